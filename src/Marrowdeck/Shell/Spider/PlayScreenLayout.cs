/*
 * Builds the widget tree of Spider's play screen and returns it as a view record, without
 * attaching any click handlers. Build starts from the shared layout, because the panel, bar and
 * lose popup it extends come from there, and adds Spider's nodes to them. PlayScreen and
 * RateGamePopup later subscribe to the returned buttons.
 */
using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Spider;

/// <summary>
/// Lays out Spider's play screen: the shared HUD with a pause button between the move and time displays,
/// the pause popup, a home button on the lose popup, and the rating panel laid over everything else.
/// </summary>
public static class PlayScreenLayout
{
    /// <summary>
    /// Popup buttons are stacked 150 apart, so a height of 116 leaves a gap of 34 between
    /// neighbours.
    /// </summary>
    private static readonly Vector2 PopupButton = new(440, 116);

    public static PlayScreenView Build(Scene scene)
    {
        var common = Shell.PlayScreenLayout.Build(scene);
        var panel = common.Panel;
        var pause = UiKit.Button(scene, panel, "Pause", "II", Vector2.Zero, new Vector2(110, 110),
            picture: UiPictures.ButtonRound, fontSize: 44);
        common.Bar.AddMiddle(pause);

        var popup = ShellLayout.ChildPopup(scene, panel, "PausePopUp");
        ShellLayout.Frame(scene, popup, new Vector2(0, 100), new Vector2(760, 700));
        ShellLayout.Heading(scene, popup, "Title", "Paused", new Vector2(0, 360), 72);
        var close = UiKit.Button(scene, popup, "Resume", "Resume", new Vector2(0, 200), PopupButton);
        var retry = UiKit.Button(scene, popup, "New Game", "New Game", new Vector2(0, 50), PopupButton);
        var home = UiKit.Button(scene, popup, "Home", "Home", new Vector2(0, -100), PopupButton);

        var lose = common.LosePopUp;
        // The shared button moves left to make room for Home on the same row, their positions 380
        // apart.
        common.LoseNewGame.LocalPosition = new Vector3(-190, 0, 0);
        var loseHome = UiKit.Button(scene, lose, "Home", "Home", new Vector2(190, 0), new Vector2(320, 120));

        // The nodes share one type, so swapping two arguments still compiles but wires the wrong
        // clicks. BuildRate runs last, which makes the rating panel the later sibling, drawn over
        // the pause popup.
        return new PlayScreenView(common, pause, popup, close, retry, home, loseHome, BuildRate(scene, panel));
    }

    private static RateView BuildRate(Scene scene, Node panel)
    {
        var rate = ShellLayout.ChildPopup(scene, panel, "Rate");
        ShellLayout.Frame(scene, rate, new Vector2(0, 100), new Vector2(820, 760));
        ShellLayout.Heading(scene, rate, "Title", "Enjoying Spider?", new Vector2(0, 390));
        ShellLayout.Line(scene, rate, "Line", "A rating in the store helps a lot.", new Vector2(0, 290));
        var now = UiKit.Button(scene, rate, "Rate now", "Rate now", new Vector2(0, 140), PopupButton);
        var later = UiKit.Button(scene, rate, "Later", "Later", new Vector2(0, -10), PopupButton);
        var never = UiKit.Button(scene, rate, "Never", "Never", new Vector2(0, -160), PopupButton);
        return new RateView(rate, now, later, never);
    }
}
