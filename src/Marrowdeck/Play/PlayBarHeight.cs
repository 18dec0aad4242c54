using Marrowdeck.Platform;

namespace Marrowdeck.Play;

/// <summary>
/// How high the play bar stands at the bottom of the screen, the banner strip under it included: the
/// cards of a table lie above it. A portrait bar has two rows (the counts over the buttons); a landscape one
/// keeps the height for the cards and puts everything on one row.
/// </summary>
public static class PlayBarHeight
{
    public const float Portrait = 410f;
    public const float Landscape = 300f;

    public static float For(float screenWidth) => screenWidth > VirtualScreen.Height ? Landscape : Portrait;
}
