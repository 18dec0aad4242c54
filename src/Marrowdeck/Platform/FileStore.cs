using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Marrowdeck.Platform;

/// <summary>
/// The store kept as one JSON object (key → number or string) in a file. It is replaced atomically:
/// written to a temporary file in the same folder, flushed to disk, then renamed over the old one.
/// A file that cannot be read is renamed aside with a timestamp and play starts from defaults.
/// </summary>
public sealed class FileStore : MemoryStore
{
    public const string FileName = "store.json";

    private readonly string _path;

    public FileStore(string folder)
    {
        Directory.CreateDirectory(folder);
        _path = Path.Combine(folder, FileName);
        Load();
    }

    public string FilePath => _path;
    public string TempPath => _path + ".tmp";

    /// <summary>The folder of the store: --data-dir, else $XDG_DATA_HOME/marrowdeck, else ~/.local/share/marrowdeck.</summary>
    public static string DefaultFolder()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "marrowdeck");
    }

    private void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(_path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            var read = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                read[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString()!,
                    JsonValueKind.Number when p.Value.TryGetInt32(out int i) => i,
                    _ => throw new JsonException($"key '{p.Name}' holds neither an int nor a string"),
                };
            }
            foreach (var (k, v) in read) Values[k] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            SetAside(e.Message);
        }
    }

    private void SetAside(string reason)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{_path}.unreadable-{stamp}";
        try
        {
            File.Move(_path, aside, overwrite: true);
            Log.Warn($"The stored data in {_path} could not be read ({reason}); it was moved to {aside} and play starts from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The stored data in {_path} could not be read ({reason}) nor moved aside ({e.Message}); play starts from defaults.");
        }
    }

    private bool _failing;

    // The file is read by this program and by people, never by a browser: symbols such as "+" stay as they are.
    protected override bool Write()
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            foreach (var (k, v) in Values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                if (v is int i) w.WriteNumber(k, i);
                else w.WriteString(k, (string)v);
            }
            w.WriteEndObject();
        }
        try
        {
            using (var f = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                buffer.WriteTo(f);
                f.Flush(flushToDisk: true);
            }
            File.Move(TempPath, _path, overwrite: true);
            _failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept dirty, so the next frame tries again; said once per run of failures.
            if (!_failing) Log.Warn($"The stored data could not be written to {_path}: {e.Message}");
            _failing = true;
            return false;
        }
    }
}
