using Marrowdeck.Solving;

namespace Marrowdeck.Klondike.Solving;

/// <summary>
/// Searches a Klondike position depth first, every card known, for a way to turn up every face-down card:
/// the table then offers the automatic finish, which takes every card home. Positions met before are
/// skipped through their keys; safe moves home are made at once; the stock is searched as its cycle of
/// presses. Reusable for one draw setting; not thread-safe, so one per worker.
/// </summary>
public sealed class Solver
{
    /// <summary>Positions examined between two looks at the cancellation token.</summary>
    private const int CancelCheckEvery = 4096;

    /// <summary>Bytes of the seen-positions table per state the budget allows, so small budgets stay small.</summary>
    private const long BytesPerState = 48;

    private const long SmallestTable = 64 << 10;

    /// <summary>The most positions the focused search may take before the whole search has its turn.</summary>
    private const long FocusedStates = 500_000;

    private readonly SearchBoard _board;
    private VisitedStates? _visited;
    private long _visitedFor;
    private long _peakBytes;
    private int[] _moves = new int[4 * SearchBoard.MostMoves];
    private int[] _path = new int[256];
    private Frame[] _frames = new Frame[256];

    /// <param name="draw">Cards a press on the stock turns: 1 or 3.</param>
    public Solver(int draw)
    {
        if (draw is not (1 or 3)) throw new ArgumentOutOfRangeException(nameof(draw), draw, "Klondike draws one or three cards.");
        Draw = draw;
        _board = new SearchBoard(draw == 3);
    }

    public int Draw { get; }

    /// <summary>
    /// First a focused search, which leaves out the moves that seldom help and so finds most wins soon, with
    /// half the budget at most; then, unless it won, the whole search, which alone can prove a loss.
    /// </summary>
    public SolveOutcome<Step> Solve(Position position, SolveBudget budget, CancellationToken cancel)
    {
        if (!position.IsWhole()) throw new ArgumentException("The position does not hold every card once, laid out as play leaves them.", nameof(position));
        var visited = TableFor(budget);
        _peakBytes = 0;
        var (verdict, pathLength, states) = Search(position, true, Math.Min(budget.MaxStates / 2, FocusedStates), visited, cancel);
        NotePeak();
        if (verdict == Verdict.Won) return Won(position, pathLength, states);
        if (cancel.IsCancellationRequested) return SolveOutcome<Step>.Unknown(states, _peakBytes);
        visited.Clear();
        var (whole, wholeLength, wholeStates) = Search(position, false, budget.MaxStates - states, visited, cancel);
        states += wholeStates;
        NotePeak();
        return whole switch
        {
            Verdict.Won => Won(position, wholeLength, states),
            Verdict.Lost => new SolveOutcome<Step>(Verdict.Lost, [], states, _peakBytes),
            _ => SolveOutcome<Step>.Unknown(states, _peakBytes),
        };
    }

    /// <summary>One depth-first search; Lost means it met every position its moves reach, and the path is left in place on a win.</summary>
    private (Verdict Verdict, int PathLength, long States) Search(Position position, bool focused, long maxStates, VisitedStates visited, CancellationToken cancel)
    {
        _board.Load(position);
        int pathLength = MakeSafeMoves(0);
        if (_board.FaceDownLeft == 0) return (Verdict.Won, pathLength, 1);
        var (high, low) = _board.Key();
        visited.Add(high, low);
        long states = 1;
        int depth = 0;
        _frames[0] = new Frame(0, _board.ListMoves(_moves, 0, focused), pathLength);
        while (depth >= 0)
        {
            ref var frame = ref _frames[depth];
            while (pathLength > frame.PathLength) _board.Undo(_path[--pathLength]);
            if (frame.Next == frame.End)
            {
                depth--;
                continue;
            }
            int end = frame.End;
            pathLength = Push(pathLength, _board.Apply(_moves[frame.Next++]));
            pathLength = MakeSafeMoves(pathLength);
            if (_board.FaceDownLeft == 0) return (Verdict.Won, pathLength, states);
            (high, low) = _board.Key();
            if (!visited.Add(high, low))
            {
                if (visited.IsFull) return (Verdict.Unknown, 0, states);
                continue;
            }
            if (++states >= maxStates) return (Verdict.Unknown, 0, states);
            if (states % CancelCheckEvery == 0 && cancel.IsCancellationRequested) return (Verdict.Unknown, 0, states);
            if (end + SearchBoard.MostMoves > _moves.Length) Array.Resize(ref _moves, _moves.Length * 2);
            if (++depth == _frames.Length) Array.Resize(ref _frames, _frames.Length * 2);
            _frames[depth] = new Frame(end, _board.ListMoves(_moves, end, focused), pathLength);
        }
        return (Verdict.Lost, 0, states);
    }

    /// <summary>The table only grows during a search and starts small again after it, so its size as a search ends is that search's peak.</summary>
    private void NotePeak() => _peakBytes = Math.Max(_peakBytes,
        (_visited?.Bytes ?? 0) + (long)_moves.Length * sizeof(int) + (long)_path.Length * sizeof(int) + (long)_frames.Length * Frame.Bytes);

    /// <summary>The seen-positions table, sized to the budget and kept from one search to the next while that size holds.</summary>
    private VisitedStates TableFor(SolveBudget budget)
    {
        long cap = Math.Max(SmallestTable, budget.MaxBytes);
        long bytes = budget.MaxStates >= cap / BytesPerState ? cap : Math.Max(SmallestTable, budget.MaxStates * BytesPerState);
        if (_visited != null && _visitedFor == bytes) _visited.Clear();
        else
        {
            _visited = null;
            _visited = new VisitedStates(bytes);
            _visitedFor = bytes;
        }
        return _visited;
    }

    private int MakeSafeMoves(int pathLength)
    {
        for (int move = _board.SafeMove(); move >= 0; move = _board.SafeMove())
            pathLength = Push(pathLength, _board.Apply(move));
        return pathLength;
    }

    private int Push(int pathLength, int applied)
    {
        if (pathLength == _path.Length) Array.Resize(ref _path, _path.Length * 2);
        _path[pathLength] = applied;
        return pathLength + 1;
    }

    /// <summary>The winning steps, up to the one that turns the last face-down card: the safe moves after it are the finish's.</summary>
    private SolveOutcome<Step> Won(Position position, int pathLength, long states)
    {
        while (pathLength > 0 && !SearchMove.Revealed(_path[pathLength - 1])) pathLength--;
        var steps = StepWriter.Write(position, _path.AsSpan(0, pathLength), _board);
        return new SolveOutcome<Step>(Verdict.Won, steps, states, _peakBytes);
    }

    /// <summary>One position on the search's path: its moves still to try, and the path length that leads to it.</summary>
    private record struct Frame(int Next, int End, int PathLength)
    {
        public const int Bytes = 3 * sizeof(int);
    }
}
