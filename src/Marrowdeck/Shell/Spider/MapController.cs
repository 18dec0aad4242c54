using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Spider;

/// <summary>Spider's level map: pressing the level being played goes back to it; another open level is dealt anew.</summary>
public sealed class MapController(Scene scene, MapView view, SceneManager manager) : MapControllerBase(scene, view, manager)
{
    private readonly SceneManager _manager = manager;

    public override void PlayLevel(LevelController level) => PlayLevelKeepingGame(level, _manager.PlayGameController);
}
