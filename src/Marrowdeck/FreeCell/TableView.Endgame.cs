using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.FreeCell;

/// <summary>The table's undo playback, the automatic finish and the win ring.</summary>
public sealed partial class TableView
{
    public void HandleUndo() => Model.Undo();

    /// <summary>
    /// Plays one undo back: the cards fly to their old places, each settling on its own landing (a quick
    /// second undo may take one of them over in flight); when the last has landed, input comes back, the
    /// movable marks are refreshed and the game is saved. The last two arguments have no effect.
    /// </summary>
    public void PlayUndo(MoveRecord undo, int cardflip, bool isFlip)
    {
        BlockAllCard();
        int game = _game;
        var flights = CardFlights.FlyRun(Cards, undo.ListCard, PositionCollum[undo.Collum], undo.Index, GameDataF.IsColumn(undo.Collum),
            GameDataF.CARD_RATIO, GameDataF.DEPT, GameDataF.TIME_MOVEDRAW, 0);
        for (int k = 0; k < flights.Length; k++)
        {
            int v = undo.ListCard[k];
            bool last = k == flights.Length - 1;
            flights[k].OnComplete(() =>
            {
                if (game != _game) return;
                SettleCard(v);
                if (last) UndoLanded();
            });
        }
    }

    private void UndoLanded()
    {
        EndHints();
        SettleAtRest();
        EnablekAllCard();
        Model.ShowCardEnable();
        SaveGame();
    }

    /// <summary>
    /// The automatic finish: every card left in the columns and free cells flies to the foundation of its
    /// suit, all at once with staggered durations, higher ranks in front. A suit that no foundation holds yet
    /// goes to the first empty one. The board then has every card home; the cards take no more presses.
    /// </summary>
    public void RunAutoWin()
    {
        BlockAllCard();
        DropHints();
        ResetResult();
        var list = Model.GetListCardAutoWin();
        if (list.Count == 0) return;
        var suits = Model.GetListAttributeDesCollum();
        int game = _game;
        float t = GameDataF.TIME_MOVEDRAW;
        foreach (int v in list)
        {
            t += AutoWinStep;
            int slot = GameDataF.FirstFoundation + suits.IndexOf(CardValue.Suit(v)), rank = CardValue.Rank(v);
            var card = Cards[v];
            card.Halt();
            Audio.PlaySoundSortCard();
            Engine.Tweens.Move(card.m_Transform, new Vector3(PositionCollum[slot], CardFlights.InFlight(GameDataF.DEPT, rank)), t).OnComplete(() =>
            {
                if (game != _game) return;
                card.Collum = slot;
                card.Index = rank;
            });
        }
        Model.ClearNumberCollums();
    }

    /// <summary>
    /// The cards fly through the ring and a new game follows; only the new-game button works meanwhile.
    /// The ring takes the cards from whatever moves them (a deal, a finish, a ring already under way).
    /// </summary>
    public void ShowAnimationWIn()
    {
        _win.Begin(Cards);
        ChiaBai = false;
        DropHints();
        ResetResult();
        BlockAllCard();
        PlayScreen.ActiveNewGameButton();
        circle.DrawCircle([.. Cards.Select(c => c.m_Transform)], 0);
    }

    public void StopAnimation()
    {
        _win.End();
        circle.StopAnimation();
    }
}
