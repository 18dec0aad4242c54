namespace Marrowdeck.Platform;

/// <summary>A picture drawn at its node, sized by the picture's natural size and the node's scale.</summary>
public sealed class Sprite
{
    private string? _picture;
    private Rgba _tint = Rgba.White;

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

    internal Sprite Copy() => new() { _picture = _picture, _tint = _tint };
}
