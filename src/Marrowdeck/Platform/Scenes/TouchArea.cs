using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>
/// A box centred on its node that takes pointer gestures while enabled.
/// The size is in the node's units (world units, or pixels for UI) before the node's scale.
/// </summary>
public sealed class TouchArea
{
    public Vector2 Size { get; set; }
    public bool Enabled { get; set; } = true;
    public IPointerHandler? Handler { get; set; }

    internal TouchArea Copy() => new() { Size = Size, Enabled = Enabled, Handler = Handler };

    internal bool Contains(Node node, Vector2 point)
    {
        var p = node.WorldPosition;
        var s = node.WorldScale;
        float hw = MathF.Abs(Size.X * s.X) / 2f, hh = MathF.Abs(Size.Y * s.Y) / 2f;
        return point.X >= p.X - hw && point.X <= p.X + hw && point.Y >= p.Y - hh && point.Y <= p.Y + hh;
    }
}
