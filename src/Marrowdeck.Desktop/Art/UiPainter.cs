/*
 * Draws each widget on a fresh Canvas from signed-distance shapes and wraps that canvas in a
 * PaintedPicture. Layers go down from back to front, usually shadow, body, then rim and details,
 * so reordering the fills changes what covers what. Button and RoundButton only choose a face and
 * leave the painting to Raised; Star gets its outline from StarShape. Proportions come partly from
 * the size passed in and partly from fixed margins and line widths, which do not scale with it.
 * Nothing but the constant colours is shared between calls.
 */
using System.Numerics;

namespace Marrowdeck.Desktop.Art;

/// <summary>The shell's widgets: buttons, panel, stars, lock, tick boxes and the sound icons.</summary>
public static class UiPainter
{
    private static readonly Paint Ivory = Paint.Hex(0xfffdf6);
    private static readonly Paint GoldLight = Paint.Hex(0xffe27a);
    private static readonly Paint Gold = Paint.Hex(0xf2a90c);
    private static readonly Paint GoldEdge = Paint.Hex(0xa86a00);

    public static PaintedPicture Button(Vector2 size, float density)
    {
        var c = new Canvas(size.X, size.Y, density);
        float r = MathF.Min(size.X, size.Y) * 0.3f;
        // The face sits high to leave room for the lip and shadow. At height 100 it spans y 4 to
        // 91, and the lip, 4 lower, ends at 95.
        Raised(c, Sdf.RoundBox(c.Centre - new Vector2(0, 2.5f), c.Size / 2f - new Vector2(4f, 6.5f), r), c.Size.Y);
        // The bottom corners begin r + 9 above the canvas edge, so r + 10 keeps their curves out
        // of the stretched middle.
        return new PaintedPicture(c) { SliceBorder = r + 10f };
    }

    public static PaintedPicture RoundButton(Vector2 size, float density)
    {
        var c = new Canvas(size.X, size.Y, density);
        Raised(c, Sdf.Circle(c.Centre - new Vector2(0, 2.5f), MathF.Min(size.X, size.Y) / 2f - 6f), c.Size.Y);
        return new PaintedPicture(c);
    }

    /// <summary>A blue glossy face with a darker lip below it, a rim and a soft highlight.</summary>
    private static void Raised(Canvas c, Shape face, float height)
    {
        var top = Paint.Hex(0x5aa2f0);
        var bottom = Paint.Hex(0x2560b8);
        // Set here because Button and RoundButton hand over a canvas without a matte.
        c.Matte = bottom.WithAlpha(0);
        c.FillSoft(Sdf.Place(face, new Vector2(0, 4f), 1f), Paint.Rgb(0, 0, 0, 0.35f), 2.5f);
        c.Fill(Sdf.Place(face, new Vector2(0, 4f), 1f), Paint.Hex(0x173f80));
        // The height is the canvas's, not the face's, so the blend starts slightly past the top
        // colour and stops short of the bottom one.
        c.Fill(face, p => Paint.Mix(top, bottom, p.Y / height));
        // The second shape is a half-plane, negative above 42% of the height; intersecting it with
        // the shrunken face confines the gloss to the upper part.
        c.Fill(Sdf.Intersect(Sdf.Grow(face, -3f), p => p.Y - height * 0.42f), Paint.Rgb(255, 255, 255, 0.16f));
        c.Fill(Sdf.Ring(face, 2f), Paint.Hex(0x184a94));
        c.Fill(Sdf.Ring(Sdf.Grow(face, -2.5f), 1.2f), Paint.Rgb(255, 255, 255, 0.28f));
    }

    public static PaintedPicture Panel(Vector2 size, float density)
    {
        var c = new Canvas(size.X, size.Y, density) { Matte = Paint.Hex(0xb68a4a, 0) };
        const float r = 48f;
        var body = Sdf.RoundBox(c.Centre, c.Size / 2f - new Vector2(10f), r);
        c.FillSoft(Sdf.Place(body, new Vector2(0, 4f), 1f), Paint.Rgb(0, 0, 0, 0.4f), 6f);
        // Flat, so the stretched middle of a sliced panel meets its corners without a seam.
        c.Fill(body, Paint.Hex(0xfaf4e4));
        c.Fill(Sdf.Ring(body, 7f), Paint.Hex(0xb68a4a));
        c.Fill(Sdf.Ring(Sdf.Grow(body, -12f), 1.6f), Paint.Hex(0xd9bd8c));
        // Corner curves end 58 in from the edge (margin 10 plus radius 48); the remaining 14
        // leaves room for the shifted, blurred shadow.
        return new PaintedPicture(c) { SliceBorder = 72f };
    }

    private static Shape StarShape(Vector2 centre, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // With y down, -π/2 points straight up. Steps of 36° alternate outer and inner radius,
            // so even indices are the five tips.
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = centre + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        // Slightly rounded points read softer at small sizes.
        return Sdf.Grow(Sdf.Polygon(pts), -1.5f);
    }

    public static PaintedPicture Star(Vector2 size, float density, bool filled)
    {
        var c = new Canvas(size.X, size.Y, density) { Matte = Gold.WithAlpha(0) };
        // Lowered by 3 because the top tip reaches the full outer radius but the lowest tips only
        // about 0.81 of it. Both radii follow the width alone.
        var star = StarShape(c.Centre + new Vector2(0, 3f), size.X * 0.47f, size.X * 0.2f);
        if (filled)
        {
            c.FillSoft(Sdf.Place(star, new Vector2(0, 2.5f), 1f), Paint.Rgb(0, 0, 0, 0.3f), 2.5f);
            c.Fill(star, p => Paint.Mix(GoldLight, Gold, p.Y / size.Y));
            c.Fill(Sdf.Intersect(Sdf.Grow(star, -5f), p => p.Y - size.Y * 0.45f), Paint.Rgb(255, 255, 255, 0.3f));
            c.Fill(Sdf.Ring(star, 3f), GoldEdge);
        }
        else
        {
            c.Fill(star, Paint.Rgb(0, 0, 0, 0.32f));
            c.Fill(Sdf.Ring(star, 3f), Paint.Rgb(255, 255, 255, 0.55f));
        }
        return new PaintedPicture(c);
    }

    public static PaintedPicture Lock(Vector2 size, float density)
    {
        var c = new Canvas(size.X, size.Y, density) { Matte = Paint.Hex(0x9aa3ad, 0) };
        float w = size.X, h = size.Y;
        // The corner radius equals the half width, which makes the top a half circle. Subtracting
        // everything below 0.42h leaves open legs whose ends lie behind the body, whose top is at
        // 0.38h; the body must therefore be painted later.
        var shackle = Sdf.Subtract(Sdf.Ring(Sdf.RoundBox(new Vector2(w / 2, h * 0.36f), new Vector2(w * 0.26f, h * 0.26f), w * 0.26f), w * 0.11f),
            p => -(p.Y - h * 0.42f));
        c.Fill(shackle, p => Paint.Mix(Paint.Hex(0xe4e8ec), Paint.Hex(0x8a949e), (p.X - w * 0.2f) / (w * 0.6f)));
        c.Fill(Sdf.Ring(shackle, 1.5f), Paint.Hex(0x59626b));
        var body = Sdf.RoundBox(new Vector2(w / 2, h * 0.67f), new Vector2(w * 0.42f, h * 0.29f), 9f);
        c.Fill(body, p => Paint.Mix(GoldLight, Gold, (p.Y - h * 0.4f) / (h * 0.6f)));
        c.Fill(Sdf.Ring(body, 2.5f), GoldEdge);
        var hole = Sdf.Union(Sdf.Circle(new Vector2(w / 2, h * 0.63f), w * 0.085f), Sdf.RoundBox(new Vector2(w / 2, h * 0.72f), new Vector2(w * 0.04f, h * 0.07f), 2f));
        c.Fill(hole, Paint.Hex(0x5a3a00));
        return new PaintedPicture(c);
    }

    public static PaintedPicture Tick(Vector2 size, float density, bool on)
    {
        var c = new Canvas(size.X, size.Y, density) { Matte = Paint.Rgb(255, 255, 255, 0) };
        var box = Sdf.RoundBox(c.Centre, c.Size / 2f - new Vector2(6f), 14f);
        c.FillSoft(Sdf.Place(box, new Vector2(0, 2.5f), 1f), Paint.Rgb(0, 0, 0, 0.3f), 2.5f);
        c.Fill(box, on ? Paint.Hex(0x34a853) : Ivory);
        c.Fill(Sdf.Ring(box, 3f), on ? Paint.Hex(0x1e7a38) : Paint.Hex(0x9a9a9a));
        if (on)
        {
            var a = new Vector2(size.X * 0.27f, size.Y * 0.52f);
            var m = new Vector2(size.X * 0.44f, size.Y * 0.68f);
            var b = new Vector2(size.X * 0.74f, size.Y * 0.33f);
            // Both strokes share the point m, where their round caps merge into a smooth elbow.
            c.Fill(Sdf.Union(Sdf.Segment(a, m, size.X * 0.12f), Sdf.Segment(m, b, size.X * 0.12f)), Ivory);
        }
        return new PaintedPicture(c);
    }

    public static PaintedPicture Sound(Vector2 size, float density, bool on)
    {
        var c = new Canvas(size.X, size.Y, density) { Matte = Paint.Rgb(255, 255, 255, 0) };
        float w = size.X, h = size.Y;
        var speaker = Sdf.Union(
            Sdf.RoundBox(new Vector2(w * 0.25f, h / 2), new Vector2(w * 0.1f, h * 0.13f), 3f),
            Sdf.Grow(Sdf.Polygon(new Vector2(w * 0.25f, h * 0.37f), new Vector2(w * 0.5f, h * 0.16f), new Vector2(w * 0.5f, h * 0.84f), new Vector2(w * 0.25f, h * 0.63f)), 1.5f));
        var shadow = Paint.Rgb(0, 0, 0, 0.3f);
        Shape mark;
        if (on)
        {
            var centre = new Vector2(w * 0.48f, h / 2);
            // Each half-plane keeps only what lies right of 0.56w, turning full rings into arcs
            // clear of the cone, which ends near 0.5w.
            mark = Sdf.Union(
                Sdf.Intersect(Sdf.Ring(Sdf.Circle(centre, w * 0.17f), w * 0.07f), p => -(p.X - w * 0.56f)),
                Sdf.Intersect(Sdf.Ring(Sdf.Circle(centre, w * 0.32f), w * 0.07f), p => -(p.X - w * 0.56f)));
        }
        else
        {
            mark = Sdf.Union(
                Sdf.Segment(new Vector2(w * 0.62f, h * 0.36f), new Vector2(w * 0.86f, h * 0.64f), w * 0.08f),
                Sdf.Segment(new Vector2(w * 0.62f, h * 0.64f), new Vector2(w * 0.86f, h * 0.36f), w * 0.08f));
        }
        // Joined before painting so that one translucent shadow covers both parts without
        // darkening where they overlap.
        var icon = Sdf.Union(speaker, mark);
        c.FillSoft(Sdf.Place(icon, new Vector2(0, 2f), 1f), shadow, 2f);
        c.Fill(icon, Ivory);
        return new PaintedPicture(c);
    }

    public static PaintedPicture White(Vector2 size, float density)
    {
        var c = new Canvas(size.X, size.Y, density);
        // A constant distance far below zero puts every point deep inside the shape, so the whole
        // canvas fills with no soft edge.
        c.Fill(_ => -1e6f, Paint.Rgb(255, 255, 255));
        return new PaintedPicture(c);
    }
}
