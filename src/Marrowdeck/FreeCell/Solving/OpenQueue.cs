namespace Marrowdeck.FreeCell.Solving;

/// <summary>
/// The positions waiting to be expanded, lowest score first and, among equal scores, the newest first, so the
/// search keeps going down a line that looks as good. A binary heap of score and node packed in one long.
/// </summary>
internal sealed class OpenQueue
{
    private long[] _heap = new long[1 << 8];
    private int _most = int.MaxValue;

    public int Count { get; private set; }

    public long Bytes => (long)_heap.Length * sizeof(long);

    /// <summary>Empties the queue, which will then hold at most <paramref name="most"/> positions.</summary>
    public void Clear(int most)
    {
        Count = 0;
        _most = most;
        if (_heap.Length > most) _heap = new long[Math.Max(1, most)];
    }

    public void Push(int score, int node)
    {
        if (Count == _heap.Length) Array.Resize(ref _heap, (int)Math.Min(_most, 2L * _heap.Length));
        long key = (long)score << 32 | (uint)(int.MaxValue - node);
        int i = Count++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (_heap[up] <= key) break;
            _heap[i] = _heap[up];
            i = up;
        }
        _heap[i] = key;
    }

    public int Pop()
    {
        long top = _heap[0], last = _heap[--Count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && _heap[child + 1] < _heap[child]) child++;
            if (_heap[child] >= last) break;
            _heap[i] = _heap[child];
            i = child;
        }
        _heap[i] = last;
        return int.MaxValue - (int)(uint)top;
    }
}
