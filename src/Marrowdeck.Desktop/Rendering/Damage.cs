using Raylib_cs;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>
/// Where two frames' draw lists differ. Items of the new list are matched, in order, with equal items of
/// the old one (the matched ones keep their order in both lists); the box of every item left unmatched,
/// old or new, is damaged. Any pixel that only matched items cover is made of the same items in the same
/// order, so it is unchanged; everything else lies in the damaged boxes, which are merged into a few.
/// </summary>
public sealed class Damage
{
    private const int MaxRegions = 12;

    private readonly Dictionary<DrawItem, int> _first = [];
    private readonly List<int> _next = [];
    private readonly List<bool> _used = [];
    private readonly Dictionary<DrawItem, int> _last = [];

    public List<Rectangle> Regions { get; } = [];

    /// <summary>Fills <see cref="Regions"/> with the boxes in which <paramref name="now"/> differs from <paramref name="before"/>.</summary>
    public void Compare(List<DrawItem> before, List<DrawItem> now)
    {
        Regions.Clear();
        _first.Clear();
        _next.Clear();
        _used.Clear();
        _last.Clear();
        // Equal old items are chained in increasing order from the first of them.
        for (int i = 0; i < before.Count; i++)
        {
            _next.Add(-1);
            _used.Add(false);
            if (_last.TryGetValue(before[i], out int previous)) _next[previous] = i;
            else _first[before[i]] = i;
            _last[before[i]] = i;
        }
        int matched = -1;
        foreach (var item in now)
        {
            int at = _first.TryGetValue(item, out int first) ? first : -1;
            while (at >= 0 && (at <= matched || _used[at])) at = _next[at];
            if (at < 0)
            {
                Add(item.Bounds);
                continue;
            }
            _used[at] = true;
            matched = at;
        }
        for (int i = 0; i < before.Count; i++)
            if (!_used[i]) Add(before[i].Bounds);
        if (Regions.Count > MaxRegions)
        {
            var all = Regions[0];
            foreach (var r in Regions) all = Union(all, r);
            Regions.Clear();
            Regions.Add(all);
        }
    }

    /// <summary>Adds a box, merged with any region it overlaps (and those with each other).</summary>
    private void Add(Rectangle box)
    {
        if (box.Width <= 0 || box.Height <= 0) return;
        for (int i = 0; i < Regions.Count; i++)
        {
            if (!Overlap(Regions[i], box)) continue;
            box = Union(Regions[i], box);
            Regions.RemoveAt(i);
            i = -1;
        }
        Regions.Add(box);
    }

    public static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    public static Rectangle Union(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        float x1 = MathF.Max(a.X + a.Width, b.X + b.Width), y1 = MathF.Max(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }
}
