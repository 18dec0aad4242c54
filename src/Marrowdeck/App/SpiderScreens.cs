using System.Numerics;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Spider;
using RatePrompt = Marrowdeck.Shell.Spider.RatePrompt;
using PlayScreenLayout = Marrowdeck.Shell.Spider.PlayScreenLayout;

namespace Marrowdeck.App;

/// <summary>
/// Builds Spider's scene manager with a fresh sound player and sound switch, and its shell panels (play
/// screen, result popup, rating prompt, level map) with the scene's values, and runs the manager's
/// scene-creation steps. The scene builder calls <see cref="Build"/> first, wires the table and the menus,
/// then calls <see cref="ScreenManagerBase.Start"/>.
/// </summary>
public static class SpiderScreens
{
    /// <param name="starRate">The star rate of the run, which outlives the scene.</param>
    public static ScreenManager Build(Scene scene, StarRate starRate)
    {
        UiPictures.Register();
        var manager = ShellSetUp.Configure(new ScreenManager(scene, new SoundPlayer(), SoundSetting.Create(), starRate), 90f);
        manager.Awake();

        var playView = PlayScreenLayout.Build(scene);
        var popupView = PopupLayout.Build(scene);
        var popup = new ResultPopup(popupView, manager, MenuButton(scene, popupView));
        manager.PlayGameController = new PlayScreen(scene, playView, manager, popup, starRate);
        manager.RatePrompt = RatePopupLayout.Build(scene, node => new RatePrompt(node, manager.Sound));
        manager.Map = new LevelMap(scene, MapLayout.Build(scene, manager.MapNumber, manager.LevelPerMap, manager.Sound), manager);
        return manager;
    }

    /// <summary>Spider's popup has a third button: Retry and Next share a row, the menu button goes below.</summary>
    private static Node MenuButton(Scene scene, PopupView view)
    {
        view.Retry.LocalPosition = new Vector3(-200, -220, 0);
        view.Next.LocalPosition = ResultPopup.NextBesideRetry;
        return UiKit.Button(scene, view.Frame, "Menu", "Menu", new Vector2(0, -370), new Vector2(360, 120));
    }
}
