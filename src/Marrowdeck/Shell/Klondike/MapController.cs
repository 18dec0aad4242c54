using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Klondike;

/// <summary>Klondike's level map: every press on an open level deals that level anew.</summary>
public sealed class MapController(Scene scene, MapView view, SceneManager manager) : MapControllerBase(scene, view, manager)
{
    private readonly SceneManager _manager = manager;

    public override void PlayLevel(LevelController level)
    {
        _manager.SelectLevel(level.Level);
        HideMap();
        var play = _manager.PlayGameController!;
        play.ShowPlayGame();
        if (_manager.HomeController?.isPlayGame == true) play.NewGame();
        else play.StartGame();
    }
}
