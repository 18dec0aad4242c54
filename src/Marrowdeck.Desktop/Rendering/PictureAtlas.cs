using System.Collections.Concurrent;
using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Desktop.Art;
using Marrowdeck.Platform;
using Raylib_cs;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>
/// One texture per registered picture id, painted at about the density it is drawn at (see
/// <see cref="PictureBook"/>). Before the window exists every registered picture is read from the disk
/// cache or painted, on every core, at the density a window of the starting size is expected to draw it
/// at; each is uploaded when first drawn, so memory holds only what has been shown. A picture first drawn
/// larger than that is made at once at the density it needs; one already shown that comes to be drawn
/// larger (a larger window, a larger use) is made again in the background and swapped in when ready.
/// Only the text (set with the window's font) and the uploads run on the window's thread. The card faces
/// follow the stored <see cref="CardLook"/>: when it changes, every face is painted again in one batch in
/// the background, and those on show are all swapped at once.
/// </summary>
public sealed class PictureAtlas(FontSet fonts) : IDisposable
{
    public sealed class Entry(Texture2D texture, float density, float sliceBorder, bool opaque, CardLook look)
    {
        public Texture2D Texture { get; } = texture;

        /// <summary>The card look it was painted in (the usual one for a picture that has no look).</summary>
        public CardLook Look { get; } = look;

        /// <summary>Every texel is opaque: drawn untinted and whole, it hides what lies under it.</summary>
        public bool Opaque { get; } = opaque;

        /// <summary>Texels per natural pixel.</summary>
        public float Density { get; } = density;

        /// <summary>Border kept unstretched when drawn at another size, in natural pixels (0: stretch all).</summary>
        public float SliceBorder { get; } = sliceBorder;
    }

    /// <summary>A picture on its way to a texture: kept on disk, or freshly painted.</summary>
    public sealed record Prepared(string Id, Vector2 Size, float Density, bool Kept, PaintedPicture? Painted);

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TexturePixels> _pending = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Vector2 Size, float Density)> _onDisk = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (float Density, CardLook Look)> _remaking = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<Remade[]> _remade = new();
    private byte[] _readBuffer = [];
    private Task<Prepared[]>? _early;
    private Task<PictureCache>? _cache;
    private Task<CardLook>? _startLook;
    private CardLook _look;
    private float _scale = 1f;
    private int _seen;
    private int _batches;

    /// <summary>A picture made again on a worker thread; no pixels when that failed.</summary>
    private readonly record struct Remade(string Id, TexturePixels? Pixels, CardLook Look);

    public int Count => _entries.Count + _pending.Count + _onDisk.Count;

    /// <summary>Whether a picture is being made again, at a larger density or in a new look.</summary>
    public bool Remaking => _batches > 0;

    /// <summary>
    /// The texture of <paramref name="id"/> for drawing it at <paramref name="need"/> window pixels per
    /// natural pixel; null for an id never registered.
    /// </summary>
    public Entry? Get(string? id, float need)
    {
        if (id == null) return null;
        float density = PictureBook.DensityFor(id, need);
        if (_entries.TryGetValue(id, out var shown))
        {
            if (shown.Density < density) Remake([(id, density)]);
            return shown;
        }
        if (_pending.Remove(id, out var pixels))
        {
            if (pixels.Density >= density) return Upload(id, pixels);
            _onDisk.Remove(id);
        }
        if (_onDisk.Remove(id, out var kept) && kept.Density >= density && Read(id, kept.Size, kept.Density) is { } read) return Upload(id, read);
        if (!Pictures.Contains(id)) return null;

        var size = Pictures.SizeOf(id);
        if (Read(id, size, density) is { } found) return Upload(id, found);
        Stage([new Prepared(id, size, density, false, PictureBook.Make(id, size, density, _look))]);
        return _pending.Remove(id, out var made) ? Upload(id, made) : null;
    }

    /// <summary>Uploads every picture not drawn yet, so that their pixels can go.</summary>
    public void UploadAll()
    {
        foreach (var (id, pixels) in _pending) Upload(id, pixels);
        _pending.Clear();
    }

    /// <summary>
    /// Starts reading or painting pictures already in the catalogue on every core, before the window exists,
    /// for a window of <paramref name="scale"/> pixels per virtual pixel; the first <see cref="Sync"/> takes them.
    /// </summary>
    public static Task<Prepared[]> StartPreparing(IReadOnlyList<string> ids, Task<PictureCache> cache, Task<CardLook> look, float scale)
    {
        // Sizes are read here: the catalogue is not to be read from other threads while scenes register.
        var list = ids.Select(id => (id, Pictures.SizeOf(id), PictureBook.ExpectedDensity(id, scale))).ToArray();
        return Task.WhenAll(cache, look).ContinueWith(_ => Prepare(list, cache.Result, look.Result), TaskScheduler.Default);
    }

    /// <param name="look">The card look the early pictures are made in, read from the store as it opened.</param>
    public void Adopt(Task<Prepared[]> preparing, Task<PictureCache> cache, Task<CardLook> look, float scale)
    {
        _early = preparing;
        _cache = cache;
        _startLook = look;
        _scale = scale;
    }

    /// <summary>
    /// Makes textures of what was registered since the last call and swaps in pictures made again, on the
    /// thread that owns the window; true when a picture on show was swapped, so the frame is to be drawn.
    /// </summary>
    public bool Sync()
    {
        bool swapped = false;
        while (_remade.TryDequeue(out var batch))
        {
            _batches--;
            foreach (var remade in batch) swapped |= SwapIn(remade);
        }
        StageRegistered();
        // Looked at after staging, so that nothing staged in the old look outlives the change.
        var look = CardLook.Read(Engine.Store);
        if (look != _look) Relook(look);
        return swapped;
    }

    /// <summary>Takes the pictures prepared before the window existed, and prepares those registered since.</summary>
    private void StageRegistered()
    {
        var prepared = new List<Prepared>();
        if (_early != null)
        {
            _look = _startLook?.GetAwaiter().GetResult() ?? default;
            prepared.AddRange(_early.GetAwaiter().GetResult());
            _early = null;
        }
        var all = Pictures.All;
        if (all.Count != _seen)
        {
            var fresh = new List<(string, Vector2, float)>();
            for (int i = _seen; i < all.Count; i++)
                if (!_entries.ContainsKey(all[i]) && !_pending.ContainsKey(all[i]) && !_onDisk.ContainsKey(all[i]) && !prepared.Any(p => p.Id == all[i]))
                    fresh.Add((all[i], Pictures.SizeOf(all[i]), PictureBook.ExpectedDensity(all[i], _scale)));
            _seen = all.Count;
            prepared.AddRange(Prepare([.. fresh], _cache?.GetAwaiter().GetResult(), _look));
        }
        if (prepared.Count > 0) Stage(prepared);
    }

    /// <summary>Waits for every picture being made again and swaps it in (for a still picture that must be right at once).</summary>
    public void Settle()
    {
        while (Remaking)
        {
            Sync();
            if (Remaking) Thread.Sleep(1);
        }
    }

    private static Prepared[] Prepare((string Id, Vector2 Size, float Density)[] pictures, PictureCache? cache, CardLook look)
    {
        foreach (var (id, _, _) in pictures)
            if (!PictureBook.Knows(id)) Log.Warn($"There is no art for picture '{id}'; it is drawn as a plain grey card.");
        var prepared = new Prepared[pictures.Length];
        Parallel.For(0, pictures.Length, i =>
        {
            var (id, size, density) = pictures[i];
            prepared[i] = cache?.Holds(PictureBook.KeptName(id, look), size, density) == true
                ? new Prepared(id, size, density, true, null)
                : new Prepared(id, size, density, false, Painted(id, size, density, look));
        });
        return prepared;
    }

    private static PaintedPicture Painted(string id, Vector2 size, float density, CardLook look)
    {
        var painted = PictureBook.Make(id, size, density, look);
        _ = painted.Rgba;
        return painted;
    }

    /// <summary>Sets the text of painted pictures, makes their mipmaps and keeps them on disk; they and the kept ones wait for their upload.</summary>
    private void Stage(List<Prepared> prepared)
    {
        var painted = prepared.Where(p => p.Painted != null).ToArray();
        if (painted.Length > 0)
            using (var stamps = new TextStamps(fonts))
                foreach (var p in painted) stamps.Apply(p.Painted!);

        var made = new (string Id, Vector2 Size, TexturePixels Pixels)[painted.Length];
        Parallel.For(0, painted.Length, i => made[i] = (painted[i].Id, painted[i].Size, Finish(painted[i].Id, painted[i].Painted!)));
        foreach (var p in prepared)
            if (p.Kept) _onDisk[p.Id] = (p.Size, p.Density);
        foreach (var m in made) _pending[m.Id] = m.Pixels;
        if (made.Length > 0 && _cache?.GetAwaiter().GetResult() is { } cache)
        {
            var kept = made.Select(m => (PictureBook.KeptName(m.Id, _look), m.Size, m.Pixels)).ToArray();
            Task.Run(() => cache.Write(kept));
        }
    }

    /// <summary>The texture's pixels: with their smaller copies when the picture may be drawn smaller than painted, so it stays smooth.</summary>
    private static TexturePixels Finish(string id, PaintedPicture picture)
    {
        var c = picture.Canvas;
        var (data, levels) = PictureBook.Shrinks(id) ? MipChain.Build(picture.Rgba, c.PixelWidth, c.PixelHeight) : (picture.Rgba, 1);
        return new TexturePixels(data, c.PixelWidth, c.PixelHeight, levels, c.Density, picture.SliceBorder);
    }

    /// <summary>A kept picture read into the shared buffer, which is handed on to be reused.</summary>
    private TexturePixels? Read(string id, Vector2 size, float density)
    {
        if (_cache?.GetAwaiter().GetResult().Read(PictureBook.KeptName(id, _look), size, density, _readBuffer) is not { } kept) return null;
        _readBuffer = kept.Data;
        return kept;
    }

    /// <summary>
    /// A new card look: what waits unshown in the old one is dropped, and every picture in the look is made
    /// again in it, those on show at the density they have, in one batch swapped in whole.
    /// </summary>
    private void Relook(CardLook look)
    {
        _look = look;
        var all = new List<(string Id, float Density)>();
        foreach (var id in Pictures.All)
        {
            if (!PictureBook.Looked(id)) continue;
            _pending.Remove(id);
            _onDisk.Remove(id);
            if (!_entries.TryGetValue(id, out var shown)) all.Add((id, PictureBook.ExpectedDensity(id, _scale)));
            // Shown in this look already: the look was turned back before the pictures in the other came.
            else if (shown.Look != look) all.Add((id, shown.Density));
        }
        Log.Debug($"card look {look}: {all.Count} pictures made again");
        Remake(all);
    }

    /// <summary>A swapped-in picture made again; true when it replaced one on show.</summary>
    private bool SwapIn(Remade remade)
    {
        if (remade.Pixels is not { } pixels || remade.Look != _look && PictureBook.Looked(remade.Id))
        {
            // Failed, or painted in a look given up since: a batch in the current one is on its way.
            if (_remaking.TryGetValue(remade.Id, out var asked) && asked.Look == remade.Look) _remaking.Remove(remade.Id);
            return false;
        }
        if (_remaking.TryGetValue(remade.Id, out var wanted) && wanted.Look == remade.Look && wanted.Density <= pixels.Density) _remaking.Remove(remade.Id);
        if (_entries.TryGetValue(remade.Id, out var old))
        {
            // A finer copy in this look may have come first.
            if (old.Look == remade.Look && old.Density > pixels.Density) return false;
            _entries.Remove(remade.Id);
            Raylib.UnloadTexture(old.Texture);
            Upload(remade.Id, pixels);
            Log.Debug($"picture {remade.Id} made again at {pixels.Density:0.###} texels per pixel");
            return true;
        }
        _pending[remade.Id] = pixels;
        return false;
    }

    /// <summary>Makes pictures again on worker threads, at these densities in the current look; the text is set there with a face taken here.</summary>
    private void Remake(IReadOnlyList<(string Id, float Density)> pictures)
    {
        var look = _look;
        var asked = new List<(string Id, Vector2 Size, float Density)>();
        foreach (var (id, density) in pictures)
        {
            if (_remaking.TryGetValue(id, out var making) && making.Density >= density && making.Look == look) continue;
            _remaking[id] = (density, look);
            asked.Add((id, Pictures.SizeOf(id), density));
        }
        if (asked.Count == 0) return;
        _batches++;
        var cache = _cache?.GetAwaiter().GetResult();
        var stamps = new TextStamps(fonts);
        Task.Run(() =>
        {
            var pixels = new TexturePixels?[asked.Count];
            try
            {
                var painted = new PaintedPicture?[asked.Count];
                Parallel.For(0, asked.Count, i =>
                {
                    var (id, size, density) = asked[i];
                    pixels[i] = cache?.Read(PictureBook.KeptName(id, look), size, density);
                    if (pixels[i] == null) painted[i] = Painted(id, size, density, look);
                });
                // The stamps keep what they have set, for one thread at a time.
                foreach (var p in painted)
                    if (p != null) stamps.Apply(p);
                Parallel.For(0, asked.Count, i =>
                {
                    if (painted[i] is { } p) pixels[i] = Finish(asked[i].Id, p);
                });
                var kept = new List<(string, Vector2, TexturePixels)>();
                for (int i = 0; i < asked.Count; i++)
                    if (painted[i] != null) kept.Add((PictureBook.KeptName(asked[i].Id, look), asked[i].Size, pixels[i]!));
                cache?.Write(kept);
            }
            catch (Exception e)
            {
                Log.Warn($"{asked.Count} pictures could not be made again: {e.Message}");
            }
            finally
            {
                stamps.Dispose();
                _remade.Enqueue([.. asked.Select((a, i) => new Remade(a.Id, pixels[i], look))]);
            }
        });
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
        var entry = new Entry(texture, pixels.Density, pixels.SliceBorder, PictureBook.Opaque(id), PictureBook.Looked(id) ? _look : default);
        _entries[id] = entry;
        return entry;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
    }
}
