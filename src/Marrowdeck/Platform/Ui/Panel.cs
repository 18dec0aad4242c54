using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>
/// A UI group with an opacity and input blocking. Shown: opacity 1, blocking on, at the origin.
/// Hidden: opacity 0, blocking off, moved to (10000, 10000). It counts as visible only at opacity exactly 1.
/// </summary>
public sealed class Panel
{
    public static readonly Vector3 HiddenPosition = new(10000, 10000, 0);

    private float _opacity = 1f;

    internal Panel(Node node) => Node = node;

    public Node Node { get; }

    public float Opacity
    {
        get => _opacity;
        set { if (_opacity != value) { _opacity = value; Revision.Bump(); } }
    }

    /// <summary>While on, presses inside the panel's box go to its widgets or stop at the panel.</summary>
    public bool BlocksInput { get; set; } = true;

    private Vector2? _size;
    private float? _height;

    /// <summary>
    /// The box that takes presses, in pixels; the whole screen unless set. A panel of zero size lies
    /// over the table without taking presses of its own: only its widgets do.
    /// </summary>
    public Vector2 Size
    {
        get => _size ?? new Vector2(VirtualScreen.Width, _height ?? VirtualScreen.Height);
        set => _size = value;
    }

    /// <summary>Takes presses across the screen's whole width, whatever it is now, over this height.</summary>
    public void SpanWidth(float height)
    {
        _size = null;
        _height = height;
    }

    /// <summary>The panel's own code reads Left and Right, so the keyboard moves between its buttons by the other keys.</summary>
    public bool ReadsArrows { get; set; }

    // Exact comparison on purpose: a panel half-way through a fade is not visible.
    public bool IsVisible => _opacity == 1f;

    public void Show()
    {
        Opacity = 1f;
        BlocksInput = true;
        Node.LocalPosition = Vector3.Zero;
    }

    public void Hide()
    {
        Opacity = 0f;
        BlocksInput = false;
        Node.LocalPosition = HiddenPosition;
    }

    internal Panel Copy(Node node) => new(node) { _opacity = _opacity, BlocksInput = BlocksInput, _size = _size, _height = _height, ReadsArrows = ReadsArrows };

    internal bool Contains(Vector2 ui)
    {
        if (Size.X <= 0 || Size.Y <= 0) return false;
        var p = Node.WorldPosition;
        return MathF.Abs(ui.X - p.X) <= Size.X / 2f && MathF.Abs(ui.Y - p.Y) <= Size.Y / 2f;
    }
}
