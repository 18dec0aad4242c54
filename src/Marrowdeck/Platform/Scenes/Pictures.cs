using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>
/// The running app's catalogue of picture ids and their natural size in virtual pixels.
/// The game registers what it uses; the desktop paints one texture per entry.
/// A sprite's world size is its picture's size divided by 100, times the node's scale.
/// </summary>
public static class Pictures
{
    public static IReadOnlyList<string> All => Engine.Current.Pictures.All;

    public static string Register(string id, float widthPx, float heightPx)
    {
        Engine.Current.Pictures.Register(id, new Vector2(widthPx, heightPx));
        return id;
    }

    public static bool Contains(string id) => Engine.Current.Pictures.Contains(id);

    /// <summary>Natural size in pixels; an unknown id has no size.</summary>
    public static Vector2 SizeOf(string? id) => Engine.Current.Pictures.SizeOf(id);

    /// <summary>Natural size in world units.</summary>
    public static Vector2 WorldSizeOf(string? id) => SizeOf(id) / VirtualScreen.PixelsPerUnit;
}
