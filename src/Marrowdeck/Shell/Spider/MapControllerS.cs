using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>Spider's level map: pressing the level being played goes back to it; another open level is dealt anew.</summary>
public sealed class MapControllerS(Scene scene, MapView view, SceneManagerS manager) : MapControllerBase(scene, view, manager)
{
    private readonly SceneManagerS _manager = manager;

    public override void PlayLevel(LevelController level) => PlayLevelKeepingGame(level, _manager.PlayGameController!);
}
