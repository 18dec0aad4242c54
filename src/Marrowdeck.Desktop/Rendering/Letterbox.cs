using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>Where the virtual screen sits in the window: scaled to fit, centred, bars around it.</summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float scale = MathF.Min(windowWidth / (float)VirtualScreen.Width, windowHeight / (float)VirtualScreen.Height);
        if (scale <= 0) scale = 1e-3f;
        // Whole pixels, so that what is drawn on whole output pixels stays on them.
        var offset = Vector2.Round(new Vector2((windowWidth - VirtualScreen.Width * scale) / 2f, (windowHeight - VirtualScreen.Height * scale) / 2f));
        return new Letterbox(scale, offset);
    }

    /// <summary>A window pixel as a virtual-screen pixel.</summary>
    public Vector2 ToVirtual(Vector2 window) => (window - Offset) / Scale;

    public Vector2 Size => new(VirtualScreen.Width * Scale, VirtualScreen.Height * Scale);
}
