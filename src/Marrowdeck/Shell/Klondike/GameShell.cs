using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Klondike;

/// <summary>
/// Builds Klondike's scene manager and its shell panels (play screen, result popup, rating prompt,
/// level map) with the scene's values, and runs the manager's scene-creation steps. The scene builder
/// calls <see cref="Build"/> first, wires the table, then calls <see cref="SceneManagerBase.Start"/>.
/// </summary>
public static class GameShell
{
    public static SceneManager Build(Scene scene)
    {
        GameShellSetUp.Services();
        var manager = GameShellSetUp.Configure(new SceneManager(scene), 180f);
        manager.Awake();

        var playView = PlayScreenLayout.Build(scene);
        var popup = new PopupController(PopupLayout.Build(scene), manager);
        manager.PlayGameController = new PlayGameController(scene, playView, manager, popup);
        manager.PopUpRateController = RatePopupLayout.Build(scene);
        manager.MapController = new MapController(scene, MapLayout.Build(scene, manager.MapNumber, manager.LevelPerMap), manager);
        return manager;
    }
}
