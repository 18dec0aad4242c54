using Marrowdeck.Cards;

namespace Marrowdeck.Klondike;

/// <summary>The board model's records and their undo, the face-down bookkeeping, the win, the lose test and the automatic finish.</summary>
public sealed partial class Board
{
    public void AddRecord(MoveRecord record) => Records.Add(record);

    public void AddRecord(int place, int source, int destination, int value) => AddRecord(new MoveRecord(place, source, destination, value));

    /// <summary>Before a move from a slot: does it leave a face-down card on top.</summary>
    private void NoteUncovering(MoveRecord record, int slot, int place)
    {
        if (place > 0 && slot < Piles.BoardSlots)
            record.Uncovered = !_view.IsFaceUp(Slots[slot][place - 1]);
    }

    /// <summary>
    /// After a move: the value of the face-down card now on top of a column, which the table turns up when
    /// the move lands, or −1. Turning up the last face-down card offers the automatic finish.
    /// </summary>
    private int TurnUpUncovered()
    {
        for (int c = 1; c < Piles.Columns; c++)
        {
            int n = Slots[c].Count;
            if (n > FaceDown[c]) continue;
            if (FaceDown[c] >= 1)
            {
                FaceDown[c]--;
                if (CheckAutoWin())
                {
                    _play.ShowAutoWin();
                    _view.CloseInput();
                }
            }
            if (n >= 1) return Slots[c][^1];
        }
        return -1;
    }

    /// <summary>Every column card is face up.</summary>
    public bool CheckAutoWin() => FaceDown.Sum() == 0;

    private void CheckWin()
    {
        int onFoundations = 0;
        for (int s = Piles.FirstFoundation; s < Piles.BoardSlots; s++) onFoundations += Slots[s].Count;
        if (onFoundations != Piles.Cards) return;
        _play.ShowWin();
        _view.LockInput();
    }

    /// <summary>Undoes the newest record; an undo counts as a move. Nothing happens when there is none.</summary>
    public void Undo()
    {
        if (Records.Count == 0) return;
        var record = Records[^1];
        _play.MoveCount += 1;
        _view.HideHint();
        if (record.Source < Piles.BoardSlots) Slots[record.Source].AddRange(record.Cards);
        if (record.Destination != Piles.Stock)
        {
            var dest = Slots[record.Destination];
            dest.RemoveRange(dest.Count - record.Cards.Count, record.Cards.Count);
            ClearDestinations();
            ClearRunInHand();
        }
        int source = record.Source;
        if (Piles.IsColumn(source) && record.Uncovered && record.Place - FaceDown[source] == 1)
        {
            _view.PlayUndo(record, Slots[source][FaceDown[source]], true);
            FaceDown[source]++;
        }
        else _view.PlayUndo(record, -1, false);
        Records.RemoveAt(Records.Count - 1);
        Undone.Add(record);
    }

    /// <summary>
    /// Asked when no hint was found: lost when the stock is empty, no waste card, wherever it lies, could be
    /// played, no run can step aside to free the face-up card under it for a foundation, and no foundation
    /// card can come down to a column to take a waste card or a run that lays a card open.
    /// </summary>
    public bool IsLost()
    {
        for (int c = 0; c < Piles.Columns; c++)
            for (int i = FaceDown[c] + 1; i < Slots[c].Count; i++)
                if (Rules.FreesCardForFoundation(Slots, c, i)) return false;
        var waste = _view.Waste;
        for (int s = Piles.FirstFoundation; s < Piles.BoardSlots; s++)
            if (Rules.CanStepDownFromFoundation(Slots, s, waste)) return false;
        for (int i = 0; i < waste.Count; i++)
            if (Rules.CanPlayWasteCard(waste, Slots, i)) return false;
        return _view.StockCards.Count == 0;
    }

    /// <summary>Every column card, column by column, bottom first.</summary>
    public List<int> ColumnCards()
    {
        var all = new List<int>();
        for (int c = 0; c < Piles.Columns; c++) all.AddRange(Slots[c]);
        return all;
    }

    /// <summary>
    /// The suit each foundation 7–10 builds. A foundation that is still empty takes the lowest suit that no
    /// foundation holds yet, in order, so every card of the finish has a foundation of its own suit.
    /// </summary>
    public List<int> FinishSuits() => FoundationSuits.Assign(Slots.All, Piles.FirstFoundation, Piles.Foundations);

    /// <summary>
    /// The automatic finish has sent every card home: the columns are empty and each foundation holds its
    /// suit from ace to king, so the board agrees with the pieces.
    /// </summary>
    public void SendAllHome() => FoundationSuits.SendHome(Slots.All, Piles.FirstFoundation, FinishSuits());
}
