using Marrowdeck.Solving;

namespace Marrowdeck.FreeCell.Solving;

/// <summary>The won search's answer: the moves from the start to the win, the safe moves home among them, as the board's own steps.</summary>
public sealed partial class Solver
{
    private readonly List<int> _path = [];

    private SolveOutcome<Step> Won(Position position, int node, int lastMove, long states)
    {
        _path.Clear();
        if (lastMove >= 0) _path.Add(lastMove);
        for (int at = node; _parent[at] >= 0; at = _parent[at]) _path.Add(_via[at]);
        _path.Reverse();

        var moves = new List<int>();
        var board = new SearchBoard();
        board.Load(position);
        board.MakeSafeMoves(moves);
        foreach (int move in _path)
        {
            moves.Add(move);
            board.Apply(MoveCode.From(move), MoveCode.To(move), MoveCode.Count(move));
            board.MakeSafeMoves(moves);
        }
        return new SolveOutcome<Step>(Verdict.Won, Steps(position, moves), states, _peakBytes);
    }

    /// <summary>
    /// The moves as steps on the board: the place each run starts at, and for a card going home the
    /// foundation slot of its suit, an ace taking the first empty one as the board lets it.
    /// </summary>
    private static List<Step> Steps(Position position, List<int> moves)
    {
        var cells = new int[Piles.FreeCells];
        for (int k = 0; k < cells.Length; k++) cells[k] = position[Piles.FirstFreeCell + k].Count > 0 ? position[Piles.FirstFreeCell + k][^1] : -1;
        var suitOf = new int[Piles.Foundations];
        for (int f = 0; f < suitOf.Length; f++) suitOf[f] = position[Piles.FirstFoundation + f].Count > 0 ? position[Piles.FirstFoundation + f][0] % 4 : -1;
        var columns = new List<int>[Piles.Columns];
        for (int c = 0; c < columns.Length; c++) columns[c] = [.. position[c]];

        var steps = new List<Step>(moves.Count);
        foreach (int move in moves)
        {
            int from = MoveCode.From(move), to = MoveCode.To(move), count = MoveCode.Count(move);
            List<int> cards;
            if (from < Piles.Columns)
            {
                cards = columns[from].GetRange(columns[from].Count - count, count);
                columns[from].RemoveRange(columns[from].Count - count, count);
            }
            else
            {
                cards = [cells[from - Piles.Columns]];
                cells[from - Piles.Columns] = -1;
            }
            int place = from < Piles.Columns ? columns[from].Count : 0;
            int slot = to;
            if (to < Piles.Columns) columns[to].AddRange(cards);
            else if (to < SearchBoard.Home) cells[to - Piles.Columns] = cards[0];
            else
            {
                int suit = cards[0] % 4, f = Array.IndexOf(suitOf, suit);
                if (f < 0) suitOf[f = Array.IndexOf(suitOf, -1)] = suit;
                slot = Piles.FirstFoundation + f;
            }
            steps.Add(new Step(from, place, slot));
        }
        return steps;
    }
}
