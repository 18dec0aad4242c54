using System.Numerics;

namespace Marrowdeck.Desktop.Art;

/// <summary>
/// The app's icon: a fanned pair of cards, a red back under the ace of spades, on a tile of felt. Drawn
/// on a 256-unit square at any pixel size, with nothing finer than a small icon can show.
/// </summary>
public static class IconPainter
{
    public const float Natural = 256f;

    private static readonly Vector2 CardHalf = new(56f, 78f);
    private static readonly Paint BackRed = Paint.Hex(0xb3172d);
    private static readonly Paint BackDark = Paint.Hex(0x7d0f20);

    public static PaintedPicture Make(int pixels)
    {
        var c = new Canvas(Natural, Natural, pixels / Natural);
        var tile = Sdf.RoundBox(c.Centre, new Vector2(Natural / 2f - 6f), 44f);
        var light = Paint.Hex(0x2c8450);
        var dark = Paint.Hex(0x114526);
        c.Fill(tile, p => Paint.Mix(light, dark, Math.Clamp(Vector2.Distance(p, new Vector2(128f, 100f)) / 190f, 0f, 1f)));
        c.Fill(Sdf.Ring(tile, 3f), dark.Scale(0.8f));

        Card(c, new Vector2(104f, 136f), -0.26f, back: true);
        Card(c, new Vector2(152f, 124f), 0.17f, back: false);
        return new PaintedPicture(c);
    }

    private static void Card(Canvas c, Vector2 centre, float turn, bool back)
    {
        var body = Sdf.Turn(Sdf.RoundBox(centre, CardHalf, 10f), centre, turn);
        c.FillSoft(Sdf.Place(body, new Vector2(3f, 5f), 1f), Paint.Rgb(0, 0, 0, 0.4f), 5f);
        c.Fill(body, Paint.Hex(0xfbfaf6));
        c.Fill(Sdf.Ring(body, 2f), CardBody.Edge);
        if (back)
        {
            var inner = Sdf.Turn(Sdf.RoundBox(centre, CardHalf - new Vector2(10f), 5f), centre, turn);
            c.Fill(inner, BackRed);
            c.Fill(Sdf.Ring(Sdf.Grow(inner, -7f), 3f), BackDark);
            return;
        }
        var spade = Sdf.Turn(Sdf.Place(SuitShapes.Unit(0), centre, 78f), centre, turn);
        c.Fill(spade, SuitShapes.Black);
        // A small pip in each corner, as a printed ace has.
        foreach (var corner in new[] { new Vector2(-38f, -56f), new Vector2(38f, 56f) })
        {
            var pip = Sdf.Turn(Sdf.Place(SuitShapes.Unit(0), centre + corner, 20f, upsideDown: corner.Y > 0), centre, turn);
            c.Fill(pip, SuitShapes.Black);
        }
    }
}
