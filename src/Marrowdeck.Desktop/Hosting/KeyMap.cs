using Marrowdeck.Platform;
using Raylib_cs;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>The keyboard keys the game reads.</summary>
public static class KeyMap
{
    private static readonly (KeyboardKey From, Key To)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space), (KeyboardKey.C, Key.C),
        (KeyboardKey.H, Key.H), (KeyboardKey.N, Key.N), (KeyboardKey.Z, Key.Z), (KeyboardKey.Y, Key.Y),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.D, Key.D), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.F1, Key.Help), (KeyboardKey.Slash, Key.Help),
    ];

    /// <summary>The game's key for a keyboard key, or null for one it does not read.</summary>
    public static Key? Find(KeyboardKey key)
    {
        foreach (var (from, to) in Keys)
            if (from == key) return to;
        return null;
    }

    public static bool IsControl(KeyboardKey key) => key is KeyboardKey.LeftControl or KeyboardKey.RightControl;

    public static bool IsShift(KeyboardKey key) => key is KeyboardKey.LeftShift or KeyboardKey.RightShift;
}
