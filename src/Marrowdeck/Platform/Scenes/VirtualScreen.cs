using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>
/// The portrait screen the game always sees, whatever the window's size.
/// Screen pixels have their origin top-left with y down; world units are 100 pixels,
/// centred on the screen with y up; UI positions are pixels centred on the screen with y up.
/// </summary>
public static class VirtualScreen
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const float PixelsPerUnit = 100f;

    /// <summary>Screen pixel (top-left origin, y down) to UI pixel (centred, y up).</summary>
    public static Vector2 ScreenToUi(Vector2 screen) => new(screen.X - Width / 2f, Height / 2f - screen.Y);

    /// <summary>UI pixel (centred, y up) to screen pixel (top-left origin, y down).</summary>
    public static Vector2 UiToScreen(Vector2 ui) => new(ui.X + Width / 2f, Height / 2f - ui.Y);
}
