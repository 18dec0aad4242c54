/*
 * Tests FileStore, a key-value store of ints and strings kept in one file, against a real
 * temporary folder. A second store opened on the same folder plays the part of a restart, since it
 * sees just what Flush has written. Log messages are caught in a list, so that a test can demand
 * silence or a single report. The last test leaves flushing to the engine's frame loop.
 */
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Platform;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the log
/// sink is swapped for the length of a test.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class FileStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and data row, so the random name gives each its
    /// own folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marrowdeck-store-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this still catches the sink that was
    /// in place before the swap.
    /// </summary>
    private readonly Action<string> _oldSink = Log.Sink;

    public FileStoreTests() => Log.Sink = _log.Add;

    public void Dispose()
    {
        Log.Sink = _oldSink;
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Values_of_both_types_survive_a_restart_and_deletes_stick()
    {
        var store = new FileStore(_folder);
        store.SetInt("CARD_BACK", 3);
        store.SetInt("NEGATIVE", -30);
        store.SetString("USER_DATA", "*+1-1--30");
        store.SetString("EMPTY", "");
        store.SetString("GONE", "x");
        store.DeleteKey("GONE");
        store.Flush();

        var again = new FileStore(_folder);
        Assert.Equal(3, again.GetInt("CARD_BACK"));
        Assert.Equal(-30, again.GetInt("NEGATIVE"));
        Assert.Equal("*+1-1--30", again.GetString("USER_DATA"));
        Assert.Contains("\"*+1-1--30\"", File.ReadAllText(store.FilePath));
        Assert.True(again.HasKey("EMPTY"));
        Assert.False(again.HasKey("GONE"));
        // Reading a key as the other type gives the default instead of an error or a conversion.
        Assert.Equal(0, again.GetInt("USER_DATA"));
        Assert.Equal("fallback", again.GetString("CARD_BACK", "fallback"));
        Assert.Empty(_log);
    }

    [Fact]
    public void Nothing_is_written_until_something_changes()
    {
        var store = new FileStore(_folder);
        store.Flush();
        Assert.False(File.Exists(store.FilePath));
        store.SetInt("A", 1);
        store.Flush();
        // Setting the value a key already has is no change, so the second flush writes nothing and
        // the count stays at 1.
        store.SetInt("A", 1);
        store.Flush();
        Assert.Equal(1, store.Writes);
        Assert.False(File.Exists(store.TempPath));
    }

    /// <summary>
    /// Broken JSON is not the only case: an array at the root, a fraction and a boolean are valid
    /// JSON but do not fit a map of ints and strings, and the whole file is then refused.
    /// </summary>
    [Theory]
    [InlineData("{\"A\": 1, ")]
    [InlineData("[1, 2]")]
    [InlineData("{\"A\": 1.5}")]
    [InlineData("{\"A\": true}")]
    [InlineData("\u0000\u0001garbage")]
    public void An_unreadable_file_is_moved_aside_logged_once_and_play_starts_from_defaults(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, FileStore.FileName), content);

        var store = new FileStore(_folder);

        Assert.False(store.HasKey("A"));
        Assert.Single(_log);
        var aside = Directory.GetFiles(_folder, FileStore.FileName + ".unreadable-*");
        Assert.Single(aside);
        // The old content is kept under the new name byte for byte as text, so nothing the player
        // had is lost.
        Assert.Equal(content, File.ReadAllText(aside[0]));
        store.SetInt("B", 2);
        store.Flush();
        Assert.Equal(2, new FileStore(_folder).GetInt("B"));
    }

    [Fact]
    public void A_stray_temporary_file_is_ignored_and_replaced()
    {
        var store = new FileStore(_folder);
        store.SetInt("A", 1);
        store.Flush();
        // Looks like a write cut off half-way. The main file still holds 1, and the next flush
        // must get past the leftover.
        File.WriteAllText(store.TempPath, "{\"A\": 99");

        var again = new FileStore(_folder);
        Assert.Equal(1, again.GetInt("A"));
        again.SetInt("A", 2);
        again.Flush();
        Assert.Equal(2, new FileStore(_folder).GetInt("A"));
        Assert.Empty(_log);
    }

    [Fact]
    public void The_frame_loop_writes_the_store_at_the_end_of_a_frame_that_changed_it()
    {
        Engine.RegisterScene("store-test", static _ => { });
        var store = new FileStore(_folder);
        Engine.Reset(store, new RecordingSound(), new RecordingAds());
        Engine.LoadScene("store-test");
        Engine.Frame(1 / 60.0);
        // A frame without a change must not touch the disk.
        Assert.Equal(0, store.Writes);
        store.SetString("IS_OFF_MUSIC", "TRUE");
        Engine.Frame(1 / 60.0);
        Assert.Equal(1, store.Writes);
        Assert.Equal("TRUE", new FileStore(_folder).GetString("IS_OFF_MUSIC"));
    }
}
