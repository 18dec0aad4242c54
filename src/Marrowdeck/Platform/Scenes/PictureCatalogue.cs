using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>One app's picture ids and their natural sizes in virtual pixels, in the order they were first registered.</summary>
internal sealed class PictureCatalogue
{
    private readonly Dictionary<string, Vector2> _sizes = new(StringComparer.Ordinal);
    private readonly List<string> _order = [];

    public IReadOnlyList<string> All => _order;

    public void Register(string id, Vector2 size)
    {
        if (_sizes.TryAdd(id, size)) _order.Add(id);
        else _sizes[id] = size;
    }

    public bool Contains(string id) => _sizes.ContainsKey(id);

    public Vector2 SizeOf(string? id) => id != null && _sizes.TryGetValue(id, out var s) ? s : Vector2.Zero;
}
