using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// Measures and small builders the shell's panels share on the screen, 1920 high and 1080 or more wide (pixels centred,
/// y up). The bottom strip is the banner's; the HUD sits just above it, below the cards.
/// </summary>
public static class ShellLayout
{
    public const float Bottom = -VirtualScreen.Height / 2f;

    /// <summary>Top edge of the banner strip at the very bottom.</summary>
    public const float BannerTop = Bottom + 150f;

    public static readonly Rgba HudShade = new(0, 0, 0, 110);

    /// <summary>A full-screen veil that dims what lies behind a popup; <paramref name="offset"/> undoes the popup's own position.</summary>
    public static Node Dim(Scene scene, Node parent, Vector2 offset = default) =>
        UiKit.ScreenWide(scene, parent, "Dim", UiPictures.White, -offset, VirtualScreen.Height, UiKit.Dim);

    /// <summary>A child popup of a panel, shown by switching it on: its veil takes every press behind it.</summary>
    public static Node ChildPopup(Scene scene, Node parent, string name)
    {
        var popup = UiKit.DimmedPanel(scene, name, parent);
        popup.Active = false;
        return popup;
    }

    public static Node Frame(Scene scene, Node parent, Vector2 position, Vector2 size) =>
        UiKit.Image(scene, parent, "Frame", UiPictures.Panel, position, size);

    public static Node Heading(Scene scene, Node parent, string name, string text, Vector2 position, float size = 60) =>
        UiKit.Text(scene, parent, name, text, position, size, ShellColours.Ink, bold: true);

    public static Node Line(Scene scene, Node parent, string name, string text, Vector2 position, float size = 46) =>
        UiKit.Text(scene, parent, name, text, position, size, ShellColours.Ink);
}
