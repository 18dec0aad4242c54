using System.Runtime.InteropServices;
using System.Text;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>
/// The lines of each label text, split and as native UTF-8 strings, made once per distinct text so
/// listing a label every frame allocates nothing. Texts that come and go (a running clock) are let go in
/// bulk, between frames only: a frame's list of things to draw points at them until it is drawn.
/// </summary>
public sealed class TextLines : IDisposable
{
    private const int Limit = 2048;

    private readonly Dictionary<string, (nint[] Native, string[] Text)> _lines = new(StringComparer.Ordinal);

    public nint[] Of(string text) => Entry(text).Native;

    public string[] Strings(string text) => Entry(text).Text;

    /// <summary>Lets every text go once there are many; call before listing a frame.</summary>
    public void Trim()
    {
        if (_lines.Count >= Limit) Clear();
    }

    private (nint[] Native, string[] Text) Entry(string text)
    {
        if (_lines.TryGetValue(text, out var entry)) return entry;
        var parts = text.Split('\n');
        var native = new nint[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i] = parts[i].TrimEnd('\r');
            native[i] = ToNative(parts[i]);
        }
        entry = (native, parts);
        _lines[text] = entry;
        return entry;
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
        foreach (var (native, _) in _lines.Values)
            foreach (var p in native) Marshal.FreeHGlobal(p);
        _lines.Clear();
    }

    public void Dispose() => Clear();
}
