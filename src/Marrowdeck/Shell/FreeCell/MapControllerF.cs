using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>FreeCell's level map: the level being played goes on when pressed again; any other is dealt anew.</summary>
public sealed class MapControllerF(Scene scene, MapView view, SceneManagerF manager) : MapControllerBase(scene, view, manager)
{
    public override void PlayLevel(LevelController level) => PlayLevelKeepingGame(level, manager.PlayGameController!);
}
