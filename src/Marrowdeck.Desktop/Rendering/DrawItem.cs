using System.Numerics;
using Raylib_cs;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>
/// One thing drawn on the virtual screen: a piece of a texture put into a box, or a line of text. Two
/// items are equal when they would put the same pixels in the same place, so frames can be compared.
/// </summary>
public readonly struct DrawItem : IEquatable<DrawItem>
{
    private DrawItem(Texture2D texture, Rectangle source, Rectangle dest, Color tint, Font face, string? text, nint native, float size, float spacing, Rectangle bounds, bool hides = false)
    {
        Hides = hides;
        Texture = texture;
        Face = face;
        Source = source;
        Dest = dest;
        Tint = tint;
        Text = text;
        Native = native;
        Size = size;
        Spacing = spacing;
        Bounds = bounds;
    }

    /// <summary>A picture, or the glyph texture of a text's face.</summary>
    public Texture2D Texture { get; }
    public Rectangle Source { get; }

    /// <summary>The box a picture fills; for text, only its position counts.</summary>
    public Rectangle Dest { get; }

    /// <summary>The face a text is set in.</summary>
    public Font Face { get; }
    public Color Tint { get; }
    public string? Text { get; }
    public nint Native { get; }
    public float Size { get; }
    public float Spacing { get; }

    /// <summary>Every virtual pixel the item can touch.</summary>
    public Rectangle Bounds { get; }

    /// <summary>Every pixel of its box is drawn opaque, so nothing listed before it shows there.</summary>
    public bool Hides { get; }

    /// <summary>A picture; <paramref name="hides"/> when it is opaque all over and drawn so.</summary>
    public static DrawItem Picture(Texture2D texture, Rectangle source, Rectangle dest, Color tint, bool hides = false) =>
        new(texture, source, dest, tint, default, null, 0, 0, 0, dest, hides);

    /// <summary>A line of text at <paramref name="position"/> (its top left), <paramref name="width"/> wide as measured.</summary>
    public static DrawItem Line(Font font, string text, nint native, Vector2 position, float size, float spacing, float width, Color tint)
    {
        // Glyphs may reach a little past the measured box: accents, italics, the last glyph's padding.
        float pad = size * 0.25f + 2f;
        var bounds = new Rectangle(position.X - pad, position.Y - pad, width + 2 * pad, size + 2 * pad);
        return new(font.Texture, default, new Rectangle(position.X, position.Y, 0, 0), tint, font, text, native, size, spacing, bounds);
    }

    public bool IsText => Text != null;

    public bool Equals(DrawItem o) =>
        Texture.Id == o.Texture.Id && Same(Dest, o.Dest) && Same(Source, o.Source) && Tint.R == o.Tint.R && Tint.G == o.Tint.G
        && Tint.B == o.Tint.B && Tint.A == o.Tint.A && Size == o.Size && Spacing == o.Spacing && string.Equals(Text, o.Text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is DrawItem o && Equals(o);

    public override int GetHashCode() => HashCode.Combine(Texture.Id, Dest.X, Dest.Y, Dest.Width, Dest.Height, Source.X, Tint.A, Text?.Length ?? -1);

    private static bool Same(Rectangle a, Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;
}
