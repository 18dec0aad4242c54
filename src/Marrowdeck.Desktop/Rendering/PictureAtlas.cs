using System.Numerics;
using Marrowdeck.Desktop.Art;
using Marrowdeck.Platform;
using Raylib_cs;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>
/// One texture per registered picture id. A picture kept in the disk cache is read and uploaded when it
/// is first drawn, so memory holds only what has been shown; one that is not is painted when the id first
/// appears in the catalogue, uploaded with the rest once the first frame is out, and kept on disk in the
/// background. Shapes and mipmaps are made on every core; only the text (set with the window's font) and
/// the uploads run here.
/// </summary>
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

    /// <summary>A picture on its way to a texture: kept on disk, or freshly painted.</summary>
    public sealed record Prepared(string Id, Vector2 Size, bool Kept, PaintedPicture? Painted);

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TexturePixels> _pending = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> _onDisk = new(StringComparer.Ordinal);
    private byte[] _readBuffer = [];
    private Task<Prepared[]>? _early;
    private Task<PictureCache>? _cache;
    private int _seen;

    public int Count => _entries.Count + _pending.Count + _onDisk.Count;

    public Entry? Get(string? id)
    {
        if (id == null) return null;
        if (_entries.TryGetValue(id, out var e)) return e;
        if (_onDisk.Remove(id, out var size))
        {
            // A file gone or spoilt since start-up is painted after all.
            if (_cache?.GetAwaiter().GetResult().Read(id, size, _readBuffer) is { } kept)
            {
                _readBuffer = kept.Data;
                return Upload(id, kept);
            }
            Stage([new Prepared(id, size, false, PictureBook.Make(id, size))]);
        }
        return _pending.Remove(id, out var pixels) ? Upload(id, pixels) : null;
    }

    /// <summary>Uploads every picture not drawn yet, so that their pixels can go.</summary>
    public void UploadAll()
    {
        foreach (var (id, pixels) in _pending) Upload(id, pixels);
        _pending.Clear();
    }

    /// <summary>
    /// Starts reading or painting pictures already in the catalogue on every core, before the window exists;
    /// the first <see cref="Sync"/> uploads them.
    /// </summary>
    public static Task<Prepared[]> StartPreparing(IReadOnlyList<string> ids, Task<PictureCache> cache)
    {
        // Sizes are read here: the catalogue is not to be read from other threads while scenes register.
        var list = ids.Select(id => (id, Pictures.SizeOf(id))).ToArray();
        return cache.ContinueWith(c => Prepare(list, c.Result), TaskScheduler.Default);
    }

    public void Adopt(Task<Prepared[]> preparing, Task<PictureCache> cache)
    {
        _early = preparing;
        _cache = cache;
    }

    /// <summary>Makes textures of what was registered since the last call, on the thread that owns the window.</summary>
    public void Sync()
    {
        if (_early == null && Pictures.All.Count == _seen) return;
        var prepared = new List<Prepared>();
        if (_early != null)
        {
            prepared.AddRange(_early.GetAwaiter().GetResult());
            _early = null;
        }
        var all = Pictures.All;
        if (all.Count != _seen)
        {
            var fresh = new List<(string, Vector2)>();
            for (int i = _seen; i < all.Count; i++)
                if (!_entries.ContainsKey(all[i]) && !_pending.ContainsKey(all[i]) && !_onDisk.ContainsKey(all[i]) && !prepared.Any(p => p.Id == all[i])) fresh.Add((all[i], Pictures.SizeOf(all[i])));
            _seen = all.Count;
            prepared.AddRange(Prepare([.. fresh], _cache?.GetAwaiter().GetResult()));
        }
        if (prepared.Count > 0) Stage(prepared);
    }

    private static Prepared[] Prepare((string Id, Vector2 Size)[] pictures, PictureCache? cache)
    {
        foreach (var (id, _) in pictures)
            if (!PictureBook.Knows(id)) Log.Warn($"There is no art for picture '{id}'; it is drawn as a plain grey card.");
        var prepared = new Prepared[pictures.Length];
        Parallel.For(0, pictures.Length, i =>
        {
            var (id, size) = pictures[i];
            if (cache?.Holds(id, size) == true)
            {
                prepared[i] = new Prepared(id, size, true, null);
                return;
            }
            var painted = PictureBook.Make(id, size);
            _ = painted.Rgba;
            prepared[i] = new Prepared(id, size, false, painted);
        });
        return prepared;
    }

    /// <summary>Sets the text of painted pictures, makes their mipmaps and keeps them on disk; they and the kept ones wait for their upload.</summary>
    private void Stage(List<Prepared> prepared)
    {
        var painted = prepared.Where(p => p.Painted != null).ToArray();
        if (painted.Length > 0)
            using (var stamps = new TextStamps(fonts))
                foreach (var p in painted) stamps.Apply(p.Painted!);

        // Fine pictures are drawn smaller than painted; their mipmaps keep them smooth at any size.
        var made = new (string Id, Vector2 Size, TexturePixels Pixels)[painted.Length];
        Parallel.For(0, painted.Length, i =>
        {
            var picture = painted[i].Painted!;
            var c = picture.Canvas;
            var (data, levels) = c.Density > 1f ? MipChain.Build(picture.Rgba, c.PixelWidth, c.PixelHeight) : (picture.Rgba, 1);
            made[i] = (painted[i].Id, painted[i].Size, new TexturePixels(data, c.PixelWidth, c.PixelHeight, levels, c.Density, picture.SliceBorder));
        });
        foreach (var p in prepared)
            if (p.Kept) _onDisk[p.Id] = p.Size;
        foreach (var m in made) _pending[m.Id] = m.Pixels;
        if (made.Length > 0 && _cache?.GetAwaiter().GetResult() is { } cache) Task.Run(() => cache.Write(made));
    }

    private unsafe Entry Upload(string id, TexturePixels pixels)
    {
        Texture2D texture;
        fixed (byte* data = pixels.Data)
        {
            var image = new Raylib_cs.Image { Data = data, Width = pixels.Width, Height = pixels.Height, Mipmaps = pixels.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, pixels.Levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        var entry = new Entry(texture, pixels.Density, pixels.SliceBorder);
        _entries[id] = entry;
        return entry;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
    }
}
