using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Klondike;

/// <summary>Klondike's level map: every press on an open level deals that level anew.</summary>
public sealed class LevelMap(Scene scene, MapView view, ScreenManager manager) : LevelMapBase(scene, view, manager)
{
    private readonly ScreenManager _manager = manager;

    public override void PlayLevel(LevelButton level)
    {
        _manager.SelectLevel(level.Level);
        Hide();
        var play = _manager.PlayGameController!;
        play.ShowPlayGame();
        if (_manager.Home?.CameFromGame == true) play.NewGame();
        else play.StartGame();
    }
}
