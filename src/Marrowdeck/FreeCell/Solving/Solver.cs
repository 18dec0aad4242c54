using Marrowdeck.Solving;

namespace Marrowdeck.FreeCell.Solving;

/// <summary>
/// FreeCell's solver: a best-first search over canonical positions, always going on from the most promising
/// position met so far (see <see cref="SearchBoard.Score"/>), with the safe moves home made at once and runs
/// moved whole within the move capacity. Positions already met are skipped through their keys; the open
/// positions are kept packed in arrays that grow to their share of the memory budget and are kept for the
/// next search. Reusable, not thread-safe: one per worker.
/// </summary>
public sealed partial class Solver
{
    // Bytes each stored position takes: its packed board, its parent, the move to it, its place in the queue.
    private const int NodeBytes = SearchBoard.PackedBytes + sizeof(int) + sizeof(int) + sizeof(long);
    private const int FirstNodes = 1 << 12;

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

    public SolveOutcome<Step> Solve(Position position, SolveBudget budget, CancellationToken cancel)
    {
        Start(position, budget);
        var (high, low) = _board.Key();
        _visited!.Add(high, low);
        AddNode(_board, -1, 0);
        if (_board.CardsLeft == 0) return Won(position, 0, -1);

        long expanded = 0;
        while (_open.Count > 0)
        {
            if (++expanded % CancelCheck == 0 && cancel.IsCancellationRequested) return Unknown();
            int node = _open.Pop();
            _board.Unpack(_packed.AsSpan(node * SearchBoard.PackedBytes, SearchBoard.PackedBytes));
            int count = GenerateMoves(_board, _moves);
            for (int m = 0; m < count; m++)
            {
                int move = _moves[m];
                _child.CopyFrom(_board);
                _child.Apply(MoveCode.From(move), MoveCode.To(move), MoveCode.Count(move));
                _child.MakeSafeMoves(null);
                if (_child.CardsLeft == 0) return Won(position, node, move);
                (high, low) = _child.Key();
                if (!_visited.Add(high, low))
                {
                    if (_visited.IsFull) return Unknown();
                    continue;
                }
                if (_nodes >= budget.MaxStates || _nodes >= _maxNodes) return Unknown();
                AddNode(_child, node, move);
            }
        }
        return new SolveOutcome<Step>(Verdict.Lost, [], _nodes, PeakBytes);
    }

    private long PeakBytes => _visited!.Bytes + (long)_packed.Length + (_parent.Length + _via.Length) * sizeof(int) + _open.Bytes;

    private SolveOutcome<Step> Unknown() => SolveOutcome<Step>.Unknown(_nodes, PeakBytes);

    /// <summary>The table of seen positions takes a quarter of the budget's bytes, the stored positions the rest.</summary>
    private void Start(Position position, SolveBudget budget)
    {
        long visitedBytes = budget.MaxBytes / 4;
        if (_visited == null || _visitedCap != visitedBytes)
        {
            _visited = new VisitedStates(visitedBytes);
            _visitedCap = visitedBytes;
        }
        else _visited.Clear();
        _maxNodes = (int)Math.Min(int.MaxValue / SearchBoard.PackedBytes, (budget.MaxBytes - visitedBytes) / NodeBytes);
        if (_packed.Length / SearchBoard.PackedBytes > _maxNodes) Resize(Math.Max(1, _maxNodes));
        _nodes = 0;
        _open.Clear();
        _board.Load(position);
        _board.MakeSafeMoves(null);
    }

    /// <summary>Stores the board as a new position reached from <paramref name="parent"/> by <paramref name="move"/>, and queues it.</summary>
    private void AddNode(SearchBoard board, int parent, int move)
    {
        if (_nodes == _parent.Length) Resize((int)Math.Min(_maxNodes, Math.Max(FirstNodes, 2L * _nodes)));
        board.Pack(_packed.AsSpan(_nodes * SearchBoard.PackedBytes, SearchBoard.PackedBytes));
        _parent[_nodes] = parent;
        _via[_nodes] = move;
        _open.Push(board.Score(), _nodes);
        _nodes++;
    }

    private void Resize(int nodes)
    {
        Array.Resize(ref _packed, nodes * SearchBoard.PackedBytes);
        Array.Resize(ref _parent, nodes);
        Array.Resize(ref _via, nodes);
    }
}
