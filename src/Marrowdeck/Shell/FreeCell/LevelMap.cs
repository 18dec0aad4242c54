using Marrowdeck.Platform;

namespace Marrowdeck.Shell.FreeCell;

/// <summary>FreeCell's level map: the level being played goes on when pressed again; any other is dealt anew.</summary>
public sealed class LevelMap(Scene scene, MapView view, ScreenManager manager) : LevelMapBase(scene, view, manager)
{
    public override void PlayLevel(LevelButton level) => PlayLevelKeepingGame(level, manager.PlayGameController!);
}
