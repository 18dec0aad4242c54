using System.Diagnostics;
using Marrowdeck.Platform;
using Raylib_cs;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>
/// The text faces: a TrueType font found through fontconfig, regular and bold, each rasterised at a few
/// sizes so text is drawn from the nearest larger one. Without one, Raylib's built-in font serves.
/// </summary>
public sealed class FontSet : IDisposable
{
    private static readonly int[] BaseSizes = [36, 72, 128];

    private readonly Font[] _regular;
    private readonly Font[] _bold;

    private FontSet(Font[] regular, Font[] bold, bool builtIn)
    {
        _regular = regular;
        _bold = bold;
        IsBuiltIn = builtIn;
    }

    /// <summary>True when no TrueType font was found and Raylib's own font is used.</summary>
    public bool IsBuiltIn { get; }

    /// <summary>The largest bold face, for setting text on generated pictures.</summary>
    public Font Heading => _bold[^1];

    /// <summary>
    /// Finds the font files and rasterises their glyphs at every size on worker threads, so this runs while
    /// the window opens; null when no usable TrueType font is found.
    /// </summary>
    public static Task<Glyphs?> StartRasterising() => Task.Run(Rasterise);

    /// <summary>Builds the faces from the rasterised glyphs, on the window's thread; the built-in font without them.</summary>
    public static FontSet Load(Task<Glyphs?> rasterising)
    {
        var glyphs = rasterising.GetAwaiter().GetResult();
        if (glyphs != null)
        {
            var r = Build(glyphs.Regular, glyphs.Count);
            var b = glyphs.Bold == glyphs.Regular ? r : Build(glyphs.Bold, glyphs.Count);
            return new FontSet(r, b, builtIn: false);
        }
        Log.Warn("No TrueType font was found through fontconfig (fc-match); text uses Raylib's built-in font.");
        var builtIn = Raylib.GetFontDefault();
        var all = BaseSizes.Select(_ => builtIn).ToArray();
        return new FontSet(all, all, builtIn: true);
    }

    /// <summary>The glyph bitmaps of the regular and bold faces, one set per base size.</summary>
    public sealed unsafe class Glyphs(nint[] regular, nint[] bold, int count)
    {
        public nint[] Regular { get; } = regular;
        public nint[] Bold { get; } = bold;
        public int Count { get; } = count;
    }

    private static unsafe Glyphs? Rasterise()
    {
        string? regular = Match("DejaVu Sans");
        if (regular == null) return null;
        string bold = Match("DejaVu Sans:bold") ?? regular;
        var codepoints = Codepoints();
        var files = bold == regular ? new[] { regular } : [regular, bold];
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

    /// <summary>Packs each size's glyphs into a texture, as Raylib's own font loading does.</summary>
    private static unsafe Font[] Build(nint[] sets, int count)
    {
        const int padding = 4;
        var fonts = new Font[BaseSizes.Length];
        for (int i = 0; i < BaseSizes.Length; i++)
        {
            var glyphs = (GlyphInfo*)sets[i];
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, BaseSizes[i], padding, 0);
            var font = new Font { BaseSize = BaseSizes[i], GlyphCount = count, GlyphPadding = padding, Glyphs = glyphs, Recs = recs };
            font.Texture = Raylib.LoadTextureFromImage(atlas);
            // Text set on images reads each glyph's own picture: it is taken from the packed atlas.
            for (int g = 0; g < count; g++)
            {
                Raylib.UnloadImage(glyphs[g].Image);
                glyphs[g].Image = Raylib.ImageFromImage(atlas, recs[g]);
            }
            Raylib.UnloadImage(atlas);
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            fonts[i] = font;
        }
        return fonts;
    }

    /// <summary>The face to draw text of <paramref name="size"/> pixels from.</summary>
    public Font For(float size, bool bold)
    {
        var set = bold ? _bold : _regular;
        for (int i = 0; i < BaseSizes.Length; i++)
            if (BaseSizes[i] >= size) return set[i];
        return set[^1];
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
        if (IsBuiltIn) return;
        foreach (var f in _regular) Raylib.UnloadFont(f);
        if (!ReferenceEquals(_bold, _regular)) foreach (var f in _bold) Raylib.UnloadFont(f);
    }
}
