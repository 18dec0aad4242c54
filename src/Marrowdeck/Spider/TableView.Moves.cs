using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Spider;

/// <summary>The table's carrying of held runs, move flights and their landing, putting refused runs back, and stock deals.</summary>
public sealed partial class TableView
{
    /// <summary>The held run follows the pointer; the first drag event of a carry lifts it in front of everything.</summary>
    public void Carry(Vector2 position) => Held.Carry(Pieces, position, Layout.FaceUpStep, LiftDepth);

    /// <summary>
    /// Flies a moved run to column <paramref name="d"/> from place <paramref name="j"/>, its first card to
    /// <paramref name="position"/>. When it has landed the uncovered card <paramref name="r"/> (≥ 0) turns up,
    /// <paramref name="done"/> refreshes the destination, a suit completed there is collected, and the game is saved.
    /// </summary>
    public void FlyMove(Vector2 position, int d, int j, int r, List<int> moving, Action done)
    {
        Held.Clear();
        BeginAction();
        // A move flies at its landing depth, place j and on, not lifted in front.
        var flights = CardFlights.FlyRun(Pieces, moving, position, 0, true, Layout.FaceUpStep, j,
            MoveFlight, MoveFlightStep, _sound.CardPlaced);
        if (flights.Length > 0) flights[^1].OnComplete(Epoch.Guard(() => MoveLanded(d, j, r, moving, done)));
    }

    private void MoveLanded(int d, int j, int r, List<int> moving, Action done)
    {
        for (int k = 0; k < moving.Count; k++)
        {
            Pieces[moving[k]].Slot = d;
            Pieces[moving[k]].Place = j + k;
        }
        if (r < 0) MoveFinished(d, done);
        else
        {
            TurnUp(r);
            Epoch.Later(RevealPause, () => MoveFinished(d, done));
        }
    }

    private void MoveFinished(int d, Action done)
    {
        SettleAll();
        done();
        if (Board.CollectSuitIn(d)) return;
        EndAction();
        SaveGame();
    }

    /// <summary>
    /// A run put back: its cards snap to their places in column <paramref name="c"/> from
    /// <paramref name="index"/>, first card at <paramref name="position"/>, with the wrong-move sound. A press
    /// that lifted nothing (it folded a column) ends here too, with nothing to put back; both save the game.
    /// </summary>
    public void PutBack(Vector2 position, int index, int c)
    {
        bool lifted = Held.Count > 0;
        var run = Held.Release();
        for (int k = 0; k < run.Count; k++)
        {
            var piece = Pieces[run[k]];
            piece.Node.LocalPosition = new Vector3(position.X, position.Y - k * Layout.FaceUpStep, -(index + k));
            if (c < Piles.Columns) piece.Place = index + k;
            _sound.WrongMove();
        }
        if (lifted)
        {
            Gate.OpenWhenLanded();
            PlayScreen.EnableButtons(true);
        }
        SaveGame();
    }

    /// <summary>A press on the stock: the next row flies out, one card onto every column. With every row dealt it only hides the hint.</summary>
    public void DealRow()
    {
        if (PlayScreen.IsPaused) return;
        HideHint();
        if (RowsDealt > Piles.LastRow || !MayLift) return;
        Board.StartTimeOnFirstTouch();
        Board.Undone.Clear();
        DealNextRow();
    }

    /// <summary>The next row flies out, as a press on the stock or a redo of its deal sends it.</summary>
    public void DealNextRow()
    {
        BeginAction();
        int first = Piles.FirstOfRow(RowsDealt);
        var lengths = Board.ColumnLengths();
        var ids = new List<int>(Piles.Row);
        var values = new List<int>(Piles.Row);
        for (int c = 0; c < Piles.Columns; c++)
        {
            int id = first + c;
            var piece = Pieces[id];
            piece.Halt();
            piece.SetTouchable(false);
            ids.Add(id);
            values.Add(Deck[id]);
            piece.Slot = c;
            piece.TurnFaceUp();
            _sound.CardPlaced();
            var to = Board.SlotBelow(c) with { Z = -lengths[c] };
            var flight = Engine.Tweens.Move(piece.Node, to, c * RowStep + Flight);
            if (c == Piles.Columns - 1) flight.OnComplete(Epoch.Guard(() => RowLanded(first, ids, values)));
        }
    }

    /// <summary>The row has landed: the model takes it, its record is stored (collecting a suit it completed), and the game is saved.</summary>
    private void RowLanded(int first, List<int> ids, List<int> values)
    {
        Board.TakeRow(Deck, RowsDealt);
        RowsDealt++;
        SettleAll();
        Board.RecordRow(first, ids, values);
        if (_suitFlying) return;
        EndAction();
        Stock.HideHint();
        SaveGame();
    }
}
