using Marrowdeck.Platform;

namespace Marrowdeck.FreeCell;

/// <summary>The board model's redo: the newest undone move is made again.</summary>
public sealed partial class Board
{
    /// <summary>
    /// Makes the newest undone move again through the steps of a move, with its flight and sounds; a redo
    /// counts as a move, as an undo does. A record the rules would not let be played on the board as it
    /// stands (a damaged stored one) is dropped with those under it.
    /// </summary>
    public void Redo()
    {
        if (Undone.Count == 0) return;
        var r = Undone[^1];
        if (!Replays(r))
        {
            Log.Warn("FreeCell: a redo record that does not fit the board was dropped, with the ones under it.");
            Undone.Clear();
            return;
        }
        Undone.RemoveAt(Undone.Count - 1);
        _screen.MoveCount += 1;
        _table.HideHints();
        Hints.Clear();
        ClearDestinations();
        ClearRunInHand();
        RunInHand.AddRange(r.Cards);
        _held.Take(RunInHand);
        MoveRunInHand(r.From, r.Place, r.To);
    }

    /// <summary>The record's cards lie from its place to the end of its source, may be lifted, and may go to its destination.</summary>
    private bool Replays(MoveRecord r)
    {
        if (!Piles.IsSlot(r.From) || !Piles.IsSlot(r.To) || r.From == r.To || r.Cards is not { Count: > 0 }) return false;
        if (!Slots.RunLiesAt(r.From, r.Place, r.Cards) || !Rules.CanLift(Slots, r.From, r.Place, EmptyFreeCells, EmptyColumns)) return false;
        var destinations = new List<int>();
        Rules.AddDestinations(Slots, r.Cards, destinations, EmptyFreeCells, EmptyColumns);
        return destinations.Contains(r.To);
    }
}
