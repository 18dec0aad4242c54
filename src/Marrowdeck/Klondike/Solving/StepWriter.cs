using Marrowdeck.Cards;

namespace Marrowdeck.Klondike.Solving;

/// <summary>
/// Turns the search's moves into the player's steps, playing them again from the start: a waste card's move
/// is preceded by the presses on the stock that bring it to the top, and a foundation is named by its slot,
/// an ace taking the first empty one as it does on the board.
/// </summary>
internal static class StepWriter
{
    public static List<Step> Write(Position position, ReadOnlySpan<int> applied, SearchBoard board)
    {
        board.Load(position);
        var slotSuits = new int[Piles.Foundations];
        for (int d = 0; d < Piles.Foundations; d++)
            slotSuits[d] = position.Foundations[d].Length > 0 ? CardValue.Suit(position.Foundations[d][0]) : -1;
        var steps = new List<Step>(applied.Length * 2);
        foreach (int move in applied)
        {
            int source = SearchMove.Source(move), to = SearchMove.To(move);
            switch (SearchMove.Kind(move))
            {
                case SearchMove.ColumnToColumn:
                    steps.Add(Step.Move(source, SearchMove.Index(move), to));
                    break;
                case SearchMove.ColumnToHome:
                    steps.Add(Step.Move(source, board.Length(source) - 1, HomeSlot(slotSuits, to)));
                    break;
                case SearchMove.TalonToColumn:
                    AddPresses(steps, board, source);
                    steps.Add(Step.Move(Piles.Waste, 0, to));
                    break;
                case SearchMove.TalonToHome:
                    AddPresses(steps, board, source);
                    steps.Add(Step.Move(Piles.Waste, 0, HomeSlot(slotSuits, to)));
                    break;
                case SearchMove.HomeToColumn:
                    int slot = Array.IndexOf(slotSuits, source);
                    steps.Add(Step.Move(Piles.FirstFoundation + slot, 0, to));
                    if (board.Home(source) == 1) slotSuits[slot] = -1;
                    break;
            }
            board.Apply(move);
        }
        return steps;
    }

    /// <summary>The slot of the suit's foundation; an ace takes the first empty one.</summary>
    private static int HomeSlot(int[] slotSuits, int suit)
    {
        int slot = Array.IndexOf(slotSuits, suit);
        if (slot < 0) slotSuits[slot = Array.IndexOf(slotSuits, -1)] = suit;
        return Piles.FirstFoundation + slot;
    }

    /// <summary>Presses on the stock until talon card <paramref name="place"/> lies on top of the waste.</summary>
    private static void AddPresses(List<Step> steps, SearchBoard board, int place)
    {
        int count = board.TalonCount;
        for (int p = board.Pointer; p != place + 1; p = TalonReach.Next(count, p, board.DrawThree))
            steps.Add(p == count ? Step.TurnOver : Step.Draw);
    }
}
