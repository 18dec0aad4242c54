using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>
/// What the host read from the mouse and keyboard for the coming frame. The pointer is in
/// virtual-screen pixels (top-left origin, y down); keys are those pressed since the last frame.
/// A host that sees the button go down or up more often than it runs frames also lists each change,
/// in order, so a press and release between two frames still reach the game.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _pressed = [];
    private readonly List<PointerChange> _changes = [];

    /// <summary>The button went down (held) or up at a point, before the frame's end state.</summary>
    public readonly record struct PointerChange(Vector2 Screen, bool Held);

    public Vector2 PointerScreen { get; set; }
    public bool PointerHeld { get; set; }
    public bool Control { get; set; }
    public bool Shift { get; set; }

    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>Some key the game reads was pressed since the last frame.</summary>
    public bool AnyKeyPressed => _pressed.Count > 0;
    /// <summary>The button went down at least once since the last frame.</summary>
    public bool WasPointerPressed => _changes.Exists(c => c.Held);

    public bool BackPressed => WasPressed(Key.Escape);

    public void Press(Key key) => _pressed.Add(key);

    /// <summary>Lists a change of the button seen since the last frame; the end state is still set apart.</summary>
    public void PointerChanged(Vector2 screen, bool held) => _changes.Add(new PointerChange(screen, held));

    internal IReadOnlyList<PointerChange> PointerChanges => _changes;

    /// <summary>Takes every key pressed this frame, for a taker that leaves none to the code after it.</summary>
    public void ConsumeKeys() => _pressed.Clear();

    /// <summary>Takes a key press for one taker, so per-frame code after it does not see it too.</summary>
    public bool Consume(Key key) => _pressed.Remove(key);

    internal void EndFrame()
    {
        _pressed.Clear();
        _changes.Clear();
    }
}
