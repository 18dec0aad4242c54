using Marrowdeck.Platform;

namespace Marrowdeck.Shell.FreeCell;

/// <summary>FreeCell's level map: the level being played goes on when pressed again; any other is dealt anew.</summary>
public sealed class MapController(Scene scene, MapView view, SceneManager manager) : MapControllerBase(scene, view, manager)
{
    public override void PlayLevel(LevelController level) => PlayLevelKeepingGame(level, manager.PlayGameController!);
}
