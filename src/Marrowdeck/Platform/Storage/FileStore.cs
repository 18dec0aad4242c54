using System.Globalization;

namespace Marrowdeck.Platform;

/// <summary>
/// The store kept as one JSON object (key → int or string) in a file. It is replaced atomically: the
/// values go to a fresh temporary file in the same folder, which is flushed to disk and renamed over
/// the old one, and then the folder is flushed so the rename lasts. A value that cannot be read is
/// kept aside beside its key (<see cref="UnreadableKey"/>), never over an earlier copy; a file that cannot be
/// read at all (or a folder or other non-file at its name) is renamed aside with a timestamp and play
/// starts from defaults. A data folder removed during play is made again at the next write.
/// </summary>
public sealed class FileStore : MemoryStore
{
    public const string FileName = "store.json";

    /// <summary>Far above any store the game writes (a long saved game is tens of kilobytes).</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    // After a failed write the next tries are spaced out, in flushes (frames): about a second at
    // first, doubling up to about a minute.
    private const int FirstWait = 60;
    private const int LongestWait = 3600;

    private readonly string _folder;
    private readonly string _path;
    private int _wait;
    private int _skip;
    private bool _folderFlushReported;

    public FileStore(string folder)
    {
        Directory.CreateDirectory(folder);
        _folder = folder;
        _path = Path.Combine(folder, FileName);
        RemoveLeftovers();
        Load();
    }

    public string FilePath => _path;

    /// <summary>
    /// The store's folder when none is given: $XDG_DATA_HOME/marrowdeck, else ~/.local/share/marrowdeck;
    /// null, with the reason, when neither names a folder the store can be kept in (see <see cref="HomeFolder"/>).
    /// </summary>
    public static string? DefaultFolder(Func<string, string?> environment, out string problem) =>
        HomeFolder.GameFolder(environment, "XDG_DATA_HOME", Path.Combine(".local", "share"), out problem);

    /// <summary>Throws when a store could not be kept in the folder: it is created and a fresh file is made in it and removed.</summary>
    public static void CheckFolder(string folder)
    {
        Directory.CreateDirectory(folder);
        FreshFile.Create(Path.Combine(folder, FileName), out string probe).Dispose();
        FreshFile.TryDelete(probe);
    }

    public override void FlushBeforeExit()
    {
        _skip = 0;
        base.FlushBeforeExit();
    }

    /// <summary>A run killed while writing leaves its temporary file behind; the names are the store's own, so no one else's file goes.</summary>
    private void RemoveLeftovers()
    {
        try
        {
            foreach (string entry in Directory.EnumerateFileSystemEntries(_folder, FileName + ".*"))
                if (FreshFile.IsOneOf(Path.GetFileName(entry), FileName)) FreshFile.TryDelete(entry);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unlisted folder only keeps its leftovers.
        }
    }

    private void Load()
    {
        var outcome = RegularFile.Read(_path, MaxFileBytes, out byte[] bytes, out string reason);
        if (outcome == FileReadOutcome.Absent) return;
        // A folder at the store's name would fail every write for ever: it goes aside like any other file.
        if (outcome == FileReadOutcome.Folder) reason = "it is a folder";
        if (outcome is FileReadOutcome.Refused or FileReadOutcome.Folder || !StoreJson.TryRead(bytes, out var values, out var unreadable, out reason))
        {
            SetAside(reason);
            return;
        }
        foreach (var (k, v) in values) Values[k] = v;
        foreach (var (key, text) in unreadable)
        {
            string aside = UnreadableKey.Free(this, key);
            Values[aside] = text;
            Log.Warn($"The stored value of {key} in {_path} is neither an int nor a string ({Shorten(text)}); it was kept under {aside}.");
        }
        // Written back at the end of the first frame, so the next start does not report it again.
        if (unreadable.Count > 0) Dirty = true;
    }

    private static string Shorten(string text) => text.Length <= 80 ? text : text[..77] + "...";

    /// <summary>Moves the file to a name of its own: a second file set aside in the same second does not replace the first.</summary>
    private void SetAside(string reason)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            string aside = n == 1 ? $"{_path}.unreadable-{stamp}" : $"{_path}.unreadable-{stamp}-{n}";
            try
            {
                // A folder (or a link to one) is renamed as it stands; what is in it stays in it.
                if (Directory.Exists(_path)) Directory.Move(_path, aside);
                else File.Move(_path, aside, overwrite: false);
                Log.Warn($"The stored data in {_path} could not be read ({reason}); it was moved to {aside} and play starts from defaults.");
                return;
            }
            catch (IOException) when (File.Exists(aside) || Directory.Exists(aside))
            {
                // Taken: try the next number.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"The stored data in {_path} could not be read ({reason}) nor moved aside ({e.Message}); play starts from defaults.");
                return;
            }
        }
    }

    protected override bool Write()
    {
        if (_skip > 0)
        {
            _skip--;
            return false;
        }
        string? temp = null;
        try
        {
            // Someone may have removed the folder while the game ran; everything after would be lost.
            if (!Directory.Exists(_folder))
            {
                Directory.CreateDirectory(_folder);
                Log.Warn($"The data folder {_folder} had been removed; it was made again.");
            }
            using (var f = FreshFile.Create(_path, out temp))
            {
                f.Write(StoreJson.Write(Values));
                f.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
            temp = null;
            FlushFolder();
            if (_wait > 0) Log.Warn($"The stored data was written again to {_path}.");
            _wait = 0;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept dirty and tried again later; said once per run of failures.
            if (_wait == 0) Log.Warn($"The stored data could not be written to {_path} ({e.Message}); it is tried again now and then.");
            _wait = Math.Min(_wait == 0 ? FirstWait : _wait * 2, LongestWait);
            _skip = _wait;
            return false;
        }
        finally
        {
            if (temp != null) FreshFile.TryDelete(temp);
        }
    }

    private void FlushFolder()
    {
        if (!OperatingSystem.IsLinux() || Posix.FlushFolder(_folder) || _folderFlushReported) return;
        _folderFlushReported = true;
        Log.Warn($"The folder {_folder} could not be flushed to disk; a power cut soon after a save may undo it.");
    }
}
