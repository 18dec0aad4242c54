/*
 * Builds the rating prompt's widgets in a panel of its own, hands that panel to a factory for the
 * controller, and binds the two buttons to what comes back. RateURL is not set here, so it stays
 * empty unless the factory or a later caller fills it.
 */
using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>Lays out the rating prompt over the result popup and binds its two buttons.</summary>
public static class RatePopupLayout
{
    public static RatePrompt Build(Scene scene, SoundPlayer sound) => Build(scene, node => new RatePrompt(node, sound));

    /// <summary>The same prompt run by a game's own controller.</summary>
    public static T Build<T>(Scene scene, Func<Node, T> create) where T : RatePrompt
    {
        var offset = new Vector2(ResultPopupBase.ShownPosition.X, ResultPopupBase.ShownPosition.Y);
        var panel = scene.CreatePanel("PopUpRate");
        // RatePrompt shows the panel 150 units above the centre, so the height grows by 2 × 150 =
        // 300 to still reach the screen's bottom edge.
        panel.Panel!.SpanWidth(VirtualScreen.Height + 2 * offset.Y);
        ShellLayout.Dim(scene, panel, offset);
        var frame = ShellLayout.Frame(scene, panel, Vector2.Zero, new Vector2(820, 560));
        ShellLayout.Heading(scene, frame, "Title", $"Enjoying {AppInfo.Name}?", new Vector2(0, 180));
        ShellLayout.Line(scene, frame, "Line", "A rating in the store helps a lot.", new Vector2(0, 80));
        var rate = UiKit.Button(scene, frame, "Rate", "Rate", new Vector2(-190, -120), new Vector2(320, 120));
        var notNow = UiKit.Button(scene, frame, "Not now", "Not now", new Vector2(190, -120), new Vector2(320, 120));
        var controller = create(panel);
        // OnButtonRateClick is virtual, so a derived controller's override runs here.
        rate.Button!.Click += controller.OnButtonRateClick;
        notNow.Button!.Click += controller.OnButtonNotNowClick;
        return controller;
    }
}
