using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Klondike;

/// <summary>The table's undo playback and redo, the automatic finish and the win diamond.</summary>
public sealed partial class TableView
{
    public void Undo() => Board.Undo();

    /// <summary>Plays the newest undone action again; not while anything is in flight or in hand.</summary>
    public void Redo()
    {
        if (!Gate.IsOpen || Held.Count > 0) return;
        Board.Redo();
    }

    /// <summary>
    /// Plays one undo back: the card the move had uncovered turns face down again and the cards fly back,
    /// each settling on its own landing. Card input stays off until they have landed.
    /// </summary>
    public void PlayUndo(MoveRecord record, int uncovered, bool turnsDown)
    {
        CloseInput();
        if (turnsDown) TurnDown(uncovered);
        if (record.Source < Piles.BoardSlots)
        {
            var anchor = Layout.SlotAnchors[record.Source];
            bool fanned = Piles.IsColumn(record.Source);
            Playback.Play(Pieces, record.Cards,
                (k, _) => new Vector3(anchor.X, fanned ? anchor.Y - (k + record.Place) * Layout.FanStep : anchor.Y, CardFlights.InFlight(Layout.LiftDepth, k)),
                UndoFlight, Settle);
            return;
        }
        Stock.Undo(Pieces, record);
        OpenInputWhenLanded();
    }

    /// <summary>Flies every remaining card, aces first, to the foundation of its suit; the game is then won.</summary>
    public void RunAutoFinish()
    {
        HideHint();
        Held.Clear();
        var suits = Board.FinishSuits();
        var cards = Stock.TakeAll();
        cards.AddRange(Board.ColumnCards());
        cards.Sort();
        float t = UndoFlight;
        foreach (int v in cards)
        {
            t += AutoWinStep;
            int slot = Piles.FirstFoundation + Math.Max(0, suits.IndexOf(CardValue.Suit(v)));
            var piece = Pieces[v];
            piece.Halt();
            piece.TurnFaceUp();
            _sound.CardPlaced();
            var home = new Vector3(Layout.SlotAnchors[slot], CardFlights.InFlight(Layout.LiftDepth, CardValue.Rank(v)));
            Engine.Tweens.Move(piece.Node, home, t).OnComplete(Epoch.Guard(() => Settle(v)));
        }
        Board.SendAllHome();
        LockInput();
    }

    /// <summary>
    /// The cards fly through the diamond, kings first, and a new game follows; card input stays off meanwhile.
    /// The diamond takes the cards from whatever moves them (a deal, a finish, a diamond already under way).
    /// </summary>
    public void ShowWin()
    {
        Win.Begin(Pieces);
        Epoch.Next();
        HideHint();
        LockInput();
        Array.Sort(Deck);
        Array.Reverse(Deck);
        _play.EnableNewGameButton();
        Diamond.Start([.. Pieces.Select(p => p.Node)], Deck);
    }

    public void StopWin()
    {
        Win.End();
        Diamond.StopAnimation();
    }
}
