using System.Diagnostics;
using Marrowdeck.Platform;
using Raylib_cs;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>
/// The text faces: a TrueType font found through fontconfig, regular and bold, each rasterised at a few
/// sizes so text is drawn from the nearest larger one. A face's texture is made the first time it is
/// asked for: a screen uses a few of them. Without a font, Raylib's built-in one serves.
/// </summary>
public sealed unsafe class FontSet : IDisposable
{
    private static readonly int[] BaseSizes = [36, 72, 128];

    private readonly Glyphs? _glyphs;
    private readonly Font _builtIn;
    private readonly Dictionary<nint, Font> _built = [];

    private FontSet(Glyphs? glyphs, Font builtIn)
    {
        _glyphs = glyphs;
        _builtIn = builtIn;
    }

    /// <summary>True when no TrueType font was found and Raylib's own font is used.</summary>
    public bool IsBuiltIn => _glyphs == null;

    /// <summary>The largest bold face, for setting text on generated pictures.</summary>
    public Font Heading => Face(bold: true, BaseSizes.Length - 1);

    /// <summary>
    /// The regular and bold font files fontconfig offers (one when they are the same, none when there is
    /// no usable one). Both are asked for at once: each answer is a process that reads fontconfig's
    /// settings afresh, and the pictures cannot be looked up on disk before the files are known.
    /// </summary>
    public static Task<string[]> FindFiles()
    {
        var regular = Task.Run(() => Match("DejaVu Sans"));
        var bold = Task.Run(() => Match("DejaVu Sans:bold"));
        return Task.WhenAll(regular, bold).ContinueWith(_ =>
        {
            if (regular.Result is not { } r) return Array.Empty<string>();
            string b = bold.Result ?? r;
            return b == r ? [r] : new[] { r, b };
        }, TaskScheduler.Default);
    }

    /// <summary>
    /// Rasterises the glyphs of the found font files at every size on worker threads, so this runs while
    /// the window opens; null when no usable TrueType font is found.
    /// </summary>
    public static Task<Glyphs?> StartRasterising(Task<string[]> files) => files.ContinueWith(f => Rasterise(f.Result), TaskScheduler.Default);

    /// <summary>Takes the rasterised glyphs, on the window's thread; the built-in font without them.</summary>
    public static FontSet Load(Task<Glyphs?> rasterising)
    {
        var glyphs = rasterising.GetAwaiter().GetResult();
        if (glyphs == null) Log.Warn("No TrueType font was found through fontconfig (fc-match); text uses Raylib's built-in font.");
        return new FontSet(glyphs, Raylib.GetFontDefault());
    }

    /// <summary>
    /// One face's glyphs, packed into an atlas of grey and alpha with its mipmaps, all made on a worker
    /// thread; the heading face keeps each glyph's own image as well, for setting text on pictures.
    /// </summary>
    public sealed class Packed(nint glyphs, nint recs, byte[] atlas, int width, int height, int levels)
    {
        public nint Glyphs { get; } = glyphs;
        public nint Recs { get; } = recs;
        public int Width { get; } = width;
        public int Height { get; } = height;
        public int Levels { get; } = levels;

        /// <summary>The atlas pixels, let go once they are in a texture.</summary>
        public byte[]? Atlas { get; set; } = atlas;
    }

    /// <summary>The packed faces, regular and bold, one per base size (the same ones when there is one font file).</summary>
    public sealed class Glyphs(Packed[] regular, Packed[] bold, int count)
    {
        public Packed[] Regular { get; } = regular;
        public Packed[] Bold { get; } = bold;
        public int Count { get; } = count;
    }

    private const int Padding = 4;
    private const int RowStep = 64;

    private static Glyphs? Rasterise(string[] files)
    {
        if (files.Length == 0) return null;
        var codepoints = Codepoints();
        byte[][] data;
        try
        {
            data = files.Select(File.ReadAllBytes).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var sets = new Packed?[files.Length * BaseSizes.Length];
        Parallel.For(0, sets.Length, i =>
        {
            var bytes = data[i / BaseSizes.Length];
            GlyphInfo* glyphs;
            fixed (byte* file = bytes)
            fixed (int* points = codepoints)
                glyphs = Raylib.LoadFontData(file, bytes.Length, BaseSizes[i % BaseSizes.Length], points, codepoints.Length, FontType.Default);
            if (glyphs != null) sets[i] = Pack(glyphs, codepoints.Length, BaseSizes[i % BaseSizes.Length], heading: i == sets.Length - 1);
        });
        if (sets.Any(p => p == null))
        {
            foreach (var p in sets) if (p != null) Unload(p, codepoints.Length);
            return null;
        }
        var all = sets.Select(p => p!).ToArray();
        var r = all[..BaseSizes.Length];
        var b = files.Length == 1 ? r : all[BaseSizes.Length..];
        return new Glyphs(r, b, codepoints.Length);
    }

    /// <summary>
    /// Packs a face's glyphs into an atlas as Raylib's own font loading does, and makes its mipmaps. The
    /// rows are filled from the top and the atlas is cut below the last one: the window uploads each face
    /// on its first frame, and a square atlas is often half empty. The height kept is a multiple of
    /// <see cref="RowStep"/> so the smaller copies still halve it exactly down to text drawn tiny.
    /// </summary>
    private static Packed Pack(GlyphInfo* glyphs, int count, int size, bool heading)
    {
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, size, Padding, 0);
        float used = 0;
        for (int g = 0; g < count; g++) used = MathF.Max(used, recs[g].Y + recs[g].Height);
        int rows = Math.Min(atlas.Height, ((int)MathF.Ceiling(used) + Padding + RowStep - 1) / RowStep * RowStep);
        if (rows < atlas.Height) Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, rows));
        for (int g = 0; g < count; g++)
        {
            Raylib.UnloadImage(glyphs[g].Image);
            glyphs[g].Image = heading ? Raylib.ImageFromImage(atlas, recs[g]) : default;
        }
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
        var (mips, levels) = MipChain.Build(new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2), atlas.Width, atlas.Height, channels: 2);
        var packed = new Packed((nint)glyphs, (nint)recs, mips, atlas.Width, atlas.Height, levels);
        Raylib.UnloadImage(atlas);
        return packed;
    }

    private static void Unload(Packed p, int count)
    {
        Raylib.UnloadFontData((GlyphInfo*)p.Glyphs, count);
        Raylib.MemFree((void*)p.Recs);
    }

    /// <summary>The face of one size, its texture made on first use.</summary>
    private Font Face(bool bold, int size)
    {
        if (_glyphs == null) return _builtIn;
        var packed = (bold ? _glyphs.Bold : _glyphs.Regular)[size];
        if (_built.TryGetValue(packed.Glyphs, out var font)) return font;
        font = new Font
        {
            BaseSize = BaseSizes[size],
            GlyphCount = _glyphs.Count,
            GlyphPadding = Padding,
            Glyphs = (GlyphInfo*)packed.Glyphs,
            Recs = (Rectangle*)packed.Recs,
        };
        fixed (byte* data = packed.Atlas)
        {
            var image = new Raylib_cs.Image { Data = data, Width = packed.Width, Height = packed.Height, Mipmaps = packed.Levels, Format = PixelFormat.UncompressedGrayAlpha };
            font.Texture = Raylib.LoadTextureFromImage(image);
        }
        packed.Atlas = null;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        _built[packed.Glyphs] = font;
        return font;
    }

    /// <summary>The face to draw text of <paramref name="size"/> pixels from.</summary>
    public Font For(float size, bool bold)
    {
        for (int i = 0; i < BaseSizes.Length; i++)
            if (BaseSizes[i] >= size) return Face(bold, i);
        return Face(bold, BaseSizes.Length - 1);
    }

    /// <summary>Extra space between letters: TrueType advances already space them, the built-in font needs some.</summary>
    public float Spacing(float size) => IsBuiltIn ? size / 10f : 0f;

    /// <summary>
    /// Printable ASCII, the four suits, stars, a tick and common punctuation: the game's texts are English,
    /// and every glyph more costs start-up time at each size.
    /// </summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        list.AddRange([0xA9, 0xB7, 0xD7, 0x2660, 0x2663, 0x2665, 0x2666, 0x2605, 0x2606, 0x2713, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2190, 0x2192, 0x21BA]);
        return [.. list];
    }

    private static string? Match(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var p = Process.Start(start);
            if (p == null) return null;
            string file = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(5000);
            bool usable = file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return usable && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (_glyphs == null) return;
        foreach (var packed in _glyphs.Regular.Concat(_glyphs.Bold).Distinct())
        {
            if (_built.TryGetValue(packed.Glyphs, out var font)) Raylib.UnloadFont(font);
            else Unload(packed, _glyphs.Count);
        }
        _built.Clear();
    }
}
