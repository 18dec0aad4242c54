namespace Marrowdeck.Klondike;

/// <summary>The board model's hint search.</summary>
public sealed partial class Board
{
    /// <summary>
    /// The next move of a winning line from this position, when the solver watching the table knows one and
    /// it is a move of cards (From is <see cref="Piles.Waste"/> for the waste's top card).
    /// </summary>
    public Func<(int From, int Place, int To)?>? WinningMove { get; set; }

    /// <summary>Every run worth moving, column by column from the left and longest first, then the waste's top card.</summary>
    public void FindHints()
    {
        _view.HideHint();
        ClearHints();
        for (int c = 0; c < Piles.Columns; c++)
        {
            var list = Slots[c];
            for (int i = FaceDown[c]; i < list.Count; i++)
            {
                if (!Rules.CanLift(Slots, i, c) || !Rules.IsWorthHinting(Slots, list[i], c, i)) continue;
                var hint = new Hint();
                Rules.FillHint(Slots, list[i], c, i, hint);
                hint.Cards.AddRange(list.Skip(i));
                Hints.Add(hint);
            }
        }
        var waste = _view.Waste;
        if (Rules.CanPlayWasteTop(waste, Slots))
        {
            var hint = new Hint();
            Rules.FillWasteHint(waste, Slots, hint);
            Hints.Add(hint);
        }
        PutWinningMoveFirst();
        _view.ShowHints(Hints);
    }

    /// <summary>The winning line's next move is shown first, and not again among the others.</summary>
    private void PutWinningMoveFirst()
    {
        if (WinningMove?.Invoke() is not { } move || !Piles.IsOnBoard(move.To)) return;
        bool fromWaste = move.From == Piles.Waste;
        if (fromWaste ? _view.Waste.Count == 0 : !Piles.IsColumn(move.From) || move.Place < FaceDown[move.From] || move.Place >= Slots[move.From].Count) return;
        var hint = Rules.HintTo(Slots, _view.Waste, fromWaste ? -1 : move.From, move.Place, move.To);
        Hints.RemoveAll(h => h.Cards.Count > 0 && h.Cards[0] == hint.Cards[0] && h.Destinations.Count > 0 && h.Destinations[0] == move.To);
        Hints.Insert(0, hint);
    }
}
