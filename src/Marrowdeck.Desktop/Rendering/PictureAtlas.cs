using System.Numerics;
using Marrowdeck.Desktop.Art;
using Marrowdeck.Platform;
using Raylib_cs;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>
/// One texture per registered picture id, painted when the id first appears in the catalogue. Shapes and
/// mipmaps are made on every core; only the text (set with the window's font) and the upload run here.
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

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private Task<PaintedPicture[]>? _early;
    private string[] _earlyIds = [];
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

    public void Adopt(Task<PaintedPicture[]> painting, IReadOnlyList<string> ids)
    {
        _early = painting;
        _earlyIds = [.. ids];
    }

    /// <summary>Makes textures of what was registered since the last call, on the thread that owns the window.</summary>
    public void Sync()
    {
        if (_early == null && Pictures.All.Count == _seen) return;
        var ids = new List<string>();
        var pictures = new List<PaintedPicture>();
        if (_early != null)
        {
            ids.AddRange(_earlyIds);
            pictures.AddRange(_early.GetAwaiter().GetResult());
            _early = null;
        }
        var all = Pictures.All;
        if (all.Count != _seen)
        {
            var fresh = new List<(string, Vector2)>();
            for (int i = _seen; i < all.Count; i++)
                if (!_entries.ContainsKey(all[i]) && !ids.Contains(all[i])) fresh.Add((all[i], Pictures.SizeOf(all[i])));
            _seen = all.Count;
            ids.AddRange(fresh.Select(f => f.Item1));
            pictures.AddRange(Paint([.. fresh]));
        }
        if (ids.Count > 0) Upload(ids, pictures);
    }

    private static PaintedPicture[] Paint((string Id, Vector2 Size)[] pictures)
    {
        foreach (var (id, _) in pictures)
            if (!PictureBook.Knows(id)) Log.Warn($"There is no art for picture '{id}'; it is drawn as a plain grey card.");
        var painted = new PaintedPicture[pictures.Length];
        Parallel.For(0, pictures.Length, i =>
        {
            painted[i] = PictureBook.Make(pictures[i].Id, pictures[i].Size);
            _ = painted[i].Rgba;
        });
        return painted;
    }

    private unsafe void Upload(List<string> ids, List<PaintedPicture> pictures)
    {
        using (var stamps = new TextStamps(fonts))
            foreach (var p in pictures) stamps.Apply(p);

        // Fine pictures are drawn smaller than painted; their mipmaps keep them smooth at any size.
        var chains = new (byte[] Data, int Levels)[pictures.Count];
        Parallel.For(0, pictures.Count, i =>
        {
            var c = pictures[i].Canvas;
            chains[i] = c.Density > 1f ? MipChain.Build(pictures[i].Rgba, c.PixelWidth, c.PixelHeight) : (pictures[i].Rgba, 1);
        });

        for (int i = 0; i < ids.Count; i++)
        {
            var c = pictures[i].Canvas;
            Texture2D texture;
            fixed (byte* data = chains[i].Data)
            {
                var image = new Raylib_cs.Image { Data = data, Width = c.PixelWidth, Height = c.PixelHeight, Mipmaps = chains[i].Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(texture, chains[i].Levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            _entries[ids[i]] = new Entry(texture, c.Density, pictures[i].SliceBorder);
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
    }
}
