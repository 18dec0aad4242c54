using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>
/// The catalogue of picture ids and their natural size in virtual pixels.
/// The game registers what it uses; the desktop paints one texture per entry.
/// A sprite's world size is its picture's size divided by 100, times the node's scale.
/// </summary>
public static class Pictures
{
    private static readonly Dictionary<string, Vector2> Sizes = new(StringComparer.Ordinal);
    private static readonly List<string> Order = [];

    public static IReadOnlyList<string> All => Order;

    public static string Register(string id, float widthPx, float heightPx)
    {
        if (Sizes.TryAdd(id, new Vector2(widthPx, heightPx))) Order.Add(id);
        else Sizes[id] = new Vector2(widthPx, heightPx);
        return id;
    }

    public static bool Contains(string id) => Sizes.ContainsKey(id);

    /// <summary>Natural size in pixels; an unknown id has no size.</summary>
    public static Vector2 SizeOf(string? id) => id != null && Sizes.TryGetValue(id, out var s) ? s : Vector2.Zero;

    /// <summary>Natural size in world units.</summary>
    public static Vector2 WorldSizeOf(string? id) => SizeOf(id) / VirtualScreen.PixelsPerUnit;
}
