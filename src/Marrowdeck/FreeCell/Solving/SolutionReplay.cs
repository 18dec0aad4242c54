using System.Numerics;
using Marrowdeck.Play;

namespace Marrowdeck.FreeCell.Solving;

/// <summary>
/// The proof of a solution: its steps played as a player's drags on the game's own board model, whose rules
/// decide every lift and every drop, not the solver's moves.
/// </summary>
public static class SolutionReplay
{
    /// <summary>The virtual screen with 100 × 140 px cards at the table's scale, in world units.</summary>
    private static readonly Layout ReplayLayout = Layout.ForScreen(new Vector2(1080, 1920), Layout.TemplateScale, new Vector2(1.08f, 1.512f));

    public static bool Wins(int number, IReadOnlyList<Step> steps)
    {
        var board = new Board(ReplayLayout, new HeldRun(), new ReplayTable(), new ReplayTable());
        board.DealOut(NumberedDeal.Order(number));
        return Wins(board, steps);
    }

    /// <summary>Plays the steps on <paramref name="board"/>; true when every one was legal and the columns and cells are then empty.</summary>
    public static bool Wins(Board board, IReadOnlyList<Step> steps)
    {
        foreach (var step in steps)
            if (!Play(board, step)) return false;
        for (int s = 0; s < Piles.ColumnsAndCells; s++)
            if (!board.Slots.IsEmpty(s)) return false;
        return true;
    }

    /// <summary>Presses the step's card, drags it over the target slot and lets go: legal only if the board then moved it.</summary>
    public static bool Play(Board board, Step step)
    {
        if (!Piles.IsSlot(step.From) || !Piles.IsSlot(step.To) || step.From == step.To) return false;
        var from = board.Slots[step.From];
        if (step.Place < 0 || step.Place >= from.Count) return false;
        int value = from[step.Place], records = board.Records.Count;
        var at = board.Layout.Anchor(step.From);
        board.Press(step.From, step.Place, value, at);
        board.WasDragged = true;
        board.HoverSlot = step.To;
        board.OnRelease(step.From, step.Place, value, at + new Vector2(2 * board.Layout.CardWidth, 0));
        return board.Records.Count == records + 1 && board.Records[^1].To == step.To;
    }
}
