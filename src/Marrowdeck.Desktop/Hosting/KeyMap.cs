using Marrowdeck.Platform;
using Raylib_cs;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>The keyboard keys the game reads, and the pointer from the left mouse button.</summary>
public static class KeyMap
{
    private static readonly (KeyboardKey From, Key To)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space), (KeyboardKey.C, Key.C),
        (KeyboardKey.H, Key.H), (KeyboardKey.N, Key.N), (KeyboardKey.Z, Key.Z),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
    ];

    /// <summary>Hands this frame's pointer and key presses to the frame loop.</summary>
    public static void Read(InputState input, Rendering.Letterbox box)
    {
        input.PointerScreen = box.ToVirtual(Raylib.GetMousePosition());
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.Control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        foreach (var (from, to) in Keys)
            if (Raylib.IsKeyPressed(from)) input.Press(to);
    }
}
