using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>
/// What the host read from the mouse and keyboard for the coming frame. The pointer is in
/// virtual-screen pixels (top-left origin, y down); keys are those pressed since the last frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _pressed = [];

    public Vector2 PointerScreen { get; set; }
    public bool PointerHeld { get; set; }
    public bool Control { get; set; }

    public bool WasPressed(Key key) => _pressed.Contains(key);
    public bool BackPressed => WasPressed(Key.Escape);

    public void Press(Key key) => _pressed.Add(key);

    /// <summary>Takes a key press for one taker, so per-frame code after it does not see it too.</summary>
    internal bool Consume(Key key) => _pressed.Remove(key);

    internal void EndFrame() => _pressed.Clear();
}
