using System.Numerics;

namespace Marrowdeck.Desktop.Art;

/// <summary>The white card with rounded corners, thin border and soft shadow that faces and backs share.</summary>
public static class CardBody
{
    public const float Radius = 7f;
    public const float Inset = 0.9f;

    public static readonly Paint Edge = Paint.Hex(0x8e8e96);

    public static Shape Outline(Canvas c) => Sdf.RoundBox(c.Centre, c.Size / 2f - new Vector2(Inset), Radius);

    /// <summary>A card body of the canvas's size, in paper colour.</summary>
    public static void Draw(Canvas c)
    {
        c.Matte = Edge.WithAlpha(0f);
        var body = Outline(c);
        c.FillSoft(Sdf.Place(body, new Vector2(0, 0.6f), 1f), Paint.Rgb(0, 0, 0, 0.35f), 0.9f);
        var top = Paint.Hex(0xffffff);
        var bottom = Paint.Hex(0xf3f1ea);
        c.Fill(body, p => Paint.Mix(top, bottom, p.Y / c.Height));
        c.Fill(Sdf.Ring(body, 0.9f), Edge);
    }
}
