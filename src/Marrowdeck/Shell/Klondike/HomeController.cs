using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Klondike;

/// <summary>Klondike's home screen: free play deals a new game every time.</summary>
public sealed class HomeController(Node node, SceneManager manager) : HomeControllerBase(node, manager)
{
    private readonly SceneManager _manager = manager;

    public override void OnButtonClassisClick()
    {
        Audio.PlayButton(true);
        _manager.m_GameMode = GameMode.Classis;
        HideHome();
        var play = _manager.PlayGameController!;
        play.ShowPlayGame();
        if (isPlayGame) play.NewGame();
        else play.StartGame();
    }

    /// <summary>The way back to the hub of the three games.</summary>
    public void OnHubClick() => LeaveForHub();
}
