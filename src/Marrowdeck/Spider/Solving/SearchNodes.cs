namespace Marrowdeck.Spider.Solving;

/// <summary>
/// The positions a best-first search has met, as the move that reached each one from its parent, with the
/// ones still to expand kept in buckets by cost, newest first within a bucket, so that among equals the
/// search goes deeper. Twelve bytes a position, held in fixed-size chunks added as needed up to a set number
/// of positions, so growing never holds an old and a new copy at once.
/// </summary>
internal sealed class SearchNodes
{
    public const int BytesPerNode = 3 * sizeof(int);
    public const int Buckets = 2048;

    private const int None = -1;
    private const int ChunkBits = 16;
    public const int ChunkSize = 1 << ChunkBits;
    private const int ChunkMask = ChunkSize - 1;

    private readonly int[] _heads = new int[Buckets];
    private readonly List<int[]> _parent = [];
    private readonly List<int[]> _move = [];
    private readonly List<int[]> _next = [];
    private int _lowest;
    private int _limit;

    /// <summary>What one chunk of nodes takes.</summary>
    public const long ChunkBytes = (long)ChunkSize * BytesPerNode;

    public int Count { get; private set; }

    public long Bytes => (long)_parent.Count * ChunkSize * BytesPerNode + _heads.Length * sizeof(int);

    /// <summary>Forgets every position and sets the most the next search may hold, letting go of chunks beyond it.</summary>
    public void Reset(int limit)
    {
        Array.Fill(_heads, None);
        _lowest = Buckets;
        Count = 0;
        _limit = limit;
        int keep = (int)(((long)limit + ChunkMask) >> ChunkBits);
        if (_parent.Count <= keep) return;
        _parent.RemoveRange(keep, _parent.Count - keep);
        _move.RemoveRange(keep, _move.Count - keep);
        _next.RemoveRange(keep, _next.Count - keep);
    }

    public int Parent(int node) => _parent[node >> ChunkBits][node & ChunkMask];

    public int Move(int node) => _move[node >> ChunkBits][node & ChunkMask];

    /// <summary>Records a position reached by <paramref name="move"/> from <paramref name="parent"/>; −1 when no more room is allowed.</summary>
    public int Add(int parent, int move)
    {
        if (Count >= _limit) return None;
        int node = Count++, chunk = node >> ChunkBits, at = node & ChunkMask;
        if (chunk == _parent.Count)
        {
            _parent.Add(new int[ChunkSize]);
            _move.Add(new int[ChunkSize]);
            _next.Add(new int[ChunkSize]);
        }
        _parent[chunk][at] = parent;
        _move[chunk][at] = move;
        _next[chunk][at] = None;
        return node;
    }

    /// <summary>Queues the node to be expanded at the given cost.</summary>
    public void Push(int node, int cost)
    {
        int bucket = Math.Clamp(cost, 0, Buckets - 1);
        _next[node >> ChunkBits][node & ChunkMask] = _heads[bucket];
        _heads[bucket] = node;
        if (bucket < _lowest) _lowest = bucket;
    }

    /// <summary>The newest of the cheapest queued nodes, taken off the queue; −1 once it is empty.</summary>
    public int Pop()
    {
        while (_lowest < Buckets && _heads[_lowest] == None) _lowest++;
        if (_lowest == Buckets) return None;
        int node = _heads[_lowest];
        _heads[_lowest] = _next[node >> ChunkBits][node & ChunkMask];
        return node;
    }
}
