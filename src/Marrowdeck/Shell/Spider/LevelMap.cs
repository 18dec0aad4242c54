using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Spider;

/// <summary>Spider's level map: pressing the level being played goes back to it; another open level is dealt anew.</summary>
public sealed class LevelMap(Scene scene, MapView view, ScreenManager manager) : LevelMapBase(scene, view, manager)
{
    private readonly ScreenManager _manager = manager;

    public override void PlayLevel(LevelButton level) => PlayLevelKeepingGame(level, _manager.PlayGameController);
}
