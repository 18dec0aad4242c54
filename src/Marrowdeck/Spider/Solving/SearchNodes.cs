namespace Marrowdeck.Spider.Solving;

/// <summary>
/// The positions a best-first search has met, as the move that reached each one from its parent, with the
/// ones still to expand kept in buckets by cost, newest first within a bucket, so that among equals the
/// search goes deeper. Twelve bytes a position; the arrays grow by doubling up to a fixed number of positions.
/// </summary>
internal sealed class SearchNodes
{
    public const int BytesPerNode = 3 * sizeof(int);
    public const int Buckets = 2048;

    private const int None = -1;
    private const int InitialRoom = 1 << 16;

    private readonly int[] _heads = new int[Buckets];
    private int[] _parent = new int[InitialRoom];
    private int[] _move = new int[InitialRoom];
    private int[] _next = new int[InitialRoom];
    private int _lowest;
    private int _limit;

    public int Count { get; private set; }

    public long Bytes => (long)_parent.Length * BytesPerNode + _heads.Length * sizeof(int);

    /// <summary>Forgets every position and sets the most the next search may hold.</summary>
    public void Reset(int limit)
    {
        Array.Fill(_heads, None);
        _lowest = Buckets;
        Count = 0;
        _limit = limit;
    }

    public int Parent(int node) => _parent[node];

    public int Move(int node) => _move[node];

    /// <summary>Records a position reached by <paramref name="move"/> from <paramref name="parent"/>; −1 when no more room is allowed.</summary>
    public int Add(int parent, int move)
    {
        if (Count >= _limit) return None;
        if (Count == _parent.Length) Grow();
        int node = Count++;
        _parent[node] = parent;
        _move[node] = move;
        _next[node] = None;
        return node;
    }

    /// <summary>Queues the node to be expanded at the given cost.</summary>
    public void Push(int node, int cost)
    {
        int bucket = Math.Clamp(cost, 0, Buckets - 1);
        _next[node] = _heads[bucket];
        _heads[bucket] = node;
        if (bucket < _lowest) _lowest = bucket;
    }

    /// <summary>The newest of the cheapest queued nodes, taken off the queue; −1 once it is empty.</summary>
    public int Pop()
    {
        while (_lowest < Buckets && _heads[_lowest] == None) _lowest++;
        if (_lowest == Buckets) return None;
        int node = _heads[_lowest];
        _heads[_lowest] = _next[node];
        return node;
    }

    private void Grow()
    {
        int room = (int)Math.Min((long)_parent.Length * 2, Math.Max(_limit, _parent.Length + 1));
        Array.Resize(ref _parent, room);
        Array.Resize(ref _move, room);
        Array.Resize(ref _next, room);
    }
}
