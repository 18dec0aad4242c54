/*
 * Checks where PictureCache keeps painted pictures on disk and when it gives them back. Most tests
 * write a small made-up picture into a temporary root and read it again with the same or a changed
 * name, size, density or font list. A read that does not match, or that meets a damaged file, must
 * give null.
 */
using System.Numerics;
using Marrowdeck.Desktop.Rendering;

namespace Marrowdeck.Tests.Desktop;

public sealed class PictureCacheTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("marrowdeck-cache-").FullName;
    private static readonly Vector2 Size = new(100, 140);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static TexturePixels Pixels()
    {
        var data = new byte[TexturePixels.SizeOf(4, 2, 3)];
        // Varied bytes make a shifted or partly read copy differ from the original; the cast wraps
        // past 255.
        for (int i = 0; i < data.Length; i++) data[i] = (byte)(i * 7);
        return new TexturePixels(data, 4, 2, 3, 2f, 12f);
    }

    [Theory]
    [InlineData(null, null, null)]
    [InlineData("relative-home", null, null)]
    [InlineData("/marrowdeck-no-such-home", "relative-cache", null)]
    [InlineData("ROOT", null, "ROOT/.cache/marrowdeck")]
    [InlineData("/marrowdeck-no-such-home", "ROOT", "ROOT/marrowdeck")]
    public void The_cache_lives_under_the_cache_or_home_folder_and_never_under_the_working_folder(string? home, string? xdg, string? expected)
    {
        // Attribute arguments must be constants, so ROOT marks where the temporary folder's path
        // goes in, both in the inputs and in the expected result.
        string? Real(string? v) => v?.Replace("ROOT", _root, StringComparison.Ordinal);
        var environment = (string name) => name switch { "HOME" => Real(home), "XDG_CACHE_HOME" => Real(xdg), _ => null };

        // An absolute XDG_CACHE_HOME wins over HOME and gets marrowdeck directly below it, while
        // HOME gets .cache/marrowdeck. Relative paths are passed over, and a home that does not
        // exist gives null.
        Assert.Equal(Real(expected), PictureCache.RootFor(environment));
    }

    [Fact]
    public void A_cache_with_no_folder_keeps_nothing_and_reads_nothing()
    {
        var cache = PictureCache.For([], root: null, environment: static _ => null);
        cache.Write([("card/face 1", Size, Pixels())]);
        Assert.False(cache.Holds("card/face 1", Size, 2f));
        Assert.Null(cache.Read("card/face 1", Size, 2f));
        Assert.Equal("", cache.Folder);
    }

    [Fact]
    public void A_kept_picture_reads_back_as_written_and_another_font_keeps_its_own()
    {
        // The font path need not exist for the cache to have a folder and work.
        var cache = PictureCache.For(["/no/such/font.ttf"], _root);
        cache.Write([("card/face 1", Size, Pixels())]);

        var back = cache.Read("card/face 1", Size, 2f);
        Assert.NotNull(back);
        Assert.Equal(Pixels().Data, back!.Data);
        Assert.Equal((4, 2, 3, 2f, 12f), (back.Width, back.Height, back.Levels, back.Density, back.SliceBorder));
        // One unit more in height is already another picture, so a size must match exactly to be
        // found.
        Assert.Null(cache.Read("card/face 1", new Vector2(100, 141), 2f));
        Assert.Null(cache.Read("card/face 1", Size, 1f));
        Assert.Null(cache.Read("card/face 2", Size, 2f));
        // Each density is kept apart.
        cache.Write([("card/face 1", Size, Pixels() with { Density = 1f })]);
        Assert.Equal(1f, cache.Read("card/face 1", Size, 1f)!.Density);
        Assert.Equal(2f, cache.Read("card/face 1", Size, 2f)!.Density);

        // The test assembly serves as the font here: it is a file sure to exist, and it gives the
        // cache a different key and folder.
        var other = PictureCache.For([typeof(PictureCacheTests).Assembly.Location], _root);
        Assert.NotEqual(cache.Folder, other.Folder);
        Assert.Null(other.Read("card/face 1", Size, 2f));
        // A new key's first write clears the folders of the old ones.
        other.Write([("x", Size, Pixels())]);
        Assert.False(Directory.Exists(cache.Folder));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(40)]
    [InlineData(-1)]
    public void A_cut_short_or_scribbled_file_is_not_trusted(int cutAt)
    {
        var cache = PictureCache.For([], _root);
        cache.Write([("p", Size, Pixels())]);
        // Single also checks that one written picture makes exactly one file.
        string file = Directory.GetFiles(cache.Folder).Single();
        var bytes = File.ReadAllBytes(file);
        if (cutAt >= 0) File.WriteAllBytes(file, bytes[..cutAt]);
        else
        {
            // Flipping bits inside the file keeps its length, so a check of the length alone would
            // not notice this case.
            bytes[9] ^= 0x7f;
            File.WriteAllBytes(file, bytes);
        }

        Assert.Null(cache.Read("p", Size, 2f));
    }
}
