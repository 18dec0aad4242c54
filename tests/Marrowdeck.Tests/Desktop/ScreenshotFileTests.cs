/*
 * Checks how ScreenshotFile.Write treats the folder around its target, once when a FIFO appears
 * there and once when the write cannot succeed. Each test works in a temporary folder of its own,
 * so listing that folder shows whatever the write left.
 */
using Marrowdeck.Desktop.Hosting;

namespace Marrowdeck.Tests.Desktop;

public sealed class ScreenshotFileTests : IDisposable
{
    private static readonly byte[] Png = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    private readonly string _dir = Directory.CreateTempSubdirectory("marrowdeck-shot-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public async Task A_FIFO_made_at_the_path_after_the_check_is_replaced_by_the_picture_not_written_into()
    {
        string path = Path.Combine(_dir, "shot.png");
        // Null means no objection: nothing exists at the path yet.
        Assert.Null(ScreenshotFile.Problem(path));
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();

        // Written into, a FIFO would wait for a reader for ever: the guard only ends a hung test.
        await Task.Run(() => ScreenshotFile.Write(path, Png)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(Png, File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFileSystemEntries(_dir));
    }

    [Fact]
    public void A_write_that_fails_leaves_no_temporary_file_behind()
    {
        string path = Path.Combine(_dir, "shot.png");
        // A folder with something in it cannot be replaced by a file, which forces the failure.
        Directory.CreateDirectory(Path.Combine(path, "inside"));

        Assert.ThrowsAny<IOException>(() => ScreenshotFile.Write(path, Png));

        Assert.Equal([path], Directory.GetFileSystemEntries(_dir));
    }
}
