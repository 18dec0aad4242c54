using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Klondike;

namespace Marrowdeck.App;

/// <summary>
/// Builds Klondike's scene manager with a fresh sound player and sound switch, and its shell panels (play
/// screen, result popup, rating prompt, level map) with the scene's values, and runs the manager's
/// scene-creation steps. The scene builder
/// calls <see cref="Build"/> first, wires the table, then calls <see cref="ScreenManagerBase.Start"/>.
/// </summary>
public static class ClassicScreens
{
    public static ScreenManager Build(Scene scene)
    {
        UiPictures.Register();
        var manager = ShellSetUp.Configure(new ScreenManager(scene, new SoundPlayer(), SoundSetting.Create()), 180f);
        manager.Awake();

        var playView = PlayScreenLayout.Build(scene);
        var popup = new ResultPopup(PopupLayout.Build(scene), manager);
        manager.PlayGameController = new PlayScreen(scene, playView, manager, popup);
        manager.RatePrompt = RatePopupLayout.Build(scene, manager.Sound);
        manager.Map = new LevelMap(scene, MapLayout.Build(scene, manager.MapNumber, manager.LevelPerMap, manager.Sound), manager);
        return manager;
    }
}
