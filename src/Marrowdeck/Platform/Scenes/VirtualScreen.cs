using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>
/// The screen the game sees, whatever the window's size: always 1920 pixels high, and as wide as the
/// window's shape makes it, never narrower than the 1080 of a portrait phone (a narrower window shows it
/// letterboxed). Screen pixels have their origin top-left with y down; world units are 100 pixels at the
/// camera's plain zoom, centred on the screen with y up; UI positions are pixels centred on the screen with y up.
/// </summary>
public static class VirtualScreen
{
    public const int PortraitWidth = 1080;
    public const int Height = 1920;
    public const float PixelsPerUnit = 100f;

    /// <summary>The width the running app's window gives the screen.</summary>
    public static int Width => Engine.Current.ScreenWidth;

    /// <summary>Wider than high: the tables spread across and the play bar takes one row.</summary>
    public static bool IsLandscape => Width > Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The screen width a window of this shape shows at the full height.</summary>
    public static int WidthFor(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return PortraitWidth;
        return Math.Max(PortraitWidth, (int)MathF.Round(Height * (windowWidth / (float)windowHeight)));
    }

    /// <summary>Screen pixel (top-left origin, y down) to UI pixel (centred, y up).</summary>
    public static Vector2 ScreenToUi(Vector2 screen) => new(screen.X - Width / 2f, Height / 2f - screen.Y);

    /// <summary>UI pixel (centred, y up) to screen pixel (top-left origin, y down).</summary>
    public static Vector2 UiToScreen(Vector2 ui) => new(ui.X + Width / 2f, Height / 2f - ui.Y);
}
