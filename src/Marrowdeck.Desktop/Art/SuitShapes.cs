using System.Numerics;

namespace Marrowdeck.Desktop.Art;

/// <summary>
/// The four suit symbols as shapes one unit tall, centred on the origin, y down.
/// Suit numbers follow the card values: 0 spades, 1 clubs (black), 2 hearts, 3 diamonds (red).
/// </summary>
public static class SuitShapes
{
    public static readonly Paint Black = Paint.Hex(0x1c1c22);
    public static readonly Paint Red = Paint.Hex(0xc8102e);

    // The four-colour deck's clubs and diamonds. Lightness sets the four apart without colour as well:
    // black, then blue, red and green each clearly lighter than the last, all dark enough on white.
    public static readonly Paint Green = Paint.Hex(0x1f9a3a);
    public static readonly Paint Blue = Paint.Hex(0x0e3596);

    private static readonly Shape[] Shapes = [MakeSpade(), MakeClub(), MakeHeart(), MakeDiamond()];

    public static Shape Unit(int suit) => Shapes[suit];

    /// <summary>The colour suit <paramref name="suit"/> is printed in: two colours, or one per suit.</summary>
    public static Paint Ink(int suit, bool fourColour = false) => suit switch
    {
        0 => Black,
        1 => fourColour ? Green : Black,
        2 => Red,
        _ => fourColour ? Blue : Red,
    };

    /// <summary>Width of the symbol per unit of height, for laying pips out.</summary>
    public static float Aspect(int suit) => suit == 3 ? 0.78f : 0.92f;

    private static Shape MakeHeart()
    {
        // Two lobes and the two tangents from the point at the bottom.
        var left = new Vector2(-0.235f, -0.215f);
        var right = new Vector2(0.235f, -0.215f);
        const float r = 0.265f;
        var tip = new Vector2(0, 0.5f);
        var tr = Tangent(right, r, tip, outer: 1);
        var tl = Tangent(left, r, tip, outer: -1);
        return Sdf.Union(
            Sdf.Circle(left, r),
            Sdf.Circle(right, r),
            Sdf.Polygon(tip, tr, right, new Vector2(0, -0.12f), left, tl));
    }

    private static Shape MakeSpade()
    {
        // A heart turned over, lifted, with a flared stem.
        var heart = MakeHeart();
        const float k = 0.84f;
        Shape body = p => heart(new Vector2(p.X / k, -(p.Y + 0.08f) / k)) * k;
        return Sdf.Union(body, Stem());
    }

    private static Shape MakeClub()
    {
        const float r = 0.215f;
        return Sdf.Union(
            Sdf.Circle(new Vector2(0, -0.26f), r),
            Sdf.Circle(new Vector2(-0.255f, 0.07f), r),
            Sdf.Circle(new Vector2(0.255f, 0.07f), r),
            Sdf.Circle(new Vector2(0, 0.0f), 0.13f),
            Stem());
    }

    private static Shape MakeDiamond()
    {
        var top = new Vector2(0, -0.5f);
        var right = new Vector2(0.39f, 0);
        var bottom = new Vector2(0, 0.5f);
        var left = new Vector2(-0.39f, 0);
        var pts = new List<Vector2> { top };
        // Sides bowed slightly inwards, as printed diamonds are.
        pts.AddRange(Sdf.Curve(top, new Vector2(0.16f, -0.16f), right, 10));
        pts.AddRange(Sdf.Curve(right, new Vector2(0.16f, 0.16f), bottom, 10));
        pts.AddRange(Sdf.Curve(bottom, new Vector2(-0.16f, 0.16f), left, 10));
        pts.AddRange(Sdf.Curve(left, new Vector2(-0.16f, -0.16f), top, 9));
        return Sdf.Polygon([.. pts]);
    }

    private static Shape Stem()
    {
        var top = new Vector2(0, 0.08f);
        var pts = new List<Vector2> { top };
        pts.AddRange(Sdf.Curve(top, new Vector2(0.04f, 0.4f), new Vector2(0.22f, 0.5f), 8));
        pts.Add(new Vector2(-0.22f, 0.5f));
        pts.AddRange(Sdf.Curve(new Vector2(-0.22f, 0.5f), new Vector2(-0.04f, 0.4f), top, 7));
        return Sdf.Polygon([.. pts]);
    }

    /// <summary>The point where a line from <paramref name="from"/> touches the circle, on the side given by <paramref name="outer"/>.</summary>
    private static Vector2 Tangent(Vector2 centre, float r, Vector2 from, int outer)
    {
        var d = from - centre;
        float len = d.Length();
        float baseAngle = MathF.Atan2(d.Y, d.X);
        float off = MathF.Acos(r / len);
        var a = centre + r * new Vector2(MathF.Cos(baseAngle + off), MathF.Sin(baseAngle + off));
        var b = centre + r * new Vector2(MathF.Cos(baseAngle - off), MathF.Sin(baseAngle - off));
        return (a.X * outer > b.X * outer) ? a : b;
    }
}
