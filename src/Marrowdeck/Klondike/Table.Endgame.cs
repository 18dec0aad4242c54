using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Klondike;

/// <summary>The table's undo playback, the automatic finish and the win animation.</summary>
public sealed partial class Table
{
    public void HandleUndo() => Model.Undo();

    /// <summary>
    /// Plays one undo back: the card the move had uncovered turns face down again and the cards fly back.
    /// Card input stays off until they have landed.
    /// </summary>
    public void Undo(Undo undo, int cardflip, bool isFlip)
    {
        BlockClick();
        if (isFlip) AnimationUpCard(cardflip);
        if (undo.Collum < GameData.TOTAL_COLLUM)
        {
            var flights = CardFlights.FlyRun(Cards, undo.ListCard, PositionCollum[undo.Collum], undo.Index, undo.Collum < GameData.NUMBER_COLLUM,
                GameData.CARD_RATIO, GameData.DEPT, GameData.TIME_MOVEDRAW, 0);
            for (int k = 0; k < flights.Length; k++)
            {
                int returned = k;
                flights[k].OnComplete(() => SetListCardUndoAttri(undo, returned));
            }
        }
        else m_CardDraw.Undo(Cards, undo);
        EnableClick();
    }

    /// <summary>
    /// The k-th returned card has landed and takes its slot and place. Each card settles on its own landing:
    /// a quick second undo may take one of them over in flight, and the others must not wait for it.
    /// </summary>
    public void SetListCardUndoAttri(Undo undo, int k)
    {
        var card = Cards[undo.ListCard[k]];
        card.Collum = undo.Collum;
        card.Index = undo.Index + k;
    }

    /// <summary>Flies every remaining card, aces first, to the foundation of its suit; the game is then won.</summary>
    public void RunAutoWin()
    {
        HideHint();
        ResetResult();
        var suits = Model.GetListAttributeDesCollum();
        var list = GetListCardDraw();
        list.AddRange(Model.GetListCardAutoWin());
        list.Sort();
        float t = GameData.TIME_MOVEDRAW;
        foreach (int v in list)
        {
            t += AutoWinStep;
            int f = Math.Max(0, suits.IndexOf(CardValue.Suit(v)));
            int slot = FirstFoundation + f, rank = CardValue.Rank(v);
            var card = Cards[v];
            card.Halt();
            card.Open();
            Audio.PlaySoundSortCard();
            Engine.Tweens.Move(card.m_Transform, new Vector3(PositionCollum[slot], CardFlights.InFlight(GameData.DEPT, rank)), t).OnComplete(() =>
            {
                card.Collum = slot;
                card.Index = rank;
            });
        }
        Model.ClearNumberCollums();
        BlockAllCard();
    }

    /// <summary>
    /// The cards fly through the diamond, kings first, and a new game follows; card input stays off meanwhile.
    /// The diamond takes the cards from whatever moves them (a deal, a finish, a diamond already under way).
    /// </summary>
    public void ShowAnimationWIn()
    {
        _win.Begin(Cards);
        ChiaBai = false;
        HideHint();
        BlockAllCard();
        Array.Sort(CardValues);
        Array.Reverse(CardValues);
        PlayScreen.ActiveNewGameButton();
        rectange.DrawRectange([.. Cards.Select(c => c.m_Transform)], CardValues);
    }

    public void StopAnimation()
    {
        _win.End();
        rectange.StopAnimation();
    }
}
