using Marrowdeck.Solving;

namespace Marrowdeck.FreeCell.Solving;

/// <summary>
/// FreeCell's solver: best-first searches over canonical positions, always going on from the most promising
/// position met so far (see <see cref="SearchBoard.Score"/>), with the safe moves home made at once and runs
/// moved whole within the move capacity. Each search skips positions already met through their keys and
/// keeps the positions still to expand packed in arrays that grow to their share of the memory budget.
/// The searches take turns among a few sets of weights, each turn with four times the states of the last,
/// until one wins, one runs out of positions (lost: nothing is pruned but repeats and moves that cannot
/// matter), or the budget, the memory or the time is used up. Reusable, not thread-safe: one per worker.
/// </summary>
public sealed partial class Solver
{
    // Bytes each stored position takes: its packed board, its parent, the move to it, its place in the queue.
    private const int NodeBytes = SearchBoard.PackedBytes + 2 * sizeof(int) + sizeof(long);
    private const int FirstNodes = 1 << 12;
    private const long FirstTurnStates = 4000;

    // How many positions are expanded between looks at the cancellation token.
    private const int CancelCheck = 1 << 10;

    private readonly SearchBoard _board = new(), _child = new();
    private readonly int[] _moves = new int[256];
    private readonly OpenQueue _open = new();
    private VisitedStates? _visited;
    private long _visitedCap;

    private byte[] _packed = [];
    private int[] _parent = [];
    private int[] _via = [];
    private int _nodes, _maxNodes;
    private long _peakBytes;

    /// <summary>How one search ended.</summary>
    private enum End { Won, Lost, OutOfStates, OutOfMemory, Cancelled }

    public SolveOutcome<Step> Solve(Position position, SolveBudget budget, CancellationToken cancel)
    {
        Prepare(budget);
        long spent = 0, turn = FirstTurnStates;
        var exhausted = new bool[Weights.Turns.Length];
        while (true)
        {
            for (int w = 0; w < Weights.Turns.Length; w++)
            {
                if (exhausted[w]) continue;
                long allowed = Math.Min(turn, budget.MaxStates - spent);
                var (end, node, move) = Search(position, Weights.Turns[w], allowed, cancel);
                spent += _nodes;
                switch (end)
                {
                    case End.Won: return Won(position, node, move, spent);
                    case End.Lost: return new SolveOutcome<Step>(Verdict.Lost, [], spent, _peakBytes);
                    case End.Cancelled: return SolveOutcome<Step>.Unknown(spent, _peakBytes);
                    case End.OutOfMemory: exhausted[w] = true; break;
                }
                if (spent >= budget.MaxStates || exhausted.All(e => e)) return SolveOutcome<Step>.Unknown(spent, _peakBytes);
            }
            turn *= 4;
        }
    }

    /// <summary>The table of seen positions takes a quarter of the budget's bytes, the stored positions the rest.</summary>
    private void Prepare(SolveBudget budget)
    {
        long visitedBytes = budget.MaxBytes / 4;
        if (_visited == null || _visitedCap != visitedBytes)
        {
            _visited = new VisitedStates(visitedBytes);
            _visitedCap = visitedBytes;
        }
        _maxNodes = (int)Math.Clamp((budget.MaxBytes - visitedBytes) / NodeBytes, 1, int.MaxValue / SearchBoard.PackedBytes);
        if (_parent.Length > _maxNodes) Resize(Math.Max(1, _maxNodes));
        _peakBytes = 0;
    }

    /// <summary>One best-first search under <paramref name="weights"/> over at most <paramref name="maxStates"/> positions.</summary>
    private (End End, int Node, int Move) Search(Position position, in Weights weights, long maxStates, CancellationToken cancel)
    {
        _visited!.Clear();
        _nodes = 0;
        _open.Clear(_maxNodes);
        _board.Load(position);
        _board.MakeSafeMoves(null);
        var (high, low) = _board.Key();
        _visited.Add(high, low);
        AddNode(_board, -1, 0, weights);
        if (_board.CardsLeft == 0) return (End.Won, 0, -1);

        long expanded = 0;
        try
        {
            while (_open.Count > 0)
            {
                if (++expanded % CancelCheck == 0 && cancel.IsCancellationRequested) return (End.Cancelled, 0, 0);
                int node = _open.Pop();
                _board.Unpack(_packed.AsSpan(node * SearchBoard.PackedBytes, SearchBoard.PackedBytes));
                _board.Key(); // hashes every column once, so each child rehashes only the columns it changes
                int count = GenerateMoves(_board, _moves);
                int back = node == 0 ? -1 : MoveCode.Reverse(_via[node]);
                for (int m = 0; m < count; m++)
                {
                    int move = _moves[m];
                    if (move == back) continue;
                    _child.CopyFrom(_board);
                    _child.Apply(MoveCode.From(move), MoveCode.To(move), MoveCode.Count(move));
                    int left = _child.CardsLeft;
                    _child.MakeSafeMoves(null);
                    if (_child.CardsLeft != left) move |= MoveCode.FollowedHome;
                    if (_child.CardsLeft == 0) return (End.Won, node, move);
                    (high, low) = _child.Key();
                    if (!_visited.Add(high, low))
                    {
                        if (_visited.IsFull) return (End.OutOfMemory, 0, 0);
                        continue;
                    }
                    if (_nodes >= maxStates) return (End.OutOfStates, 0, 0);
                    if (_nodes >= _maxNodes) return (End.OutOfMemory, 0, 0);
                    AddNode(_child, node, move, weights);
                }
            }
            return (End.Lost, 0, 0);
        }
        finally
        {
            _peakBytes = Math.Max(_peakBytes, _visited.Bytes + _packed.Length + (long)(_parent.Length + _via.Length) * sizeof(int) + _open.Bytes);
        }
    }

    /// <summary>Stores the board as a new position reached from <paramref name="parent"/> by <paramref name="move"/>, and queues it.</summary>
    private void AddNode(SearchBoard board, int parent, int move, in Weights weights)
    {
        if (_nodes == _parent.Length) Resize((int)Math.Min(_maxNodes, Math.Max(FirstNodes, 2L * _nodes)));
        board.Pack(_packed.AsSpan(_nodes * SearchBoard.PackedBytes, SearchBoard.PackedBytes));
        _parent[_nodes] = parent;
        _via[_nodes] = move;
        _open.Push((1 << 20) + board.Score(weights), _nodes);
        _nodes++;
    }

    private void Resize(int nodes)
    {
        Array.Resize(ref _packed, nodes * SearchBoard.PackedBytes);
        Array.Resize(ref _parent, nodes);
        Array.Resize(ref _via, nodes);
    }
}
