using System.Numerics;
using Raylib_cs;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>Draws listed items, in order, through the current transform; all of them or those touching a box.</summary>
public static class ItemPainter
{
    public static void Paint(List<DrawItem> items) => Paint(items, null);

    public static unsafe void Paint(List<DrawItem> items, Rectangle? only)
    {
        foreach (var item in items)
        {
            if (only is { } box && !Damage.Overlap(item.Bounds, box)) continue;
            if (item.IsText)
                Raylib.DrawTextEx(item.Face, (sbyte*)item.Native, new Vector2(item.Dest.X, item.Dest.Y), item.Size, item.Spacing, item.Tint);
            else
            {
                Raylib.DrawTexturePro(item.Texture, item.Source, item.Dest, Vector2.Zero, 0f, item.Tint);
            }
        }
    }
}
