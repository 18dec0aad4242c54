using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.FreeCell;

/// <summary>The table's undo playback, redo, the automatic finish and the win ring.</summary>
public sealed partial class TableView
{
    public void Undo() => Board.Undo();

    /// <summary>Makes the newest undone move again; not while anything is in flight or in hand.</summary>
    public void Redo()
    {
        if (!Gate.IsOpen || Held.Count > 0) return;
        Board.Redo();
    }

    /// <summary>
    /// Plays one undo back: the cards fly to their old places, each settling on its own landing (a quick
    /// second undo may take one of them over in flight); when the last has landed, input comes back, the
    /// movable marks are refreshed and the game is saved.
    /// </summary>
    public void PlayUndo(MoveRecord record)
    {
        var anchor = Layout.Anchor(record.From);
        bool fanned = Piles.IsColumn(record.From);
        Playback.Play(Pieces, record.Cards, (k, _) =>
            new Vector3(anchor.X, fanned ? anchor.Y - (k + record.Place) * Layout.FanStep : anchor.Y, CardFlights.InFlight(CarryDepth, k)),
            Flight, Settle, UndoLanded);
    }

    private void UndoLanded()
    {
        EndHints();
        SettleAtRest();
        OpenInputWhenLanded();
        Board.ShowMovable();
        SaveGame();
    }

    /// <summary>
    /// The automatic finish: every card left in the columns and free cells flies to the foundation of its
    /// suit, all at once with staggered durations, higher ranks in front. A suit that no foundation holds yet
    /// goes to the first empty one. The board then has every card home; the cards take no more presses.
    /// </summary>
    public void RunAutoFinish()
    {
        LockInput();
        DropHints();
        Held.Clear();
        var cards = Board.CardsLeft();
        if (cards.Count == 0) return;
        var suits = Board.SuitsOfFoundations();
        float t = Flight;
        foreach (int v in cards)
        {
            t += AutoWinStep;
            int slot = Piles.FirstFoundation + suits.IndexOf(CardValue.Suit(v)), rank = CardValue.Rank(v);
            var piece = Pieces[v];
            piece.Halt();
            _sound.CardPlaced();
            Engine.Tweens.Move(piece.Node, new Vector3(Layout.Anchor(slot), CardFlights.InFlight(CarryDepth, rank)), t)
                .OnComplete(Epoch.Guard(() =>
                {
                    piece.Slot = slot;
                    piece.Place = rank;
                }));
        }
        Board.SendAllHome();
    }

    /// <summary>
    /// The cards fly through the ring and a new game follows; only the new-game button works meanwhile.
    /// The ring takes the cards from whatever moves them (a deal, a finish, a ring already under way).
    /// </summary>
    public void ShowWin()
    {
        Win.Begin(Pieces);
        IsDealing = false;
        DropHints();
        Held.Clear();
        LockInput();
        _screen.EnableNewGameButton();
        Ring.Start([.. Pieces.Select(p => p.Node)]);
    }

    public void StopWin()
    {
        Win.End();
        Ring.StopAnimation();
    }
}
