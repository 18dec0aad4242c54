using System.Numerics;

namespace Marrowdeck.Desktop.Art;

/// <summary>A shape as a signed distance: negative inside, in the units of the point given.</summary>
public delegate float Shape(Vector2 p);

/// <summary>Signed distance functions of the shapes the pictures are built from.</summary>
public static class Sdf
{
    public static Shape Circle(Vector2 c, float r) => p => Vector2.Distance(p, c) - r;

    public static Shape Ellipse(Vector2 c, Vector2 radii) => p =>
    {
        // A close approximation: the distance in the squashed space, rescaled by the local stretch.
        var q = (p - c) / radii;
        float k0 = q.Length();
        float k1 = (q / radii).Length();
        return k1 == 0 ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
    };

    /// <summary>A rectangle centred on <paramref name="c"/> with half extents and rounded corners.</summary>
    public static Shape RoundBox(Vector2 c, Vector2 half, float radius) => p =>
    {
        var q = Vector2.Abs(p - c) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    /// <summary>A line segment with round caps, <paramref name="width"/> thick.</summary>
    public static Shape Segment(Vector2 a, Vector2 b, float width) => p =>
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - width / 2f;
    };

    /// <summary>A closed polygon of any shape (the points in order).</summary>
    public static Shape Polygon(params Vector2[] points)
    {
        var v = WithoutRepeats(points);
        return p => PolygonDistance(v, p);
    }

    private static Vector2[] WithoutRepeats(Vector2[] points)
    {
        var kept = new List<Vector2>(points.Length);
        foreach (var q in points)
            if (kept.Count == 0 || Vector2.DistanceSquared(kept[^1], q) > 1e-12f) kept.Add(q);
        while (kept.Count > 1 && Vector2.DistanceSquared(kept[0], kept[^1]) <= 1e-12f) kept.RemoveAt(kept.Count - 1);
        return [.. kept];
    }

    private static float PolygonDistance(Vector2[] v, Vector2 p)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if (c1 && c2 && c3 || !c1 && !c2 && !c3) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    public static Shape Union(params Shape[] shapes) => p =>
    {
        float d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(p));
        return d;
    };

    public static Shape Subtract(Shape a, Shape b) => p => MathF.Max(a(p), -b(p));

    public static Shape Intersect(Shape a, Shape b) => p => MathF.Max(a(p), b(p));

    /// <summary>The outline of a shape, <paramref name="width"/> thick, centred on its edge.</summary>
    public static Shape Ring(Shape a, float width) => p => MathF.Abs(a(p)) - width / 2f;

    /// <summary>The shape grown outwards (or shrunk, for a negative amount).</summary>
    public static Shape Grow(Shape a, float by) => p => a(p) - by;

    /// <summary>The shape placed at <paramref name="at"/>, scaled by <paramref name="size"/> and optionally turned half round.</summary>
    public static Shape Place(Shape unit, Vector2 at, float size, bool upsideDown = false) => p =>
    {
        var q = (p - at) / size;
        if (upsideDown) q = -q;
        return unit(q) * size;
    };

    /// <summary>The shape turned by <paramref name="radians"/> (clockwise, y being down) about <paramref name="about"/>.</summary>
    public static Shape Turn(Shape shape, Vector2 about, float radians)
    {
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return p =>
        {
            var q = p - about;
            return shape(about + new Vector2(q.X * cos + q.Y * sin, -q.X * sin + q.Y * cos));
        };
    }

    /// <summary>Points along a quadratic curve from a to b bending toward control point c (a excluded).</summary>
    public static IEnumerable<Vector2> Curve(Vector2 a, Vector2 c, Vector2 b, int steps)
    {
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            yield return (1 - t) * (1 - t) * a + 2 * (1 - t) * t * c + t * t * b;
        }
    }
}
