using System.Numerics;
using Raylib_cs;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>
/// Draws listed items, in order, through the current transform; all of them or those touching a box.
/// Drawing starts at the last item that hides the whole box, since nothing before it would show: a
/// software renderer pays for every layer of every pixel.
/// </summary>
public static class ItemPainter
{
    public static void Paint(List<DrawItem> items) => Paint(items, null);

    public static unsafe void Paint(List<DrawItem> items, Rectangle? only)
    {
        for (int i = FirstShown(items, only); i < items.Count; i++)
        {
            var item = items[i];
            if (only is { } box && !Damage.Overlap(item.Bounds, box)) continue;
            if (item.IsText)
                Raylib.DrawTextEx(item.Face, (sbyte*)item.Native, new Vector2(item.Dest.X, item.Dest.Y), item.Size, item.Spacing, item.Tint);
            else
                Raylib.DrawTexturePro(item.Texture, item.Source, item.Dest, Vector2.Zero, 0f, item.Tint);
        }
    }

    /// <summary>Whether something listed hides the whole box, so that what is under the list need not be drawn there either.</summary>
    public static bool Covers(List<DrawItem> items, Rectangle box) => LastHiding(items, box) >= 0;

    /// <summary>The index drawing starts at: the last item hiding the whole box (the virtual screen when there is none), or the first.</summary>
    public static int FirstShown(List<DrawItem> items, Rectangle? only) =>
        Math.Max(0, LastHiding(items, only ?? new Rectangle(0, 0, Platform.VirtualScreen.Width, Platform.VirtualScreen.Height)));

    private static int LastHiding(List<DrawItem> items, Rectangle box)
    {
        for (int i = items.Count - 1; i >= 0; i--)
            if (items[i].Hides && Contains(items[i].Dest, box)) return i;
        return -1;
    }

    private static bool Contains(Rectangle outer, Rectangle inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.X + outer.Width >= inner.X + inner.Width && outer.Y + outer.Height >= inner.Y + inner.Height;
}
