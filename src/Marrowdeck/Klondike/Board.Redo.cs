using Marrowdeck.Cards;

namespace Marrowdeck.Klondike;

/// <summary>The board model's redo: the newest undone record is played again as the action it was.</summary>
public sealed partial class Board
{
    /// <summary>
    /// Plays the newest undone record forward as the move, draw or turn-over it was, through the same
    /// steps, flights and sounds; a redo counts as a move, as an undo does. Nothing happens when there is none.
    /// </summary>
    public void Redo()
    {
        if (Undone.Count == 0) return;
        var record = Undone[^1];
        Undone.RemoveAt(Undone.Count - 1);
        _play.MoveCount += 1;
        _view.HideHint();
        ClearHints();
        if (record.Source == Piles.Stock)
        {
            _view.RedoStock(record);
            return;
        }
        ClearDestinations();
        ClearRunInHand();
        int value = record.Cards[0];
        if (record.Source == Piles.Waste) RunInHand.Add(value);
        else RunInHand.AddRange(Slots[record.Source].Skip(record.Place));
        _held.Take(RunInHand);
        MoveRunInHand(record.Source, record.Place, record.Destination, value);
        CheckWin();
    }
}
