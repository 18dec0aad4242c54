using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// Builds Klondike's scene manager and its shell panels (play screen, result popup, rating prompt,
/// level map) with the scene's values, and runs the manager's scene-creation steps. The scene builder
/// calls <see cref="Build"/> first, wires the table, then calls <see cref="SceneManagerBase.Start"/>.
/// </summary>
public static class KlondikeShell
{
    public const int MapNumber = 15;
    public const int LevelPerMap = 20;

    public static SceneManager Build(Scene scene)
    {
        UiPictures.Register();
        AudioController.Create();
        SoundManager.Create();
        var manager = new SceneManager(scene)
        {
            MapNumber = MapNumber,
            LevelPerMap = LevelPerMap,
            TimeShowInterstitial = 180f,
            NumberLevelShowPopUp = 20,
            RateURL = AppLinks.RateURL,
            MoreGameURL = AppLinks.MoreGameURL,
        };
        manager.Awake();

        var playView = PlayScreenLayout.Build(scene);
        var popup = new PopupController(PopupLayout.Build(scene), manager);
        popup.Register();
        manager.PlayGameController = new PlayGameController(scene, playView, manager, popup);
        manager.PopUpRateController = RatePopupLayout.Build(scene);
        manager.MapController = new MapController(scene, MapLayout.Build(scene, MapNumber, LevelPerMap), manager);
        return manager;
    }
}
