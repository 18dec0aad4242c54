using Marrowdeck.Platform;

namespace Marrowdeck.Play;

/// <summary>
/// Keeps a table laid out for the screen's shape. When the screen changes width the layout takes the new
/// shape and the camera and felt follow it; the flights under way land at once, and the table puts every
/// piece and marker where the new layout has its place, so nothing is left where the old one had it.
/// </summary>
public static class TableFit
{
    /// <param name="layOutAgain">The table's own step: every piece, marker and pile to the new layout's places.</param>
    public static void Follow(Scene scene, LayoutBase layout, Node? felt, Action layOutAgain)
    {
        layout.FitCamera(scene.Camera, felt);
        scene.Resized += () =>
        {
            layout.Fit(VirtualScreen.Size);
            layout.FitCamera(scene.Camera, felt);
            scene.Tweens.FinishAll();
            layOutAgain();
        };
    }
}
