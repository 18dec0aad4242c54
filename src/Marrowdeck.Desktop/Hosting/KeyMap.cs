/*
 * Translates window-library key codes into the game's own keys through one fixed table, and
 * recognises the modifiers, which InputSampler tests before it asks for a translation.
 */
using Marrowdeck.Platform;
using Raylib_cs;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>The keyboard keys the game reads.</summary>
public static class KeyMap
{
    /// <summary>
    /// Several keyboard keys may share one game key: Enter and KpEnter both give Key.Enter, F1 and
    /// Slash both give Key.Help. Each keyboard key stands here once, since a second entry for it
    /// would never be reached. InputSampler handles F11, Control and Shift before the lookup, so
    /// entries for them would have no effect there.
    /// </summary>
    private static readonly (KeyboardKey From, Key To)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space), (KeyboardKey.C, Key.C),
        (KeyboardKey.H, Key.H), (KeyboardKey.N, Key.N), (KeyboardKey.Z, Key.Z), (KeyboardKey.Y, Key.Y),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.D, Key.D), (KeyboardKey.E, Key.E), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.F1, Key.Help), (KeyboardKey.Slash, Key.Help),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Zero, Key.Digit0), (KeyboardKey.One, Key.Digit1), (KeyboardKey.Two, Key.Digit2), (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Four, Key.Digit4), (KeyboardKey.Five, Key.Digit5), (KeyboardKey.Six, Key.Digit6), (KeyboardKey.Seven, Key.Digit7),
        (KeyboardKey.Eight, Key.Digit8), (KeyboardKey.Nine, Key.Digit9),
        (KeyboardKey.Kp0, Key.Digit0), (KeyboardKey.Kp1, Key.Digit1), (KeyboardKey.Kp2, Key.Digit2), (KeyboardKey.Kp3, Key.Digit3),
        (KeyboardKey.Kp4, Key.Digit4), (KeyboardKey.Kp5, Key.Digit5), (KeyboardKey.Kp6, Key.Digit6), (KeyboardKey.Kp7, Key.Digit7),
        (KeyboardKey.Kp8, Key.Digit8), (KeyboardKey.Kp9, Key.Digit9),
    ];

    /// <summary>The game's key for a keyboard key, or null for one it does not read.</summary>
    public static Key? Find(KeyboardKey key)
    {
        foreach (var (from, to) in Keys)
            if (from == key) return to;
        // InputSampler drops a key that gets null, so it never reaches the frame.
        return null;
    }

    /// <summary>
    /// Either side counts. InputSampler asks in queue order, so Control then Z, both let go before
    /// the poll, still gives Z with Control.
    /// </summary>
    public static bool IsControl(KeyboardKey key) => key is KeyboardKey.LeftControl or KeyboardKey.RightControl;

    /// <summary>
    /// Unlike Control, a queued Shift marks the whole frame, whatever its order among the keys.
    /// </summary>
    public static bool IsShift(KeyboardKey key) => key is KeyboardKey.LeftShift or KeyboardKey.RightShift;
}
