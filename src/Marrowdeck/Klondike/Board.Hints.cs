namespace Marrowdeck.Klondike;

/// <summary>The board model's hint search.</summary>
public sealed partial class Board
{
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
        _view.ShowHints(Hints);
    }
}
