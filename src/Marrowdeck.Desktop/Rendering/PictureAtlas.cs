using System.Numerics;
using Marrowdeck.Desktop.Art;
using Marrowdeck.Platform;
using Raylib_cs;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>One texture per registered picture id, painted when the id first appears in the catalogue.</summary>
public sealed class PictureAtlas(FontSet fonts) : IDisposable
{
    public sealed class Entry(Texture2D texture, float density, float sliceBorder)
    {
        public Texture2D Texture { get; } = texture;

        /// <summary>Texels per natural pixel.</summary>
        public float Density { get; } = density;

        /// <summary>Border kept unstretched when drawn at another size, in natural pixels (0: stretch all).</summary>
        public float SliceBorder { get; } = sliceBorder;
    }

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private int _seen;

    public int Count => _entries.Count;

    public Entry? Get(string? id) => id != null && _entries.TryGetValue(id, out var e) ? e : null;

    /// <summary>
    /// Starts painting pictures already in the catalogue on every core, before the window exists;
    /// the first <see cref="Sync"/> uploads them.
    /// </summary>
    public static Task<PaintedPicture[]> StartPainting(IReadOnlyList<string> ids)
    {
        // Sizes are read here: the catalogue is not to be read from other threads while scenes register.
        var list = ids.Select(id => (id, Pictures.SizeOf(id))).ToArray();
        return Task.Run(() => Paint(list));
    }

    private Task<PaintedPicture[]>? _early;
    private string[] _earlyIds = [];

    public void Adopt(Task<PaintedPicture[]> painting, IReadOnlyList<string> ids)
    {
        _early = painting;
        _earlyIds = [.. ids];
    }

    /// <summary>Paints what was registered since the last call and uploads it here, on the thread that owns the window.</summary>
    public void Sync()
    {
        if (_early != null)
        {
            var painted = _early.GetAwaiter().GetResult();
            for (int i = 0; i < _earlyIds.Length; i++) _entries[_earlyIds[i]] = Upload(painted[i]);
            _early = null;
        }
        var all = Pictures.All;
        if (all.Count == _seen) return;
        var fresh = new List<string>();
        for (int i = _seen; i < all.Count; i++)
            if (!_entries.ContainsKey(all[i])) fresh.Add(all[i]);
        _seen = all.Count;
        var pictures = Paint([.. fresh.Select(id => (id, Pictures.SizeOf(id)))]);
        for (int i = 0; i < fresh.Count; i++) _entries[fresh[i]] = Upload(pictures[i]);
    }

    private static PaintedPicture[] Paint((string Id, Vector2 Size)[] pictures)
    {
        foreach (var (id, _) in pictures)
            if (!PictureBook.Knows(id)) Log.Warn($"There is no art for picture '{id}'; it is drawn as a plain grey card.");
        var painted = new PaintedPicture[pictures.Length];
        Parallel.For(0, pictures.Length, i => painted[i] = PictureBook.Make(pictures[i].Id, pictures[i].Size));
        return painted;
    }

    private unsafe Entry Upload(PaintedPicture picture)
    {
        var c = picture.Canvas;
        var image = Raylib.GenImageColor(c.PixelWidth, c.PixelHeight, new Color(0, 0, 0, 0));
        c.CopyRgba8(new Span<byte>(image.Data, c.PixelWidth * c.PixelHeight * 4));
        Stamp(ref image, picture, upsideDown: false);
        if (picture.Text.Exists(t => t.UpsideDown))
        {
            // Text is set upright only, so the picture is turned over for the text that reads from the other end.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFlipHorizontal(ref image);
            Stamp(ref image, picture, upsideDown: true);
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFlipHorizontal(ref image);
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (c.Density > 1f)
        {
            // Fine pictures are drawn smaller than painted; mipmaps keep them smooth at any size.
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Entry(texture, c.Density, picture.SliceBorder);
    }

    private void Stamp(ref Raylib_cs.Image image, PaintedPicture picture, bool upsideDown)
    {
        var c = picture.Canvas;
        var font = fonts.Heading;
        foreach (var t in picture.Text)
        {
            if (t.UpsideDown != upsideDown) continue;
            float size = MathF.Round(t.Size * c.Density);
            float spacing = fonts.Spacing(size);
            var centre = upsideDown ? new Vector2(c.Width - t.Centre.X, c.Height - t.Centre.Y) : t.Centre;
            var extent = Raylib.MeasureTextEx(font, t.Text, size, spacing);
            var at = centre * c.Density - extent / 2f;
            var colour = new Color((byte)(t.Colour.R * 255), (byte)(t.Colour.G * 255), (byte)(t.Colour.B * 255), (byte)(t.Colour.A * 255));
            Raylib.ImageDrawTextEx(ref image, font, t.Text, at, (int)size, spacing, colour);
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
    }
}
