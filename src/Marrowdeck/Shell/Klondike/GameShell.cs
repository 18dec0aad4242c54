using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Klondike;

/// <summary>
/// Builds Klondike's scene manager and its shell panels (play screen, result popup, rating prompt,
/// level map) with the scene's values, and runs the manager's scene-creation steps. The scene builder
/// calls <see cref="Build"/> first, wires the table, then calls <see cref="ScreenManagerBase.Start"/>.
/// </summary>
public static class GameShell
{
    public static ScreenManager Build(Scene scene)
    {
        GameShellSetUp.Services();
        var manager = GameShellSetUp.Configure(new ScreenManager(scene), 180f);
        manager.Awake();

        var playView = PlayScreenLayout.Build(scene);
        var popup = new ResultPopup(PopupLayout.Build(scene), manager);
        manager.PlayGameController = new PlayScreen(scene, playView, manager, popup);
        manager.RatePrompt = RatePopupLayout.Build(scene);
        manager.Map = new LevelMap(scene, MapLayout.Build(scene, manager.MapNumber, manager.LevelPerMap), manager);
        return manager;
    }
}
