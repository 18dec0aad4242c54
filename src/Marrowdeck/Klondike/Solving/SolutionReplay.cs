using System.Numerics;
using Marrowdeck.Play;

namespace Marrowdeck.Klondike.Solving;

/// <summary>
/// The proof of a solution: its steps played through the game's own board model and rules, as a player's
/// presses and drops, from the deal. The game is won when every card reached a foundation or every column
/// card was turned up, where the table offers the automatic finish that takes the rest home. A step the
/// board refuses, or one that names a card that cannot be pressed, ends the proof unwon.
/// </summary>
public static class SolutionReplay
{
    public static bool Wins(int number, int draw, IReadOnlyList<Step> steps) => Wins(Position.Deal(number), draw, steps);

    public static bool Wins(Position position, int draw, IReadOnlyList<Step> steps)
    {
        var held = new HeldRun();
        var table = new ReplayTable(held) { DrawMode = draw == 3 ? DrawMode.ThreeCards : DrawMode.OneCard };
        var board = new Board(Layout.Unmeasured(), table, table, held);
        Set(board, table, position);
        foreach (var step in steps)
            if (!Play(board, table, step)) return false;
        return table.Won || table.FinishOffered;
    }

    private static void Set(Board board, ReplayTable table, Position position)
    {
        for (int c = 0; c < Piles.Columns; c++)
        {
            board.Slots[c].AddRange(position.Columns[c]);
            board.FaceDown[c] = position.FaceDown[c];
            for (int i = 0; i < position.FaceDown[c]; i++) table.TurnFaceDown(position.Columns[c][i]);
        }
        for (int d = 0; d < Piles.Foundations; d++) board.Slots[Piles.FirstFoundation + d].AddRange(position.Foundations[d]);
        table.StockCards.AddRange(position.Stock);
        table.Waste.AddRange(position.Waste);
    }

    private static bool Play(Board board, ReplayTable table, Step step)
    {
        switch (step.Kind)
        {
            case StepKind.Draw when table.StockCards.Count > 0:
            case StepKind.TurnOver when table.StockCards.Count == 0:
                table.PressStock();
                return true;
            case StepKind.Move:
                return Drop(board, table, step);
            default:
                return false;
        }
    }

    /// <summary>
    /// Presses the step's card, drags it over the step's slot and lets go, on the table <paramref name="view"/>
    /// shows: the board moves it only if its rules allow, and records the move when it does.
    /// </summary>
    public static bool Drop(Board board, ITableView view, Step step)
    {
        int slot = step.From, place = step.Index, value;
        if (slot == Piles.Waste)
        {
            if (view.Waste.Count == 0) return false;
            value = view.Waste[^1];
            place = 0;
        }
        else if (Piles.IsOnBoard(slot))
        {
            var list = board.Slots[slot];
            if (!Piles.IsColumn(slot)) place = list.Count - 1;
            if (place < 0 || place >= list.Count || !view.IsFaceUp(list[place])) return false;
            value = list[place];
        }
        else return false;
        int records = board.Records.Count;
        board.Press(slot, place, value, Vector2.Zero);
        // A drop anywhere but on a legal slot puts the cards back, where a tap would have sent them to the first one.
        board.WasDragged = true;
        board.HoverSlot = board.Destinations.Contains(step.To) ? step.To : -1;
        board.OnRelease(slot, place, value, Vector2.Zero);
        return board.Records.Count == records + 1;
    }
}
