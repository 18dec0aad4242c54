namespace Marrowdeck.Platform;

public enum TextAlign { Left, Center, Right }

/// <summary>A line (or lines) of text drawn centred on its node, in pixels.</summary>
public sealed class Label
{
    private string _text = "";
    private Rgba _color = Rgba.White;
    private float _fontSize = 48;

    public string Text
    {
        get => _text;
        set { if (!string.Equals(_text, value, StringComparison.Ordinal)) { _text = value ?? ""; Revision.Bump(); } }
    }

    public Rgba Color
    {
        get => _color;
        set { if (_color != value) { _color = value; Revision.Bump(); } }
    }

    public float FontSize
    {
        get => _fontSize;
        set { if (_fontSize != value) { _fontSize = value; Revision.Bump(); } }
    }

    public bool Bold { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Width of the box the text is aligned in; for centred text it does not matter.</summary>
    public float Width { get; set; }

    internal Label Copy() => new() { _text = _text, _color = _color, _fontSize = _fontSize, Bold = Bold, Align = Align, Width = Width };
}
