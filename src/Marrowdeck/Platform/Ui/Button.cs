using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>A pressable box; a click is a release inside the box that was pressed, while interactable.</summary>
public sealed class Button
{
    private bool _interactable = true;
    private bool _pressed;

    public Vector2 Size { get; set; }

    public bool Interactable
    {
        get => _interactable;
        set { if (_interactable != value) { _interactable = value; Revision.Bump(); } }
    }

    /// <summary>Held down by the pointer right now (for drawing the pressed look).</summary>
    public bool Pressed
    {
        get => _pressed;
        internal set { if (_pressed != value) { _pressed = value; Revision.Bump(); } }
    }

    public event Action? Click;

    internal Button Copy()
    {
        var b = new Button { Size = Size, _interactable = _interactable };
        b.Click = Click;
        return b;
    }

    /// <summary>Runs the click handlers as a release on the button would.</summary>
    public void PerformClick()
    {
        if (_interactable) Click?.Invoke();
    }

    internal bool Contains(Node node, Vector2 ui)
    {
        var p = node.WorldPosition;
        var s = node.WorldScale;
        return MathF.Abs(ui.X - p.X) <= MathF.Abs(Size.X * s.X) / 2f && MathF.Abs(ui.Y - p.Y) <= MathF.Abs(Size.Y * s.Y) / 2f;
    }
}
