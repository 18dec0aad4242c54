/*
 * Checks the JSON file store against real files in a temporary folder: round trips, damaged
 * content, blocked paths and failed writes. Changes are held in memory until Flush writes them,
 * and a second FileStore on the same folder plays the part of a restart. Opening never gives up on
 * bad input: an unreadable value is kept under a key of its own, and an unreadable file is moved
 * aside. Log.Sink collects the messages, and many tests count them, because each problem should be
 * reported once and normal use should stay silent.
 */
using System.Diagnostics;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Platform;

public sealed class FileStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marrowdeck-store-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// This path lies beside the store folder, so a test can tell whether the store followed a link
    /// out of its own folder.
    /// </summary>
    private readonly string _outside = Path.Combine(Path.GetTempPath(), "marrowdeck-outside-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = [];

    public FileStoreTests()
    {
        Log.Sink = _log.Add;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        // One test deletes the folder and others never create the outside file, so both are
        // checked first.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        if (File.Exists(_outside)) File.Delete(_outside);
    }

    private string StorePath => Path.Combine(_folder, FileStore.FileName);

    private string[] SetAside() => Directory.GetFileSystemEntries(_folder, FileStore.FileName + ".unreadable-*");

    /// <summary>Everything in the folder but the store itself and what was set aside.</summary>
    private string[] Strays() => [.. Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName)
        .Where(n => n != FileStore.FileName && !n!.StartsWith(FileStore.FileName + ".unreadable-", StringComparison.Ordinal))!];

    [Fact]
    public void Values_of_both_types_survive_a_restart_and_deletes_stick()
    {
        var store = new FileStore(_folder);
        store.SetInt("CARD_BACK", 3);
        store.SetInt("NEGATIVE", -30);
        store.SetInt("LOW", int.MinValue);
        store.SetString("USER_DATA", "*+1-1--30");
        store.SetString("EMPTY", "");
        // Quotes, a backslash, control characters, a character beyond the 16-bit range and markup
        // all have to survive escaping.
        store.SetString("ODD", "é \"quoted\" \\ \n\t\u0001 ♠ 𝄞 </script>");
        store.SetString("GONE", "x");
        store.DeleteKey("GONE");
        store.Flush();

        var again = new FileStore(_folder);
        Assert.Equal(3, again.GetInt("CARD_BACK"));
        Assert.Equal(-30, again.GetInt("NEGATIVE"));
        Assert.Equal(int.MinValue, again.GetInt("LOW"));
        Assert.Equal("*+1-1--30", again.GetString("USER_DATA"));
        Assert.Equal("é \"quoted\" \\ \n\t\u0001 ♠ 𝄞 </script>", again.GetString("ODD"));
        Assert.Contains("\"*+1-1--30\"", File.ReadAllText(store.FilePath));
        Assert.True(again.HasKey("EMPTY"));
        Assert.False(again.HasKey("GONE"));
        // Reading a key as the other type gives the default and converts nothing: a string read as
        // an int gives 0, and an int read as a string gives the fallback.
        Assert.Equal(0, again.GetInt("USER_DATA"));
        Assert.Equal("fallback", again.GetString("CARD_BACK", "fallback"));
        Assert.Empty(_log);
        Assert.Empty(Strays());
    }

    [Fact]
    public void A_store_written_today_reads_back_exactly()
    {
        // The literal pins down the file layout: two-space indent, key order and no newline at the
        // end.
        const string today = "{\n  \"CARD_BACK\": 2,\n  \"TOP_SCORE1\": 40,\n  \"USER_DATA\": \"*+1-3-12700+1-0-0\"\n}";
        File.WriteAllText(StorePath, today);
        var store = new FileStore(_folder);
        Assert.Equal(2, store.GetInt("CARD_BACK"));
        // These changes cancel out, so the text must end up identical. That also requires
        // CARD_BACK to keep its place in the key order after being set twice.
        store.SetInt("CARD_BACK", 3);
        store.SetInt("CARD_BACK", 2);
        store.SetInt("LevelMax", 0);
        store.DeleteKey("LevelMax");
        store.Flush();
        Assert.Equal(today, File.ReadAllText(StorePath));
    }

    [Fact]
    public void A_long_saved_game_is_kept_whole()
    {
        // Each record is 46 characters long, so the value comes to 13,800 characters.
        string game = string.Concat(Enumerable.Range(0, 300).Select(i => $"{{\"Collum\":{i % 10},\"ListCard\":[1,2,3],\"IsFlip\":true}}|"));
        var store = new FileStore(_folder);
        store.SetString("DATA_GAMES", game);
        store.Flush();
        Assert.Equal(game, new FileStore(_folder).GetString("DATA_GAMES"));
    }

    [Fact]
    public void Nothing_is_written_until_something_changes()
    {
        var store = new FileStore(_folder);
        store.Flush();
        Assert.False(File.Exists(store.FilePath));
        store.SetInt("A", 1);
        store.Flush();
        // Setting a key to the value it already has isn't a change, so this flush writes nothing
        // and the count stays at 1.
        store.SetInt("A", 1);
        store.Flush();
        Assert.Equal(1, store.Writes);
    }

    /// <summary>
    /// Only strings and whole numbers that fit an int are accepted. 1e2 and 1.0 are refused for the
    /// way they are written, although their values are whole, and the last row is half of a
    /// surrogate pair, which isn't valid text.
    /// </summary>
    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    [InlineData("null")]
    [InlineData("1.5")]
    [InlineData("1e2")]
    [InlineData("1.0")]
    [InlineData("2147483648")]
    [InlineData("-2147483649")]
    [InlineData("[]")]
    [InlineData("[1, \"x\"]")]
    [InlineData("{}")]
    [InlineData("{\"A\": 1}")]
    [InlineData("\"\\ud800 half a pair\"")]
    public void A_value_of_the_wrong_kind_is_set_aside_on_its_own_and_every_other_key_keeps_its_value(string odd)
    {
        // The odd value sits between good ones, so the keys after it show that reading carries on
        // past it.
        File.WriteAllText(StorePath, $"{{\"CARD_BACK\": 3, \"ODD\": {odd}, \"USER_DATA\": \"*+1-2-8500+1-0-0\", \"TOP_SCORE1\": 40}}");

        var store = new FileStore(_folder);

        Assert.Equal(3, store.GetInt("CARD_BACK"));
        Assert.Equal("*+1-2-8500+1-0-0", store.GetString("USER_DATA"));
        Assert.Equal(40, store.GetInt("TOP_SCORE1"));
        Assert.False(store.HasKey("ODD"));
        // The copy is the value's raw JSON text, so [1, "x"] is kept with its brackets, quotes and
        // space.
        Assert.Equal(odd, store.GetString("ODD" + IKeyValueStore.UnreadableSuffix));
        Assert.Empty(SetAside());
        Assert.Contains("ODD", Assert.Single(_log));

        // Written back at once, so the next start finds nothing odd and says nothing.
        store.Flush();
        var again = new FileStore(_folder);
        Assert.Equal(odd, again.GetString("ODD" + IKeyValueStore.UnreadableSuffix));
        Assert.Equal(40, again.GetInt("TOP_SCORE1"));
        Assert.Single(_log);
    }

    /// <summary>
    /// 65 is one more than 64, the default depth limit of System.Text.Json. 100,000 levels would
    /// also be a danger to code that goes down one call per level.
    /// </summary>
    [Theory]
    [InlineData(65)]
    [InlineData(100)]
    [InlineData(100_000)]
    public void A_value_nested_deeper_than_the_reader_likes_is_set_aside_on_its_own(int depth)
    {
        string deep = new string('[', depth) + new string(']', depth);
        File.WriteAllText(StorePath, $"{{\"CARD_BACK\": 3, \"X\": {deep}, \"TOP_SCORE1\": 40}}");

        var store = new FileStore(_folder);

        Assert.Equal(3, store.GetInt("CARD_BACK"));
        Assert.Equal(40, store.GetInt("TOP_SCORE1"));
        Assert.Equal(deep, store.GetString("X" + IKeyValueStore.UnreadableSuffix));
        Assert.Empty(SetAside());

        // The copy kept is a plain string: it is written and read back like any other.
        store.Flush();
        var again = new FileStore(_folder);
        Assert.Equal(deep, again.GetString("X" + IKeyValueStore.UnreadableSuffix));
        Assert.Equal(3, again.GetInt("CARD_BACK"));
        Assert.Single(_log);
    }

    [Fact]
    public void A_second_unreadable_value_of_a_key_keeps_the_copies_made_before()
    {
        // Both of the first copy names are taken, so the new copy has to move on to the next free
        // number, 3, and not replace either.
        File.WriteAllText(StorePath, "{\"X\": true, \"X.unreadable\": \"first\", \"X.unreadable-2\": \"second\"}");
        var store = new FileStore(_folder);
        Assert.Equal("first", store.GetString("X.unreadable"));
        Assert.Equal("second", store.GetString("X.unreadable-2"));
        Assert.Equal("true", store.GetString("X.unreadable-3"));
        Assert.Contains("X.unreadable-3", Assert.Single(_log));

        // The same key twice in one file, both unreadable: each copy has its own key.
        File.WriteAllText(StorePath, "{\"Y\": null, \"Y\": [1]}");
        var twice = new FileStore(_folder);
        Assert.Equal("null", twice.GetString("Y.unreadable"));
        Assert.Equal("[1]", twice.GetString("Y.unreadable-2"));
    }

    [Fact]
    public void A_value_or_a_name_that_is_not_utf8_is_set_aside_too()
    {
        // 0xFF can't occur in UTF-8, and 0xC3 announces a second byte but is followed by a quote.
        // The first spoils a value, the second a key name.
        byte[] content = [.. "{\"A\": 1, \"B\": \""u8, 0xFF, .. "x\", \""u8, 0xC3, .. "\": 2, \"C\": \"c\"}"u8];
        File.WriteAllBytes(StorePath, content);

        var store = new FileStore(_folder);

        Assert.Equal(1, store.GetInt("A"));
        Assert.Equal("c", store.GetString("C"));
        // Each bad byte becomes U+FFFD in the copy. The quotes belong to it too, because the raw
        // JSON text is what is kept.
        Assert.Equal("\"\uFFFDx\"", store.GetString("B" + IKeyValueStore.UnreadableSuffix));
        // Here the value 2 is fine but its name isn't, so it is kept under the repaired name with
        // the suffix.
        Assert.Equal("2", store.GetString("\uFFFD" + IKeyValueStore.UnreadableSuffix));
        Assert.Equal(2, _log.Count);
        Assert.Empty(SetAside());
    }

    [Fact]
    public void A_store_with_a_byte_order_mark_is_read()
    {
        // The first three bytes are the UTF-8 byte order mark, which some editors put at the start
        // of a file. It must be skipped, not taken for damage.
        File.WriteAllBytes(StorePath, [0xEF, 0xBB, 0xBF, .. "{\"CARD_BACK\": 4, \"USER_DATA\": \"*+1-0-0\"}"u8]);

        var store = new FileStore(_folder);

        Assert.Equal(4, store.GetInt("CARD_BACK"));
        Assert.Equal("*+1-0-0", store.GetString("USER_DATA"));
        Assert.Empty(_log);
        Assert.Empty(SetAside());
    }

    /// <summary>
    /// Valid JSON isn't enough: the top level must be one object with nothing after it. An empty
    /// file counts as unreadable too.
    /// </summary>
    [Theory]
    [InlineData("{\"A\": 1, ")]
    [InlineData("[1, 2]")]
    [InlineData("\"A\"")]
    [InlineData("12")]
    [InlineData("")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("{\"A\": 1} {\"B\": 2}")]
    public void A_file_that_is_not_a_json_object_is_moved_aside_logged_once_and_play_starts_from_defaults(string content)
    {
        File.WriteAllText(StorePath, content);

        var store = new FileStore(_folder);

        Assert.False(store.HasKey("A"));
        Assert.Single(_log);
        var aside = Assert.Single(SetAside());
        // The file is moved with its content unchanged, so whatever it held can still be recovered
        // by hand.
        Assert.Equal(content, File.ReadAllText(aside));
        store.SetInt("B", 2);
        store.Flush();
        Assert.Equal(2, new FileStore(_folder).GetInt("B"));
    }

    [Fact]
    public void Two_files_set_aside_within_one_second_are_both_kept()
    {
        File.WriteAllText(StorePath, "first {");
        _ = new FileStore(_folder);
        File.WriteAllText(StorePath, "second {");
        // The second file must get a name different from the first one's, even though both are
        // moved almost at the same moment.
        _ = new FileStore(_folder);

        // The order of directory entries isn't guaranteed, so the contents are sorted before
        // comparing.
        var contents = SetAside().Select(File.ReadAllText).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["first {", "second {"], contents);
        Assert.Equal(2, _log.Count);
    }

    public enum Oddity { Fifo, LinkToDevZero }

    [Theory]
    [InlineData(Oddity.Fifo)]
    [InlineData(Oddity.LinkToDevZero)]
    public async Task A_store_that_is_no_regular_file_is_refused_within_a_second_and_set_aside(Oddity oddity)
    {
        // Opening a FIFO for reading normally blocks until something writes to it, and /dev/zero
        // never comes to an end. Reading either like an ordinary file would hang the start of the
        // game.
        if (oddity == Oddity.Fifo) MakeFifo(StorePath);
        else File.CreateSymbolicLink(StorePath, "/dev/zero");

        // The store is opened in a task, so that a hang fails the assertion below and doesn't stop
        // the whole test run.
        var opening = Task.Run(() => new FileStore(_folder));
        Assert.True(await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(1))) == opening, "opening the store did not return within a second");

        Assert.Contains("regular file", Assert.Single(_log));
        Assert.Single(SetAside());
        var store = await opening;
        store.SetInt("A", 1);
        store.Flush();
        Assert.Equal(1, new FileStore(_folder).GetInt("A"));
    }

    [Fact]
    public void A_file_larger_than_any_store_is_refused_with_a_clear_line_and_set_aside()
    {
        using (var f = new FileStream(StorePath, FileMode.CreateNew))
        {
            f.Write("{\"A\": \""u8);
            // The filler alone is as large as the limit, and the JSON around it adds 7 + 2 bytes,
            // so the file is 9 bytes too big.
            f.Write(new byte[FileStore.MaxFileBytes]);
            f.Write("\"}"u8);
        }

        var store = new FileStore(_folder);

        Assert.False(store.HasKey("A"));
        Assert.Contains("larger than", Assert.Single(_log));
        Assert.Single(SetAside());
    }

    public enum Blocker { Folder, LinkToFolder }

    [Theory]
    [InlineData(Blocker.Folder)]
    [InlineData(Blocker.LinkToFolder)]
    public void A_folder_at_the_store_is_moved_aside_and_play_saves_normally(Blocker blocker)
    {
        string elsewhere = _outside + "-folder";
        // In the link case the real folder is elsewhere and only a link to it stands at the
        // store's path.
        string blocking = blocker == Blocker.Folder ? StorePath : elsewhere;
        Directory.CreateDirectory(blocking);
        File.WriteAllText(Path.Combine(blocking, "inside"), "someone's file");
        if (blocker == Blocker.LinkToFolder) Directory.CreateSymbolicLink(StorePath, elsewhere);
        try
        {
            var store = new FileStore(_folder);

            string aside = Assert.Single(SetAside());
            // The content is still reachable through the new name, whether the folder itself or
            // just the link was moved.
            Assert.Equal("someone's file", File.ReadAllText(Path.Combine(aside, "inside")));
            Assert.Contains(aside, Assert.Single(_log));
            store.SetInt("A", 1);
            store.Flush();
            Assert.False(store.Dirty);
            Assert.Equal(1, new FileStore(_folder).GetInt("A"));
            Assert.Single(_log);
        }
        finally
        {
            // Only the link case creates this folder, and Dispose doesn't know about it.
            if (Directory.Exists(elsewhere)) Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Fact]
    public void A_data_folder_deleted_during_play_is_made_again_at_the_next_write_and_said_once()
    {
        var store = new FileStore(_folder);
        store.SetInt("A", 1);
        store.Flush();
        // The folder disappears while the store is open, so the next flush has to create it before
        // it can write.
        Directory.Delete(_folder, recursive: true);

        store.SetInt("B", 2);
        store.Flush();
        store.SetInt("C", 3);
        store.Flush();

        Assert.False(store.Dirty);
        var again = new FileStore(_folder);
        // A was saved only in the deleted file, so its return shows that a flush writes all the
        // values and not just the changed ones.
        Assert.Equal([1, 2, 3], new[] { "A", "B", "C" }.Select(k => again.GetInt(k)));
        Assert.Contains("made again", Assert.Single(_log));
    }

    /// <summary>A store whose first write met a folder at the store's name; the folder has gone since.</summary>
    private FileStore StoreWhoseWriteFailed()
    {
        var store = new FileStore(_folder);
        // The folder is made after the store was opened, so opening can't move it aside. The
        // folder within it keeps it from being empty, and an empty folder would be easier to
        // replace.
        Directory.CreateDirectory(Path.Combine(StorePath, "inside"));
        store.SetInt("A", 1);
        store.Flush();
        // A failed write leaves the store dirty, which is what makes later flushes try again.
        Assert.True(store.Dirty);
        Directory.Delete(StorePath, recursive: true);
        return store;
    }

    [Fact]
    public void A_folder_in_the_way_is_reported_once_and_the_write_retried_now_and_then_until_it_works()
    {
        var store = StoreWhoseWriteFailed();

        // The obstacle is already gone, so an attempt in these ten flushes would succeed and
        // create the file. Its absence shows that the store is waiting.
        for (int frame = 0; frame < 10; frame++) store.Flush();
        Assert.False(File.Exists(StorePath), "the write was retried in the very next frames");
        // The loop runs without sleeping, so the wait has to be over within 600 further flushes
        // and can't depend on seconds passing.
        for (int frame = 0; frame < 600 && store.Dirty; frame++) store.Flush();

        Assert.False(store.Dirty);
        Assert.Equal(1, new FileStore(_folder).GetInt("A"));
        Assert.Contains("could not be written", _log[0]);
        // One line tells of the failure and one of the recovery; the flushes in between add
        // nothing.
        Assert.Equal(2, _log.Count);
        Assert.Contains("written again", _log[1]);
        Assert.Empty(Strays());
    }

    [Fact]
    public void A_failed_write_is_tried_again_on_exit_whatever_the_wait()
    {
        var store = StoreWhoseWriteFailed();

        // On exit there is no later frame to wait for, so this call skips the delay that Flush
        // would keep to.
        store.FlushBeforeExit();

        Assert.Equal(1, new FileStore(_folder).GetInt("A"));
    }

    [Fact]
    public void Nothing_already_at_the_old_temporary_name_is_followed_or_reused()
    {
        File.WriteAllText(_outside, "someone else's file");
        // A write through this fixed name would follow the link and overwrite the outside file.
        File.CreateSymbolicLink(StorePath + ".tmp", _outside);

        var store = new FileStore(_folder);
        store.SetString("A", "stored");
        store.Flush();

        Assert.Equal("someone else's file", File.ReadAllText(_outside));
        Assert.Equal("stored", new FileStore(_folder).GetString("A"));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_folder_at_the_old_temporary_name_does_not_stop_saving()
    {
        // A folder can't be opened as a file, so saving works here only if the store doesn't
        // depend on this name.
        Directory.CreateDirectory(StorePath + ".tmp");

        var store = new FileStore(_folder);
        store.SetString("A", "stored");
        store.Flush();

        Assert.Equal("stored", new FileStore(_folder).GetString("A"));
        Assert.Empty(_log);
    }

    [Fact]
    public void Temporary_files_left_by_a_killed_run_are_removed_at_the_next_start_without_following_links()
    {
        File.WriteAllText(_outside, "someone else's file");
        var store = new FileStore(_folder);
        store.SetInt("A", 1);
        store.Flush();
        // Leftovers are known by the store's file name, 32 hexadecimal digits and .tmp. notes.tmp
        // doesn't fit that pattern and must stay.
        string leftover = Path.Combine(_folder, FileStore.FileName + ".0123456789abcdef0123456789abcdef.tmp");
        string link = Path.Combine(_folder, FileStore.FileName + ".fedcba9876543210fedcba9876543210.tmp");
        string other = Path.Combine(_folder, "notes.tmp");
        File.WriteAllText(leftover, "{\"A\": 2");
        File.CreateSymbolicLink(link, _outside);
        File.WriteAllText(other, "kept");

        // Opening the store does the cleaning. The value is still 1, so the half-written leftover
        // with its 2 wasn't taken for the real file.
        Assert.Equal(1, new FileStore(_folder).GetInt("A"));

        Assert.False(File.Exists(leftover));
        Assert.False(File.Exists(link));
        // The link was removed, but the file it points to is untouched.
        Assert.Equal("someone else's file", File.ReadAllText(_outside));
        Assert.Equal("kept", File.ReadAllText(other));
        Assert.Empty(_log);
    }

    [Fact]
    public void Checking_a_folder_leaves_what_is_in_it_alone()
    {
        File.WriteAllText(_outside, "someone else's file");
        // A link is placed at a name that a check of the folder might try to write to; following
        // it would change the outside file.
        File.CreateSymbolicLink(Path.Combine(_folder, $".probe-{Environment.ProcessId}"), _outside);

        FileStore.CheckFolder(_folder);

        Assert.Equal("someone else's file", File.ReadAllText(_outside));
        // The link is the only entry left, so the check removes anything it creates for itself and
        // nothing else.
        Assert.Single(Strays());
        // _outside is a plain file, so no folder can exist or be made beneath it, and the check
        // reports that by throwing.
        Assert.ThrowsAny<IOException>(() => FileStore.CheckFolder(Path.Combine(_outside, "sub")));
    }

    [Fact]
    public void The_frame_loop_writes_the_store_at_the_end_of_a_frame_that_changed_it()
    {
        Engine.RegisterScene("store-test", static _ => { });
        var store = new FileStore(_folder);
        Engine.Reset(store, new RecordingSound(), new RecordingAds());
        Engine.LoadScene("store-test");
        Engine.Frame(1 / 60.0);
        // A frame without changes writes nothing, so the one write counted below comes from the
        // frame after SetString.
        Assert.Equal(0, store.Writes);
        store.SetString("IS_OFF_MUSIC", "TRUE");
        Engine.Frame(1 / 60.0);
        Assert.Equal(1, store.Writes);
        Assert.Equal("TRUE", new FileStore(_folder).GetString("IS_OFF_MUSIC"));
    }

    private static void MakeFifo(string path)
    {
        // .NET has no call of its own for making a FIFO, so the system tool is run. The path goes
        // in as a separate argument and needs no quoting.
        using var p = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        p.WaitForExit();
        // If the tool fails, the test stops here and doesn't go on with no FIFO in place.
        Assert.Equal(0, p.ExitCode);
    }
}
