namespace Marrowdeck.Spider.Solving;

/// <summary>
/// Packed copies of recently expanded positions, one slot per node number modulo the size, so that reaching a
/// queued position usually means unpacking its parent and making one move rather than replaying the path
/// from the root.
/// </summary>
internal sealed class StateCache
{
    private const int Size = 1 << 15;
    private const int Stride = SearchState.PackedBytes;

    private readonly byte[] _packed = new byte[Size * Stride];
    private readonly int[] _nodes = new int[Size];

    public static long Bytes => (long)Size * (Stride + sizeof(int));

    public void Clear() => Array.Fill(_nodes, -1);

    public void Keep(int node, SearchState state)
    {
        int slot = node & (Size - 1);
        _nodes[slot] = node;
        state.Pack(_packed.AsSpan(slot * Stride, Stride));
    }

    /// <summary>Sets <paramref name="state"/> to the kept copy of the node's position; false when none is kept.</summary>
    public bool TryRestore(int node, SearchState state, byte[] stock)
    {
        int slot = node & (Size - 1);
        if (_nodes[slot] != node) return false;
        state.Unpack(_packed.AsSpan(slot * Stride, Stride), stock);
        return true;
    }

    /// <summary>A copy of the node's position is kept.</summary>
    public bool Holds(int node) => _nodes[node & (Size - 1)] == node;
}
