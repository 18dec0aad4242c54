using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>Klondike's level map: every press on an open level deals that level anew.</summary>
public sealed class MapController(Scene scene, MapView view, SceneManager manager) : MapControllerBase(scene, view, manager)
{
    public override void PlayLevel(LevelController level)
    {
        var manager = (SceneManager)Manager;
        manager.SelectLevel(level.Level);
        HideMap();
        var play = manager.PlayGameController!;
        play.ShowPlayGame();
        if (manager.HomeController?.isPlayGame == true) play.NewGame();
        else play.StartGame();
    }
}
