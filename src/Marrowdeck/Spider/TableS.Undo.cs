using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Spider;

/// <summary>The table's flight of a completed suit, the win, undo playback and the win animation.</summary>
public sealed partial class TableS
{
    private bool _suitFlying;

    /// <summary>
    /// A completed suit (its 13 ids, king first) flies to the completed area; when its ace arrives the card
    /// <paramref name="r"/> it uncovered (≥ 0) turns up, the game is saved, and the eighth suit wins.
    /// </summary>
    public void HandleWinSuit(List<int> ids, int r)
    {
        BeginAction();
        _suitFlying = true;
        int s = NumberWinSuit;
        var target = new Vector2(PositionCollum[0].X + s * GameDataS.CARD_RATIO_WIDTH, PositionOrigin.Y);
        for (int j = 0; j < ids.Count; j++)
        {
            var card = Cards[ids[j]];
            card.Halt();
            card.TurnInteractable(false);
            card.Collum = CardS.NoCollum;
            card.Index = -1;
            var flight = Engine.Tweens.Move(card.m_Transform, new Vector3(target, j - GameDataS.SUIT - GameDataS.SUIT * s),
                j * RowStep + GameDataS.TIME_MOVEDRAW);
            if (j == ids.Count - 1) flight.OnComplete(() => SuitLanded(r));
        }
    }

    private void SuitLanded(int r)
    {
        _suitFlying = false;
        if (r >= 0) AnimationCard(r);
        NumberWinSuit++;
        SettleAll();
        EndAction();
        SaveGame();
        if (NumberWinSuit < GameDataS.SUITS) return;
        BlockAllCard();
        PlayScreen.ShowWin();
    }

    /// <summary>The undo button: the newest action is undone, once everything before it has landed.</summary>
    public void HandleUndo()
    {
        if (!MayLift || PlayScreen.IsPaused) return;
        Model.UndoS();
    }

    /// <summary>
    /// Plays an undo back; the model already has the cards where they return to. The cards
    /// <paramref name="down"/> and <paramref name="downDes"/> (≥ 0) turn face down again, every card of the
    /// record flies to its place in its column or on the stock, and when all have landed the game is saved.
    /// </summary>
    public void UndoS(UndoS undo, int down, int downDes)
    {
        BeginAction();
        if (down >= 0) AnimationUpCard(down);
        if (downDes >= 0) AnimationUpCard(downDes);
        if (undo.IsDeal) CountDrawCards--;
        var flights = new List<Tween>(undo.ListIndex.Count);
        foreach (int id in undo.ListIndex)
        {
            var card = Cards[id];
            card.Halt();
            card.TurnInteractable(false);
            flights.Add(Engine.Tweens.Move(card.m_Transform, RestingPlace(id), GameDataS.TIME_MOVEDRAW));
        }
        bool suit = undo.IsGetCollum;
        if (flights.Count == 0) UndoLanded(suit);
        else flights[^1].OnComplete(() => UndoLanded(suit));
    }

    private void UndoLanded(bool suit)
    {
        if (suit) NumberWinSuit--;
        SettleAll();
        EndAction();
        SaveGame();
    }

    /// <summary>Where the model has card <paramref name="id"/>: its place in a column, or its pile on the stock.</summary>
    private Vector3 RestingPlace(int id)
    {
        for (int c = 0; c < GameDataS.TOTAL_COLLUM; c++)
        {
            int k = Model.IndexDeck[c].IndexOf(id);
            if (k >= 0) return Model.CardPosition(c, k);
        }
        return StockPlace(id);
    }

    /// <summary>
    /// The cards fly through the frame after a win, and a new game follows; card input stays off meanwhile.
    /// The frame takes the cards from whatever moves them (a deal, a move, a frame already under way).
    /// </summary>
    public void AnimationWin()
    {
        StopAnimation();
        _win.Begin(Cards);
        HideHint();
        BlockAllCard();
        Model.DropHeld();
        Result.Clear();
        isDrag = false;
        _lifted = false;
        var nodes = Cards.Select(c => c.m_Transform).ToArray();
        var size = new Vector2(GameDataS.CARD_WIDTH, GameDataS.CARD_HEIGHT);
        _animation = new AnimationS(nodes, Model.CardsWin, size, GameDataS.TIME_MOVEDRAW, () => Audio.PlaySoundSortCard(), AnimationEnded);
    }

    private void AnimationEnded()
    {
        _win.End();
        _animation = null;
        PlayScreen.NewGame();
    }

    public void ShowAnimationWIn() => AnimationWin();

    public void StopAnimation()
    {
        _animation?.StopAnimation();
        _animation = null;
        _win.End();
    }

    /// <summary>Spider has no automatic finish: there is nothing to run.</summary>
    public void RunAutoWin() { }
}
