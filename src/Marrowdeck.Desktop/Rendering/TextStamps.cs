using System.Numerics;
using Marrowdeck.Desktop.Art;
using Raylib_cs;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>
/// Sets the text of painted pictures with the window's heading font. Each distinct text, size, colour and
/// turn is rendered once and laid onto every picture that carries it (the card indices repeat a lot).
/// Made on the window's thread, which takes the face; the stamps may then be set on another thread.
/// </summary>
public sealed unsafe class TextStamps(FontSet fonts) : IDisposable
{
    private readonly Font _heading = fonts.Heading;
    private readonly Dictionary<(string, int, uint, bool), Raylib_cs.Image> _rendered = [];

    public void Apply(PaintedPicture picture)
    {
        if (picture.Text.Count == 0) return;
        var c = picture.Canvas;
        var bytes = picture.Rgba;
        fixed (byte* data = bytes)
        {
            var target = new Raylib_cs.Image { Data = data, Width = c.PixelWidth, Height = c.PixelHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            foreach (var t in picture.Text)
            {
                var stamp = Render(t, MathF.Round(t.Size * c.Density));
                var centre = t.Centre * c.Density;
                var size = new Vector2(stamp.Width, stamp.Height);
                var at = Vector2.Round(centre - size / 2f);
                Raylib.ImageDraw(&target, stamp, new Rectangle(0, 0, size.X, size.Y), new Rectangle(at.X, at.Y, size.X, size.Y), Color.White);
            }
        }
    }

    private Raylib_cs.Image Render(TextStamp t, float size)
    {
        var colour = new Color((byte)(t.Colour.R * 255), (byte)(t.Colour.G * 255), (byte)(t.Colour.B * 255), (byte)(t.Colour.A * 255));
        uint packed = (uint)(colour.R << 24 | colour.G << 16 | colour.B << 8 | colour.A);
        var key = (t.Text, (int)size, packed, t.UpsideDown);
        if (_rendered.TryGetValue(key, out var image)) return image;
        image = Raylib.ImageTextEx(_heading, t.Text, size, fonts.Spacing(size), colour);
        if (t.UpsideDown)
        {
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFlipHorizontal(ref image);
        }
        _rendered[key] = image;
        return image;
    }

    public void Dispose()
    {
        foreach (var image in _rendered.Values) Raylib.UnloadImage(image);
        _rendered.Clear();
    }
}
