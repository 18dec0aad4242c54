using System.Numerics;
using Marrowdeck.Cards;

namespace Marrowdeck.Desktop.Art;

/// <summary>The pictures of places on the table: empty column, free cell, foundation, empty stock, hint border, slot highlight and the keyboard's focus ring.</summary>
public static class SlotPainter
{
    private static readonly Paint Chalk = Paint.Rgb(255, 255, 255, 0.5f);

    private static Canvas Slot(float density, float fill)
    {
        var c = new Canvas(CardPictures.Width, CardPictures.Height, density) { Matte = Paint.Rgb(255, 255, 255, 0) };
        var outline = CardBody.Outline(c);
        c.Fill(outline, Paint.Rgb(0, 0, 0, fill));
        c.Fill(Sdf.Ring(Sdf.Grow(outline, -1.2f), 1.6f), Chalk);
        return c;
    }

    public static PaintedPicture Column(float density) => new(Slot(density, 0.16f));

    public static PaintedPicture FreeCell(float density)
    {
        var c = Slot(density, 0.28f);
        c.Fill(Sdf.Ring(Sdf.RoundBox(c.Centre, c.Size / 2f - new Vector2(8f), 4f), 0.8f), Chalk.WithAlpha(0.3f));
        return new PaintedPicture(c);
    }

    public static PaintedPicture Foundation(float density)
    {
        var c = Slot(density, 0.2f);
        var picture = new PaintedPicture(c);
        picture.Text.Add(new TextStamp("A", c.Centre, 46f, Paint.Rgb(255, 255, 255, 0.38f)));
        return picture;
    }

    public static PaintedPicture EmptyStock(float density)
    {
        var c = Slot(density, 0.2f);
        // A turn-over arrow: most of a ring, with an arrow head at its open end.
        var centre = c.Centre;
        var ring = Sdf.Ring(Sdf.Circle(centre, 20f), 5f);
        var gap = Sdf.Polygon(centre, centre + new Vector2(40, -16), centre + new Vector2(40, 16));
        c.Fill(Sdf.Subtract(ring, gap), Chalk.WithAlpha(0.65f));
        var tip = centre + new Vector2(18.5f, -8f);
        c.Fill(Sdf.Polygon(tip + new Vector2(-8, -4), tip + new Vector2(8, -6), tip + new Vector2(2, 8)), Chalk.WithAlpha(0.65f));
        return new PaintedPicture(c);
    }

    public static PaintedPicture HintBorder(float density) => Halo(density, Paint.Hex(0xffd23f), inner: 0f);

    public static PaintedPicture SlotHighlight(float density) => Halo(density, Paint.Hex(0x9fe7ff), inner: 0.22f);

    /// <summary>Vivid pink inside white, with a dark hairline outside: it stands out on the felt, on a white card and on either suit colour.</summary>
    private static readonly Paint FocusInner = Paint.Hex(0xff1f8f);

    public static PaintedPicture FocusRing(float density)
    {
        float margin = CardPictures.FocusPx;
        var c = new Canvas(CardPictures.Width + 2 * margin, CardPictures.Height + 2 * margin, density) { Matte = FocusInner.WithAlpha(0) };
        var card = Sdf.RoundBox(c.Centre, new Vector2(CardPictures.Width, CardPictures.Height) / 2f, CardBody.Radius);
        c.Fill(Sdf.Ring(Sdf.Grow(card, 6.5f), 9f), Paint.Rgb(0, 0, 0, 0.6f));
        c.Fill(Sdf.Ring(Sdf.Grow(card, 6.5f), 6.5f), Paint.Hex(0xffffff));
        c.Fill(Sdf.Ring(Sdf.Grow(card, 1.2f), 6.5f), FocusInner);
        // Stretched down a run, it keeps its corners.
        return new PaintedPicture(c) { SliceBorder = margin + CardBody.Radius + 4f };
    }

    /// <summary>The focus ring of a button: the same two tones, drawn round any size of button.</summary>
    public static PaintedPicture ButtonFocus(Vector2 size, float density)
    {
        var c = new Canvas(size.X, size.Y, density) { Matte = FocusInner.WithAlpha(0) };
        float r = MathF.Min(size.X, size.Y) * 0.3f;
        var box = Sdf.RoundBox(c.Centre, c.Size / 2f - new Vector2(4f), r);
        c.Fill(Sdf.Ring(box, 7f), Paint.Rgb(0, 0, 0, 0.55f));
        c.Fill(Sdf.Ring(Sdf.Grow(box, -0.5f), 5f), Paint.Hex(0xffffff));
        c.Fill(Sdf.Ring(Sdf.Grow(box, -4.5f), 4f), FocusInner);
        return new PaintedPicture(c) { SliceBorder = r + 8f };
    }

    private static PaintedPicture Halo(float density, Paint glow, float inner)
    {
        float halo = CardPictures.HaloPx;
        var c = new Canvas(CardPictures.Width + 2 * halo, CardPictures.Height + 2 * halo, density) { Matte = glow.WithAlpha(0) };
        var card = Sdf.RoundBox(c.Centre, new Vector2(CardPictures.Width, CardPictures.Height) / 2f, CardBody.Radius);
        if (inner > 0) c.Fill(card, glow.WithAlpha(inner));
        c.FillSoft(Sdf.Ring(Sdf.Grow(card, 1.5f), 3f), glow.WithAlpha(0.75f), 2.5f);
        c.Fill(Sdf.Ring(Sdf.Grow(card, 0.8f), 2.2f), glow);
        return new PaintedPicture(c);
    }
}
