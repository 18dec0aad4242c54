using System.Diagnostics;
using System.Numerics;
using Marrowdeck.Desktop.Rendering;
using Marrowdeck.Platform;
using Raylib_cs;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// Reads the mouse and keys after every poll of the window's events and hands the next frame all it saw: each change of the left button with
/// the point where it happened, in order, and every key pressed, taken from the window library's queue so
/// that a key let go before the poll still counts once. The window library keeps only the button's state
/// at each poll, so the changes come from the X server's raw events where it has them: a press and
/// release within one poll are both kept. Presses count while the pointer is over the window; the
/// library's own state is taken instead should the two disagree for longer than a moment. A press happened
/// where the server last saw the pointer before it: a press and a quick move away within one poll still
/// take what lay under the press.
/// </summary>
public sealed class InputSampler(RawButtons? raw) : IDisposable
{
    private static readonly double Disagreement = 0.1 * Stopwatch.Frequency;

    private readonly List<(Vector2 Window, bool Held)> _changes = [];
    private readonly List<RawButtonChange> _raw = [];
    private long _disagreeSince;
    private readonly HashSet<Key> _keys = [];
    private bool _held;
    private bool _control;
    private bool _controlWasDown;
    private bool _shift;
    private bool _resized;
    private bool _fullScreen;

    /// <summary>Takes what the last poll brought; call after every poll, EndDrawing's too.</summary>
    public void Collect()
    {
        // A key pressed with Control may be let go together with it before this poll: Control counts for
        // it when it was down at the last poll, is pressed before it in the queue, or is still down.
        bool controlNow = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        bool control = _controlWasDown || controlNow;
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)code;
            if (KeyMap.IsControl(key)) control = true;
            else if (KeyMap.IsShift(key)) _shift = true;
            else if (key == KeyboardKey.F11) _fullScreen = true;
            else if (KeyMap.Find(key) is { } mapped)
            {
                _keys.Add(mapped);
                _control |= control;
            }
        }
        _control |= controlNow;
        _controlWasDown = controlNow;
        // Shift tells redo (Control+Shift+Z) from undo and Shift+Tab from Tab: held at the poll, or pressed since the last frame.
        _shift |= Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        if (Raylib.IsWindowResized()) _resized = true;
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        var at = Raylib.GetMousePosition();
        if (raw == null)
        {
            if (held != _held) Change(at, held);
            return;
        }
        raw.Drain(_raw);
        foreach (var (down, where) in _raw)
            if (down != _held && (!down || Raylib.IsCursorOnScreen())) Change(where ?? at, down);
        _raw.Clear();
        if (held == _held) _disagreeSince = 0;
        else if (_disagreeSince == 0) _disagreeSince = Stopwatch.GetTimestamp();
        else if (Stopwatch.GetTimestamp() - _disagreeSince > Disagreement) Change(at, held);
    }

    private void Change(Vector2 at, bool held)
    {
        _changes.Add((at, held));
        _held = held;
        _disagreeSince = 0;
    }

    /// <summary>Takes each change's place from the pointer's moves over <paramref name="window"/>, where the server tells them.</summary>
    public void FollowPointerIn(nuint window) => raw?.FollowPointerIn(window);

    /// <summary>F11 was pressed since the last frame (asked once).</summary>
    public bool TakeFullScreenToggle()
    {
        bool asked = _fullScreen;
        _fullScreen = false;
        return asked;
    }

    /// <summary>Whether the window changed size since the last frame (asked once).</summary>
    public bool TakeResized()
    {
        bool resized = _resized;
        _resized = false;
        return resized;
    }

    /// <summary>Hands the frame the changes, keys and end state gathered since the last one, mapped into the virtual screen.</summary>
    public void Deliver(InputState input, Letterbox box)
    {
        foreach (var (window, held) in _changes) input.PointerChanged(box.ToVirtual(window), held);
        input.PointerScreen = box.ToVirtual(Raylib.GetMousePosition());
        input.PointerHeld = _held;
        input.Control = _control;
        input.Shift = _shift;
        foreach (var key in _keys) input.Press(key);
        _changes.Clear();
        _keys.Clear();
        _control = false;
        _shift = false;
    }

    public void Dispose() => raw?.Dispose();
}
