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

    /// <summary>The regular and bold font files fontconfig offers (one when they are the same, none when there is no usable one).</summary>
    public static Task<string[]> FindFiles() => Task.Run(() =>
    {
        string? regular = Match("DejaVu Sans");
        if (regular == null) return Array.Empty<string>();
        string bold = Match("DejaVu Sans:bold") ?? regular;
        return bold == regular ? [regular] : new[] { regular, bold };
    });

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

    /// <summary>The glyph bitmaps of the regular and bold faces, one set per base size.</summary>
    public sealed class Glyphs(nint[] regular, nint[] bold, int count)
    {
        public nint[] Regular { get; } = regular;
        public nint[] Bold { get; } = bold;
        public int Count { get; } = count;
    }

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
        var sets = new nint[files.Length * BaseSizes.Length];
        Parallel.For(0, sets.Length, i =>
        {
            var bytes = data[i / BaseSizes.Length];
            fixed (byte* file = bytes)
            fixed (int* points = codepoints)
                sets[i] = (nint)Raylib.LoadFontData(file, bytes.Length, BaseSizes[i % BaseSizes.Length], points, codepoints.Length, FontType.Default);
        });
        if (sets.Any(p => p == 0))
        {
            foreach (var p in sets.Where(p => p != 0)) Raylib.UnloadFontData((GlyphInfo*)p, codepoints.Length);
            return null;
        }
        var r = sets[..BaseSizes.Length];
        var b = files.Length == 1 ? r : sets[BaseSizes.Length..];
        return new Glyphs(r, b, codepoints.Length);
    }

    /// <summary>The face of one size, its glyphs packed into a texture (as Raylib's own font loading does) on first use.</summary>
    private Font Face(bool bold, int size)
    {
        if (_glyphs == null) return _builtIn;
        nint set = (bold ? _glyphs.Bold : _glyphs.Regular)[size];
        if (_built.TryGetValue(set, out var font)) return font;
        const int padding = 4;
        int count = _glyphs.Count;
        var glyphs = (GlyphInfo*)set;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, BaseSizes[size], padding, 0);
        font = new Font { BaseSize = BaseSizes[size], GlyphCount = count, GlyphPadding = padding, Glyphs = glyphs, Recs = recs };
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        // Text set on pictures reads each glyph's own image, taken from the packed atlas; only the
        // heading face sets such text, the others draw from their textures alone.
        bool heading = bold && size == BaseSizes.Length - 1;
        for (int g = 0; g < count; g++)
        {
            Raylib.UnloadImage(glyphs[g].Image);
            glyphs[g].Image = heading ? Raylib.ImageFromImage(atlas, recs[g]) : default;
        }
        Raylib.UnloadImage(atlas);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        _built[set] = font;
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
        foreach (var set in _glyphs.Regular.Concat(_glyphs.Bold).Distinct())
        {
            if (_built.TryGetValue(set, out var font)) Raylib.UnloadFont(font);
            else Raylib.UnloadFontData((GlyphInfo*)set, _glyphs.Count);
        }
        _built.Clear();
    }
}
