using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>A UI picture stretched over its size in pixels; the fill amount reveals it from the left.</summary>
public sealed class Image
{
    private string? _picture;
    private Rgba _tint = Rgba.White;
    private float _fill = 1f;
    private Vector2 _size;

    public string? Picture
    {
        get => _picture;
        set { if (!string.Equals(_picture, value, StringComparison.Ordinal)) { _picture = value; Revision.Bump(); } }
    }

    public Rgba Tint
    {
        get => _tint;
        set { if (_tint != value) { _tint = value; Revision.Bump(); } }
    }

    public float FillAmount
    {
        get => _fill;
        set { float v = Math.Clamp(value, 0f, 1f); if (_fill != v) { _fill = v; Revision.Bump(); } }
    }

    /// <summary>The size drawn; an image that spans the screen takes the screen's width, whatever it is now.</summary>
    public Vector2 Size
    {
        get => SpansWidth ? _size with { X = VirtualScreen.Width } : _size;
        set { if (_size != value) { _size = value; Revision.Bump(); } }
    }

    /// <summary>Drawn from edge to edge of the screen: a felt, a veil, a strip.</summary>
    public bool SpansWidth { get; init; }

    internal Image Copy() => new() { _picture = _picture, _tint = _tint, _fill = _fill, _size = _size, SpansWidth = SpansWidth };
}
