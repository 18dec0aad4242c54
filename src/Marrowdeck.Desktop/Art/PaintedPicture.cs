using System.Numerics;

namespace Marrowdeck.Desktop.Art;

/// <summary>Text set on a picture once its shapes are painted; upside-down text reads from the other end.</summary>
public readonly record struct TextStamp(string Text, Vector2 Centre, float Size, Paint Colour, bool UpsideDown = false);

/// <summary>
/// A painted picture ready to become a texture: its pixels, the text to set on it, and the border that
/// stays unstretched when it is drawn at another size (0 for a picture stretched as a whole).
/// </summary>
public sealed class PaintedPicture(Canvas canvas)
{
    public Canvas Canvas { get; } = canvas;

    private byte[]? _rgba;

    /// <summary>The pixels as straight-alpha RGBA bytes, made on first use, once the shapes are all painted.</summary>
    public byte[] Rgba => _rgba ??= ToRgba(Canvas);
    public List<TextStamp> Text { get; } = [];

    /// <summary>Width of the unstretched border, in natural pixels.</summary>
    public float SliceBorder { get; init; }

    private static byte[] ToRgba(Canvas c)
    {
        var bytes = new byte[c.PixelWidth * c.PixelHeight * 4];
        c.CopyRgba8(bytes);
        return bytes;
    }
}
