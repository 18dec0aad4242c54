using System.Runtime.InteropServices;
using System.Text;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>
/// The lines of each label text as native UTF-8 strings, made once per distinct text so drawing a
/// label every frame allocates nothing. Texts that come and go (a running clock) are let go in bulk.
/// </summary>
public sealed class TextLines : IDisposable
{
    private const int Limit = 2048;

    private readonly Dictionary<string, nint[]> _lines = new(StringComparer.Ordinal);

    public nint[] Of(string text)
    {
        if (_lines.TryGetValue(text, out var lines)) return lines;
        if (_lines.Count >= Limit) Clear();
        var parts = text.Split('\n');
        lines = new nint[parts.Length];
        for (int i = 0; i < parts.Length; i++) lines[i] = ToNative(parts[i].TrimEnd('\r'));
        _lines[text] = lines;
        return lines;
    }

    private static nint ToNative(string s)
    {
        int n = Encoding.UTF8.GetByteCount(s);
        nint p = Marshal.AllocHGlobal(n + 1);
        unsafe
        {
            var span = new Span<byte>((void*)p, n + 1);
            Encoding.UTF8.GetBytes(s, span);
            span[n] = 0;
        }
        return p;
    }

    private void Clear()
    {
        foreach (var lines in _lines.Values)
            foreach (var p in lines) Marshal.FreeHGlobal(p);
        _lines.Clear();
    }

    public void Dispose() => Clear();
}
