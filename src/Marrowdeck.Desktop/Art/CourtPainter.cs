/*
 * Paints the framed middle of a court card onto a canvas that already holds the card body. Draw
 * lays down the frame, has Bust build one upright figure in the upper half and adds the suit pip,
 * then the canvas copies that half, turned, over the lower one. Paint order is the layering: later
 * fills cover earlier ones, so moving a call changes what shows. Coordinates are natural card
 * units, to which the canvas applies its own zoom and shift, for the mirroring too.
 */
using System.Numerics;

namespace Marrowdeck.Desktop.Art;

/// <summary>
/// The jack, queen and king: a framed, double-ended bust. The headwear tells them apart at a glance
/// (feathered cap, pearl tiara, spiked crown), and so do the beard, the hair and what each holds.
/// </summary>
public static class CourtPainter
{
    /// <summary>
    /// The frame is 56 by 108 with its middle at (50, 70). Draw repeats that middle row and the
    /// half height as 70 and 54, and Bust cuts the shoulders at 70, so a change to Y0 or Y1 must
    /// reach those numbers too. Figures have to stay between X0 and X1, because only this box is
    /// mirrored.
    /// </summary>
    private const float X0 = 22f, Y0 = 16f, X1 = 78f, Y1 = 124f;
    private const float Cx = 50f;
    private const float HeadRadius = 8.5f;

    private static readonly Paint Parchment = Paint.Hex(0xf7eed6);
    private static readonly Paint Gold = Paint.Hex(0xd9a322);
    private static readonly Paint GoldDark = Paint.Hex(0x9c6b0e);
    private static readonly Paint Skin = Paint.Hex(0xf3cba4);
    private static readonly Paint Line = Paint.Hex(0x2a2420);
    private static readonly Paint Blue = Paint.Hex(0x1f4a9a);
    private static readonly Paint White = Paint.Hex(0xfbfaf6);

    /// <summary>
    /// The clothes follow the suit number while the pip and outer border take the ink passed in, so
    /// a four-colour ink leaves the robes as they are.
    /// </summary>
    public static void Draw(Canvas c, int rank, int suit, Paint ink)
    {
        // Black suits wear blue and red, red suits red and blue, as printed courts alternate them.
        var robe = suit < 2 ? Blue : Paint.Hex(0xb3172d);
        var lining = suit < 2 ? Paint.Hex(0xb3172d) : Blue;

        var frame = Sdf.RoundBox(new Vector2(Cx, (Y0 + Y1) / 2f), new Vector2((X1 - X0) / 2f, (Y1 - Y0) / 2f), 2.5f);
        // The tint grows with distance from the middle row: 0 at y = 70, and 54 / 54 = 1, the
        // darker parchment, at y = 16 or 124.
        c.Fill(frame, p => Paint.Mix(Parchment, Paint.Hex(0xefe2c0), MathF.Abs(p.Y - 70f) / 54f));

        Bust(c, rank, robe, lining);
        // Only the upper-left pip is painted, at (30, 25); the mirroring turns it into the one at
        // (70, 115).
        c.Fill(Sdf.Place(SuitShapes.Unit(suit), new Vector2(X0 + 8f, Y0 + 9f), 10f), ink, X0, Y0, X0 + 16, Y0 + 18);

        // Overwrites whatever the lower half held, so the whole figure must be painted before this
        // and the lines below after it.
        c.MirrorLowerHalf(X0, Y0, X1, Y1);
        // Covers the seam at y = 70, where the two robes meet.
        c.Fill(Sdf.Segment(new Vector2(X0 + 2, 70), new Vector2(X1 - 2, 70), 0.8f), GoldDark);
        c.Fill(Sdf.Ring(frame, 0.9f), ink);
        c.Fill(Sdf.Ring(Sdf.Grow(frame, -2.2f), 0.5f), GoldDark.WithAlpha(0.8f));
    }

    private static void Bust(Canvas c, int rank, Paint robe, Paint lining)
    {
        var head = new Vector2(Cx, 42f);

        // Shoulders and robe, cut off by the middle of the card.
        var shoulders = Sdf.Intersect(Sdf.RoundBox(new Vector2(Cx, 72f), new Vector2(23f, 17f), 10f), Sdf.RoundBox(new Vector2(Cx, 50f), new Vector2(30f, 20f), 0));
        // The rounded box spans y 55 to 89 and the square one 30 to 70, so what remains is 55 to
        // 70: round at the shoulders, flat at the cut.
        c.Fill(shoulders, robe);
        c.Fill(Sdf.Polygon(new Vector2(Cx - 9, 55), new Vector2(Cx + 9, 55), new Vector2(Cx, 70)), lining);
        c.Fill(Sdf.Segment(new Vector2(Cx - 9, 55), new Vector2(Cx, 68), 2.2f), Gold);
        c.Fill(Sdf.Segment(new Vector2(Cx + 9, 55), new Vector2(Cx, 68), 2.2f), Gold);
        c.Fill(Sdf.Ring(shoulders, 0.6f), Line);

        // Hair goes over the robe but under the neck and head, which leaves it showing only around
        // the face.
        if (rank == 11) QueenHair(c, head);
        if (rank == 10) JackHair(c, head);

        c.Fill(Sdf.RoundBox(new Vector2(Cx, 52f), new Vector2(3.2f, 4f), 1.5f), Skin);
        c.Fill(Sdf.Circle(head, HeadRadius), Skin);
        c.Fill(Sdf.Ring(Sdf.Circle(head, HeadRadius), 0.55f), Line);
        Face(c, head);

        // Headwear and beard come last because they overlap the finished face. Any rank other than
        // 10 or 11 is drawn as a king.
        switch (rank)
        {
            case 10: Jack(c, head, robe); break;
            case 11: Queen(c, head); break;
            default: King(c, head); break;
        }
    }

    /// <summary>
    /// Features are offsets from the head's centre, shared by all three ranks.
    /// </summary>
    private static void Face(Canvas c, Vector2 head)
    {
        c.Fill(Sdf.Circle(head + new Vector2(-3f, -0.5f), 0.85f), Line);
        c.Fill(Sdf.Circle(head + new Vector2(3f, -0.5f), 0.85f), Line);
        c.Fill(Sdf.Segment(head + new Vector2(-3.8f, -2.6f), head + new Vector2(-2f, -2.9f), 0.5f), Line);
        c.Fill(Sdf.Segment(head + new Vector2(3.8f, -2.6f), head + new Vector2(2f, -2.9f), 0.5f), Line);
        c.Fill(Sdf.Segment(head + new Vector2(0, 0.3f), head + new Vector2(-0.6f, 2.6f), 0.5f), Line.WithAlpha(0.7f));
        c.Fill(Sdf.Segment(head + new Vector2(-1.8f, 4.4f), head + new Vector2(1.8f, 4.4f), 0.6f), Paint.Hex(0xa8434a));
    }

    private static void King(Canvas c, Vector2 head)
    {
        // Full white beard and moustache.
        var beard = Sdf.Subtract(Sdf.Ellipse(head + new Vector2(0, 5.5f), new Vector2(8.2f, 7.5f)), Sdf.RoundBox(head + new Vector2(0, -1f), new Vector2(9f, 4f), 0));
        // The subtracted box ends at y = 45, so the beard starts there, below the eyes, and covers
        // the mouth that Face drew at 46.4.
        c.Fill(beard, White);
        c.Fill(Sdf.Ring(beard, 0.5f), Line.WithAlpha(0.8f));
        c.Fill(Sdf.Segment(head + new Vector2(-3.5f, 3.2f), head + new Vector2(3.5f, 3.2f), 1.6f), White);
        c.Fill(Sdf.Segment(head + new Vector2(0, 5.5f), head + new Vector2(0, 9.5f), 0.4f), Line.WithAlpha(0.35f));

        // A crown of five spikes with jewels.
        float b = head.Y - HeadRadius + 1.5f;
        var crown = Sdf.Polygon(
            new Vector2(Cx - 10, b), new Vector2(Cx - 11, b - 11), new Vector2(Cx - 6, b - 6), new Vector2(Cx - 3.5f, b - 13),
            new Vector2(Cx, b - 7), new Vector2(Cx + 3.5f, b - 13), new Vector2(Cx + 6, b - 6), new Vector2(Cx + 11, b - 11), new Vector2(Cx + 10, b));
        // Runs from light gold at the base, where b - p.Y is 0, to full gold at the tallest tips,
        // 13 above it.
        c.Fill(crown, p => Paint.Mix(Paint.Hex(0xf6d35a), Gold, (b - p.Y) / 13f));
        c.Fill(Sdf.Ring(crown, 0.55f), GoldDark);
        c.Fill(Sdf.RoundBox(new Vector2(Cx, b - 1.2f), new Vector2(10.5f, 1.6f), 0.8f), GoldDark);
        // The heights repeat the polygon's tips: 11 above the base for the outer pair, 13 for the
        // inner, so the two must change together.
        foreach (float x in new[] { -11f, -3.5f, 3.5f, 11f })
            c.Fill(Sdf.Circle(new Vector2(Cx + x, b - (MathF.Abs(x) > 5 ? 11 : 13)), 1.2f), White);
        c.Fill(Sdf.Circle(new Vector2(Cx, b - 3.6f), 1.5f), Paint.Hex(0xc0142c));

        // The sceptre over the shoulder.
        c.Fill(Sdf.Segment(new Vector2(Cx + 15, 66), new Vector2(Cx + 21, 30), 1.6f), GoldDark);
        c.Fill(Sdf.Circle(new Vector2(Cx + 21.2f, 28.8f), 2.6f), Gold);
        c.Fill(Sdf.Ring(Sdf.Circle(new Vector2(Cx + 21.2f, 28.8f), 2.6f), 0.5f), GoldDark);
    }

    private static void Queen(Canvas c, Vector2 head)
    {
        // A tiara of pearls on a thin band.
        float b = head.Y - HeadRadius + 1.2f;
        // The square box keeps just the top arc of a ring slightly wider than the head.
        var band = Sdf.Intersect(Sdf.Ring(Sdf.Circle(head, HeadRadius + 0.6f), 2f), Sdf.RoundBox(new Vector2(Cx, b - 2), new Vector2(9f, 3.2f), 0));
        c.Fill(band, Gold);
        for (int i = -2; i <= 2; i++)
        {
            // Pearls rise towards the middle: 4.4 above b at i = ±2, 6 at ±1 and 7.6 at 0. Their
            // stems stand closer together at the foot (2.6 against 3.6), so they fan out.
            var at = new Vector2(Cx + i * 3.6f, b - 4.4f - (2 - Math.Abs(i)) * 1.6f);
            c.Fill(Sdf.Segment(at, new Vector2(Cx + i * 2.6f, b - 1.2f), 0.6f), GoldDark);
            c.Fill(Sdf.Circle(at, i == 0 ? 1.9f : 1.4f), White);
            c.Fill(Sdf.Ring(Sdf.Circle(at, i == 0 ? 1.9f : 1.4f), 0.4f), GoldDark);
        }

        // The rose she holds.
        var rose = new Vector2(Cx - 15, 60);
        c.Fill(Sdf.Segment(rose, new Vector2(Cx - 10, 69), 1f), Paint.Hex(0x2e7d32));
        c.Fill(Sdf.Ellipse(new Vector2(Cx - 12f, 64.5f), new Vector2(2.4f, 1.2f)), Paint.Hex(0x2e7d32));
        // Painted after the stem, whose upper end lies at the bloom's centre.
        c.Fill(Sdf.Circle(rose, 3.4f), Paint.Hex(0xd81b43));
        c.Fill(Sdf.Ring(Sdf.Circle(rose, 1.8f), 0.6f), Paint.Hex(0x8e0f2a));
    }

    private static void QueenHair(Canvas c, Vector2 head)
    {
        // The side locks reach down to y = 59, over the shoulders. One union gives the outline a
        // single contour, without lines where the ellipses overlap.
        var hair = Sdf.Union(
            Sdf.Ellipse(head + new Vector2(0, 1.5f), new Vector2(11.5f, 12.5f)),
            Sdf.Ellipse(head + new Vector2(-8.5f, 9f), new Vector2(4f, 8f)),
            Sdf.Ellipse(head + new Vector2(8.5f, 9f), new Vector2(4f, 8f)));
        c.Fill(hair, Paint.Hex(0xc98a26));
        c.Fill(Sdf.Ring(hair, 0.5f), Paint.Hex(0x7a4f12));
    }

    private static void JackHair(Canvas c, Vector2 head)
    {
        var hair = Sdf.Union(Sdf.Ellipse(head + new Vector2(0, 1f), new Vector2(10f, 9f)), Sdf.Ellipse(head + new Vector2(0, 6f), new Vector2(9.5f, 5f)));
        c.Fill(hair, Paint.Hex(0x6b3e1f));
    }

    private static void Jack(Canvas c, Vector2 head, Paint robe)
    {
        // A flat cap worn at a slant, with a long feather.
        float b = head.Y - HeadRadius + 3f;
        var cap = Sdf.Polygon(new Vector2(Cx - 11, b + 1), new Vector2(Cx - 8, b - 6), new Vector2(Cx + 2, b - 8.5f), new Vector2(Cx + 10, b - 5), new Vector2(Cx + 12, b + 0.5f));
        var feather = new List<Vector2> { new(Cx + 6, b - 5) };
        // Out along the upper edge to the tip at (Cx + 24, b - 17), then back along the lower one,
        // so the points run round the feather in order.
        feather.AddRange(Sdf.Curve(new Vector2(Cx + 6, b - 5), new Vector2(Cx + 14, b - 18), new Vector2(Cx + 24, b - 17), 8));
        feather.AddRange(Sdf.Curve(new Vector2(Cx + 24, b - 17), new Vector2(Cx + 16, b - 12), new Vector2(Cx + 9, b - 4), 8));
        c.Fill(Sdf.Polygon([.. feather]), Paint.Hex(0x2e8b57));
        c.Fill(Sdf.Ring(Sdf.Polygon([.. feather]), 0.4f), Paint.Hex(0x1b5e3a));
        // Painted over the feather to hide its root, which lies inside the cap's outline.
        c.Fill(cap, robe);
        c.Fill(Sdf.Ring(cap, 0.55f), Line);
        c.Fill(Sdf.RoundBox(new Vector2(Cx + 0.5f, b), new Vector2(11.5f, 1.4f), 0.7f), Gold);

        // The halberd he carries.
        c.Fill(Sdf.Segment(new Vector2(Cx - 17, 68), new Vector2(Cx - 18.5f, 36), 1.3f), Paint.Hex(0x7a5230));
        var blade = Sdf.Polygon(new Vector2(Cx - 19f, 32), new Vector2(Cx - 13.5f, 37), new Vector2(Cx - 18f, 42), new Vector2(Cx - 19.1f, 39));
        // Covers the top of the shaft, which ends at y = 36 within the blade's height.
        c.Fill(blade, Paint.Hex(0xb8bcc4));
        c.Fill(Sdf.Ring(blade, 0.5f), Line);
    }

}
