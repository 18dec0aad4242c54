using System.Buffers.Binary;
using System.Numerics;
using System.Globalization;
using System.Text;
using Marrowdeck.Platform;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>
/// Painted pictures kept on disk, so that a start after the first needs no painting: one file per
/// picture id, size and density in <c>$XDG_CACHE_HOME/marrowdeck/pictures-KEY/</c> (<c>~/.cache</c> when unset).
/// The key names this build of the program and the font files its text is set in, so a new build or
/// font paints afresh; older folders are removed. A file that is missing, short or otherwise not as
/// written is painted again; a folder that cannot be written only costs the painting next time. With no
/// usable cache or home folder nothing is kept, rather than under the folder the game was started in.
/// </summary>
public sealed class PictureCache
{
    private static readonly byte[] Magic = "MDPIC001"u8.ToArray();
    private const int HeaderSize = 8 + 4 * 4 + 4 + 4;

    private readonly string? _folder;

    private PictureCache(string? folder) => _folder = folder;

    /// <summary>
    /// The cache for this build and these font files, under <paramref name="root"/>; when that is null, under
    /// the user's cache folder as <paramref name="environment"/> (the process's own when null) names it.
    /// </summary>
    public static PictureCache For(IEnumerable<string> fontFiles, string? root = null, Func<string, string?>? environment = null)
    {
        var identity = new StringBuilder();
        foreach (var file in new[] { Environment.ProcessPath, Path.Combine(AppContext.BaseDirectory, "Marrowdeck.Desktop.dll") }.Concat(fontFiles))
        {
            if (file == null || !File.Exists(file)) continue;
            var info = new FileInfo(file);
            identity.Append(info.FullName).Append('|').Append(info.Length).Append('|').Append(info.LastWriteTimeUtc.Ticks).Append('\n');
        }
        string key = Hash(identity.ToString()).ToString("x16", CultureInfo.InvariantCulture);
        root ??= RootFor(environment ?? Environment.GetEnvironmentVariable);
        return new PictureCache(root == null ? null : Path.Combine(root, $"pictures-{key}"));
    }

    /// <summary>Where the pictures are kept; empty when they are not kept on disk.</summary>
    public string Folder => _folder ?? "";

    /// <summary>$XDG_CACHE_HOME/marrowdeck, else ~/.cache/marrowdeck; null when there is no usable folder for it.</summary>
    public static string? RootFor(Func<string, string?> environment)
    {
        string? folder = HomeFolder.GameFolder(environment, "XDG_CACHE_HOME", ".cache", out string problem);
        if (folder == null) Log.Debug($"painted pictures are not kept on disk: {problem}");
        return folder;
    }

    /// <summary>Whether a picture is kept (it is checked in full only when read).</summary>
    public bool Holds(string id, Vector2 size, float density) => _folder != null && File.Exists(PathOf(id, size, density));

    /// <summary>
    /// The kept picture, or null when there is none to be trusted. Its pixels are read into the start of
    /// <paramref name="buffer"/> when that is large enough (so reading one after another leaves no garbage).
    /// </summary>
    public TexturePixels? Read(string id, Vector2 size, float density, byte[]? buffer = null)
    {
        if (_folder == null) return null;
        try
        {
            using var file = new FileStream(PathOf(id, size, density), FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            Span<byte> head = stackalloc byte[HeaderSize];
            if (file.ReadAtLeast(head, HeaderSize, throwOnEndOfStream: false) < HeaderSize || !head[..8].SequenceEqual(Magic)) return null;
            var fields = head[8..];
            int width = BinaryPrimitives.ReadInt32LittleEndian(fields), height = BinaryPrimitives.ReadInt32LittleEndian(fields[4..]);
            int levels = BinaryPrimitives.ReadInt32LittleEndian(fields[8..]);
            float fileDensity = BinaryPrimitives.ReadSingleLittleEndian(fields[12..]), slice = BinaryPrimitives.ReadSingleLittleEndian(fields[16..]);
            int length = BinaryPrimitives.ReadInt32LittleEndian(fields[20..]);
            if (width is < 1 or > 16384 || height is < 1 or > 16384 || levels is < 1 or > 15) return null;
            if (length != TexturePixels.SizeOf(width, height, levels) || file.Length != HeaderSize + length || fileDensity != density) return null;
            var data = buffer != null && buffer.Length >= length ? buffer : new byte[length];
            if (file.ReadAtLeast(data.AsSpan(0, length), length, throwOnEndOfStream: false) < length) return null;
            return new TexturePixels(data, width, height, levels, fileDensity, slice);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps the pictures, each written whole to a temporary file and renamed into place.</summary>
    public void Write(IReadOnlyList<(string Id, Vector2 Size, TexturePixels Pixels)> pictures)
    {
        if (_folder == null) return;
        try
        {
            Directory.CreateDirectory(_folder);
            foreach (var (id, size, p) in pictures)
            {
                // Pictures may be kept from two threads at once: each writes a file of its own name first.
                string path = PathOf(id, size, p.Density), temporary = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
                var head = new byte[HeaderSize];
                Magic.CopyTo(head, 0);
                var span = head.AsSpan(8);
                BinaryPrimitives.WriteInt32LittleEndian(span, p.Width);
                BinaryPrimitives.WriteInt32LittleEndian(span[4..], p.Height);
                BinaryPrimitives.WriteInt32LittleEndian(span[8..], p.Levels);
                BinaryPrimitives.WriteSingleLittleEndian(span[12..], p.Density);
                BinaryPrimitives.WriteSingleLittleEndian(span[16..], p.SliceBorder);
                BinaryPrimitives.WriteInt32LittleEndian(span[20..], p.Data.Length);
                using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
                {
                    file.Write(head);
                    file.Write(p.Data);
                }
                File.Move(temporary, path, overwrite: true);
            }
            foreach (var old in Directory.EnumerateDirectories(Path.GetDirectoryName(_folder)!, "pictures-*"))
                if (!string.Equals(old, _folder, StringComparison.Ordinal)) Directory.Delete(old, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"painted pictures not kept in {_folder}: {e.Message}");
        }
    }

    /// <summary>A file name from the id (any character outside letters, digits and dashes becomes '_'), the size and the density.</summary>
    private string PathOf(string id, Vector2 size, float density)
    {
        var name = new StringBuilder();
        foreach (char c in id) name.Append(char.IsAsciiLetterOrDigit(c) || c == '-' ? c : '_');
        string hash = ((uint)Hash(id)).ToString("X8", CultureInfo.InvariantCulture);
        return Path.Combine(_folder!, string.Create(CultureInfo.InvariantCulture, $"{name}-{hash}-{size.X:0.##}x{size.Y:0.##}@{density:0.####}.pic"));
    }

    /// <summary>FNV-1a over the UTF-16 text: names stay the same from run to run, and no cryptography library is loaded for it.</summary>
    private static ulong Hash(string text)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in text)
        {
            h = (h ^ (byte)c) * 1099511628211UL;
            h = (h ^ (byte)(c >> 8)) * 1099511628211UL;
        }
        return h;
    }
}
