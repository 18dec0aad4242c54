/*
 * Paints card backs from distance shapes. Make picks a Design, draws the card body, then lays the
 * patterned field, a white ring, the medallion and four suit signs over it in that order, later
 * fills covering earlier ones. The pattern methods share one rule: they return a distance that is
 * negative on accent-coloured parts and positive on the base, which Make turns into a blend.
 */
using System.Numerics;
using Marrowdeck.Cards;

namespace Marrowdeck.Desktop.Art;

/// <summary>The card backs: a white-bordered card with a patterned field in its own colours and a centre medallion.</summary>
public static class BackPainter
{
    private delegate float Pattern(Vector2 p, Vector2 centre);

    private sealed record Design(uint Base, uint Accent, Pattern Pattern);

    /// <summary>
    /// The position in this list is the index that Make takes, so reordering entries changes which
    /// back an index gives.
    /// </summary>
    private static readonly Design[] Designs =
    [
        new(0xa3132b, 0xe0566a, Lattice),
        new(0x1d3a78, 0x5f86d6, Hatch),
        new(0x1e6a44, 0x53b47e, Rings),
        new(0x572880, 0xb48ad9, Polka),
        new(0x18181f, 0xc49a38, Sunburst),
        new(0x0f7479, 0x56c4c0, Waves),
        new(0xb5601a, 0xf0a256, Harlequin),
        new(0x3e4c5a, 0x8ea3b6, Scales),
    ];

    public static int Count => Designs.Length;

    public static PaintedPicture Make(int index, float density)
    {
        // The index wraps, so 8 gives the first design again; it must not be negative.
        var d = Designs[index % Designs.Length];
        var c = new Canvas(CardPictures.Width, CardPictures.Height, density);
        CardBody.Draw(c);

        var field = Sdf.RoundBox(c.Centre, c.Size / 2f - new Vector2(5.5f), 4.5f);
        var basePaint = Paint.Hex(d.Base);
        var accent = Paint.Hex(d.Accent);
        var centre = c.Centre;
        float px = 1f / density;
        c.Fill(field, p =>
        {
            // The pattern value is a distance to its lines in pixels; blend it over one texel.
            float line = d.Pattern(p, centre);
            // At density 2, px is 0.5: a value of -0.25 or less gives full accent, 0 an even mix,
            // and 0.25 or more the base alone.
            float t = 1f - Math.Clamp(line / px + 0.5f, 0f, 1f);
            float shade = 1f - 0.18f * Vector2.Distance(p, centre) / 86f;
            return Paint.Mix(basePaint, accent, t).Scale(shade);
        });
        c.Fill(Sdf.Ring(Sdf.Grow(field, -3f), 0.8f), Paint.Rgb(255, 255, 255, 0.75f));

        var medallion = Sdf.Ellipse(centre, new Vector2(17f, 23f));
        c.Fill(Sdf.Grow(medallion, 2.5f), basePaint.Scale(0.8f));
        c.Fill(medallion, basePaint);
        c.Fill(Sdf.Ring(medallion, 1.1f), Paint.Hex(0xe9c46a));
        c.Fill(Sdf.Ring(Sdf.Grow(medallion, -3f), 0.5f), Paint.Hex(0xe9c46a).WithAlpha(0.7f));
        for (int s = 0; s < 4; s++)
        {
            // The offsets for s = 0 to 3 are (0, -10), (8, 0), (0, 10) and (-8, 0).
            var at = centre + new Vector2(s % 2 == 0 ? 0 : (s == 1 ? 8f : -8f), s % 2 == 1 ? 0 : (s == 0 ? -10f : 10f));
            c.Fill(Sdf.Place(SuitShapes.Unit(s), at, 8.5f), Paint.Rgb(255, 255, 255, 0.9f), at.X - 6, at.Y - 6, at.X + 6, at.Y + 6);
        }
        return new PaintedPicture(c);
    }

    /// <summary>
    /// Distance from v to the nearest multiple of period, less half the width: 12 with period 11
    /// and width 1.6 gives 1 - 0.8 = 0.2, just outside.
    /// </summary>
    private static float Stripe(float v, float period, float width) => MathF.Abs(v - period * MathF.Round(v / period)) - width / 2f;

    /// <summary>
    /// X + Y changes √2 times as fast as the true distance across a diagonal, so 0.7071 scales it
    /// back.
    /// </summary>
    private static float Lattice(Vector2 p, Vector2 c) => MathF.Min(Stripe(p.X + p.Y, 11f, 1.6f), Stripe(p.X - p.Y, 11f, 1.6f)) * 0.7071f;

    private static float Hatch(Vector2 p, Vector2 c)
    {
        float lines = MathF.Min(Stripe(p.X + p.Y, 5f, 0.8f), Stripe(p.X - p.Y, 5f, 0.8f)) * 0.7071f;
        return MathF.Min(lines, Stripe(p.Y, 20f, 1.2f));
    }

    private static float Rings(Vector2 p, Vector2 c) => Stripe(Vector2.Distance(p, c), 5.5f, 1.8f);

    private static float Polka(Vector2 p, Vector2 c)
    {
        float row = MathF.Round(p.Y / 7f);
        // Odd rows move half a pitch sideways, which staggers the dots.
        float shift = (int)row % 2 == 0 ? 0 : 3.5f;
        var q = new Vector2(p.X - shift - 7f * MathF.Round((p.X - shift) / 7f), p.Y - 7f * row);
        return q.Length() - 1.7f;
    }

    private static float Sunburst(Vector2 p, Vector2 c)
    {
        var d = p - c;
        float angle = MathF.Atan2(d.Y, d.X);
        const float rays = 28f;
        float k = angle * rays / (2 * MathF.PI);
        // The angle to the nearest ray times the radius gives an arc length. Half the ray's width
        // is 0.6 plus 3% of the radius, so 2.1 at radius 50. The ray count must stay whole for the
        // pattern to meet where Atan2 jumps from π to -π.
        float ray = MathF.Abs(k - MathF.Round(k)) * 2 * MathF.PI / rays * d.Length() - 0.6f - d.Length() * 0.03f;
        return MathF.Min(ray, Stripe(MathF.Max(MathF.Abs(d.X) * 1.2f, MathF.Abs(d.Y)), 9f, 0.7f));
    }

    private static float Waves(Vector2 p, Vector2 c) => Stripe(p.Y + 2.2f * MathF.Sin(p.X * 0.45f), 6f, 1.6f);

    private static float Harlequin(Vector2 p, Vector2 c)
    {
        // Diamonds of alternate tone: negative inside every other cell of a turned grid.
        float u = (p.X + p.Y) / 8f, v = (p.X - p.Y) / 8f;
        // Tested against 0, not 1, because a negative odd sum leaves -1.
        bool odd = ((int)MathF.Floor(u) + (int)MathF.Floor(v)) % 2 != 0;
        float edge = MathF.Min(MathF.Abs(u - MathF.Round(u)), MathF.Abs(v - MathF.Round(v))) * 8f * 0.7071f;
        return odd ? -edge : edge;
    }

    private static float Scales(Vector2 p, Vector2 c)
    {
        const float w = 8f;
        // Floor picks the row at or before p.Y, so only one half of each circle is drawn and the
        // rows overlap like scales.
        float row = MathF.Floor(p.Y / (w * 0.5f));
        float shift = (int)row % 2 == 0 ? 0 : w / 2f;
        float cx = w * MathF.Round((p.X - shift) / w) + shift;
        float cy = row * w * 0.5f;
        return MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - w * 0.5f) - 0.5f;
    }
}
