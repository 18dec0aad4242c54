namespace Marrowdeck.Spider.Solving;

/// <summary>
/// Copies of recently expanded positions, one slot per node number modulo the size, so that reaching a queued
/// position usually means copying its parent and making one move rather than replaying the path from the root.
/// </summary>
internal sealed class StateCache
{
    private const int Size = 1 << 12;

    private readonly SearchState[] _states = new SearchState[Size];
    private readonly int[] _nodes = new int[Size];

    public StateCache()
    {
        for (int i = 0; i < Size; i++) _states[i] = new SearchState();
    }

    public static long Bytes => (long)Size * (SearchState.Bytes + sizeof(int));

    public void Clear() => Array.Fill(_nodes, -1);

    public void Keep(int node, SearchState state)
    {
        int slot = node & (Size - 1);
        _nodes[slot] = node;
        _states[slot].CopyFrom(state);
    }

    /// <summary>The kept copy of the node's position, or null.</summary>
    public SearchState? Find(int node)
    {
        int slot = node & (Size - 1);
        return _nodes[slot] == node ? _states[slot] : null;
    }
}
