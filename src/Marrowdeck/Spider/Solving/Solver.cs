using Marrowdeck.Solving;

namespace Marrowdeck.Spider.Solving;

/// <summary>
/// Spider's solver for one suit setting: a greedy best-first search over every legal move (whole runs as one
/// step, a row dealt as a move), positions keyed by their packed columns into a table of seen positions, the
/// cheapest position by <see cref="SearchState.Cost"/> expanded first and, among equals, the newest. Nothing
/// is pruned but positions already seen, so a search that runs out of positions proves the deal lost.
/// Reusable, not thread-safe: one per worker.
/// </summary>
public sealed class Solver
{
    // Costs start below zero (empty columns are worth something); the queue's buckets start at zero.
    private const int CostOffset = -SearchState.LowestCost;
    private const int CancelCheckEvery = 1024;
    private const int MaxMoves = Piles.Columns * Piles.Suit * (Piles.Columns - 1) + 1;

    private readonly SearchState _root;
    private readonly SearchState _current;
    private readonly SearchState _child;
    private readonly SearchNodes _nodes = new();
    private readonly StateCache _cache = new();
    private readonly int[] _moves = new int[MaxMoves];
    private readonly List<int> _path = [];
    private VisitedStates? _visited;
    private long _visitedBudget;
    private int _currentNode;
    private int _bestNode;

    public Solver(int suits)
    {
        if (suits is not (1 or 2 or 4)) throw new ArgumentOutOfRangeException(nameof(suits), suits, "Spider is played with 1, 2 or 4 suits.");
        Suits = suits;
        _root = new SearchState(suits);
        _current = new SearchState(suits);
        _child = new SearchState(suits);
    }

    public int Suits { get; }

    /// <summary>
    /// Searches first among the moves usually worth making; only if that runs out of positions does it search
    /// again among every legal move, with what is left of the budget, so that a loss is a proven one. When the
    /// memory fills first, the moves towards the best position met so far, up to its last row dealt, are kept and
    /// the search starts afresh from there: it may still win, but no longer prove a loss.
    /// </summary>
    public SolveOutcome<Step> Solve(Position position, SolveBudget budget, CancellationToken cancel)
    {
        _root.Load(position);
        if (_root.IsWon) return new SolveOutcome<Step>(Verdict.Won, [], 0, 0);
        var outcome = Search(budget, cancel, true, out bool leftOut, out bool full);
        if (outcome.Verdict == Verdict.Lost && leftOut)
        {
            var wide = Search(budget with { MaxStates = budget.MaxStates - outcome.States }, cancel, false, out _, out _);
            return wide with { States = wide.States + outcome.States, PeakBytes = Math.Max(wide.PeakBytes, outcome.PeakBytes) };
        }
        var kept = new List<Step>();
        long states = outcome.States, peak = outcome.PeakBytes;
        while (full && KeepTowardsBest(kept))
        {
            outcome = Search(budget with { MaxStates = budget.MaxStates - states }, cancel, true, out _, out full);
            states += outcome.States;
            peak = Math.Max(peak, outcome.PeakBytes);
        }
        if (kept.Count == 0) return outcome;
        return outcome.Verdict == Verdict.Won
            ? new SolveOutcome<Step>(Verdict.Won, [.. kept, .. outcome.Moves], states, peak)
            : SolveOutcome<Step>.Unknown(states, peak);
    }

    /// <summary>
    /// Moves the root along the path to the best position met, up to the last row that path deals (that row
    /// too when it comes first, half the path when it deals none), adding the moves to <paramref name="kept"/>;
    /// false when that would keep nothing.
    /// </summary>
    private bool KeepTowardsBest(List<Step> kept)
    {
        _path.Clear();
        for (int n = _bestNode; n > 0; n = _nodes.Parent(n)) _path.Add(_nodes.Move(n));
        _path.Reverse();
        int cut = _path.LastIndexOf(SearchState.DealMove);
        if (cut == 0) cut = 1;
        if (cut < 0) cut = _path.Count / 2;
        if (cut <= 0) return false;
        for (int i = 0; i < cut; i++)
        {
            _root.Apply(_path[i]);
            kept.Add(SearchState.Unpack(_path[i]));
        }
        return true;
    }

    /// <summary>
    /// One best-first search from the root. <paramref name="leftOut"/> tells whether the narrow moves left any
    /// out, <paramref name="full"/> whether the search ended because its memory was full.
    /// </summary>
    private SolveOutcome<Step> Search(SolveBudget budget, CancellationToken cancel, bool narrow, out bool leftOut, out bool full)
    {
        leftOut = full = false;
        // The table of seen positions grows up to what it is given, and when it doubles holds both copies, half
        // again as much, beside nodes of about a quarter of its size: so it gets five ninths of the room, and the
        // nodes, which never outnumber its keys, what the full-size table leaves.
        long room = Math.Max(0, budget.MaxBytes - StateCache.Bytes - WorkBytes);
        var visited = Visited(room / 9 * 5);
        long nodeRoom = (room - room / 9 * 5) / SearchNodes.ChunkBytes * SearchNodes.ChunkSize;
        _cache.Clear();
        _nodes.Reset((int)Math.Clamp(nodeRoom, SearchNodes.ChunkSize, int.MaxValue));
        _root.Key(out ulong rootHigh, out ulong rootLow);
        visited.Add(rootHigh, rootLow);
        int bestCost = _root.Cost() + CostOffset;
        _bestNode = _nodes.Add(-1, 0);
        _nodes.Push(_bestNode, bestCost);
        _current.CopyFrom(_root);
        _currentNode = 0;
        long states = 0;
        while (true)
        {
            int node = _nodes.Pop();
            if (node < 0) return new SolveOutcome<Step>(Verdict.Lost, [], states, PeakBytes(visited));
            if (states >= budget.MaxStates || (states % CancelCheckEvery == 0 && cancel.IsCancellationRequested))
                return SolveOutcome<Step>.Unknown(states, PeakBytes(visited));
            states++;
            Reach(node);
            _cache.Keep(node, _current);
            int count = _current.Moves(_moves, narrow, ref leftOut);
            for (int i = 0; i < count; i++)
            {
                int move = _moves[i];
                _child.CopyFrom(_current);
                _child.Apply(move);
                _child.Key(out ulong high, out ulong low);
                if (!visited.Add(high, low))
                {
                    if (!visited.IsFull) continue;
                    full = true;
                    return SolveOutcome<Step>.Unknown(states, PeakBytes(visited));
                }
                int added = _nodes.Add(node, move);
                if (added < 0)
                {
                    full = true;
                    return SolveOutcome<Step>.Unknown(states, PeakBytes(visited));
                }
                if (_child.IsWon) return new SolveOutcome<Step>(Verdict.Won, StepsTo(added), states, PeakBytes(visited));
                int cost = _child.Cost() + CostOffset;
                if (cost < bestCost)
                {
                    bestCost = cost;
                    _bestNode = added;
                }
                _nodes.Push(added, cost);
            }
        }
    }

    /// <summary>The table of seen positions, made once and kept while the byte budget stays the same.</summary>
    private VisitedStates Visited(long bytes)
    {
        if (_visited == null || _visitedBudget != bytes)
        {
            _visited = null; // the old table may go before the new one is allocated
            _visited = new VisitedStates(bytes);
            _visitedBudget = bytes;
        }
        else _visited.Clear();
        return _visited;
    }

    // The working positions, the move list and the path: small next to the tables.
    private const long WorkBytes = 3L * SearchState.Bytes + MaxMoves * sizeof(int) + (1 << 16);

    /// <summary>
    /// The most held at once: the table and nodes as they stand, or, when larger, the moment the table last
    /// doubled, with both copies and the nodes of the positions it held then (at most three eighths of its slots).
    /// </summary>
    private long PeakBytes(VisitedStates visited)
    {
        long table = visited.Bytes, nodesThen = (table / 16 * 3 / 8 + SearchNodes.ChunkSize) / SearchNodes.ChunkSize * SearchNodes.ChunkBytes;
        long doubling = table * 3 / 2 + nodesThen;
        return Math.Max(table + _nodes.Bytes, doubling) + StateCache.Bytes + WorkBytes;
    }

    /// <summary>
    /// Brings the working position to the node's: one move on from its parent when that was the last expanded,
    /// else from the nearest ancestor still kept in the cache, or from the root.
    /// </summary>
    private void Reach(int node)
    {
        if (node == _currentNode) return;
        if (_nodes.Parent(node) == _currentNode) _current.Apply(_nodes.Move(node));
        else
        {
            _path.Clear();
            int from = node;
            do
            {
                _path.Add(_nodes.Move(from));
                from = _nodes.Parent(from);
            }
            while (from > 0 && !_cache.Holds(from));
            if (from <= 0 || !_cache.TryRestore(from, _current, _root.Stock)) _current.CopyFrom(_root);
            for (int i = _path.Count - 1; i >= 0; i--) _current.Apply(_path[i]);
        }
        _currentNode = node;
    }

    private List<Step> StepsTo(int node)
    {
        var steps = new List<Step>();
        for (int n = node; n > 0; n = _nodes.Parent(n)) steps.Add(SearchState.Unpack(_nodes.Move(n)));
        steps.Reverse();
        return steps;
    }
}
