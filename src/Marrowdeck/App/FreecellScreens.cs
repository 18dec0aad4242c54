using System.Numerics;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.FreeCell;

namespace Marrowdeck.App;

/// <summary>
/// Builds FreeCell's scene manager with a fresh sound player and sound switch, and its shell panels (play
/// screen with its sound button, result popup, rating prompt, level map) with the scene's values, and runs
/// the manager's scene-creation steps. The scene builder calls <see cref="Build"/> first, wires the table, then calls <see cref="ScreenManagerBase.Start"/>.
/// </summary>
public static class FreecellScreens
{
    public static ScreenManager Build(Scene scene)
    {
        UiPictures.Register();
        var manager = ShellSetUp.Configure(new ScreenManager(scene, new SoundPlayer(), SoundSetting.Create()), 90f);
        manager.Awake();

        // Every FreeCell card lies face up; the finish is offered once every column can be lifted whole.
        var playView = PlayScreenLayout.Build(scene, "Every column is in order");
        // The sound button sits between the move and time displays.
        var sound = UiKit.Button(scene, playView.Panel, "SoundButton", "", Vector2.Zero, new Vector2(96, 96), picture: UiPictures.ButtonRound);
        playView.Bar.AddMiddle(sound);
        var icon = UiKit.Image(scene, sound, "SoundIcon", UiPictures.SoundOn, Vector2.Zero, new Vector2(72, 72));
        var popup = new ResultPopup(PopupLayout.Build(scene), manager);
        manager.PlayGameController = new PlayScreen(scene, playView, manager, popup, sound, icon.Image!);
        manager.RatePrompt = RatePopupLayout.Build(scene, manager.Sound);
        manager.Map = new LevelMap(scene, MapLayout.Build(scene, manager.MapNumber, manager.LevelPerMap, manager.Sound), manager);
        return manager;
    }
}
