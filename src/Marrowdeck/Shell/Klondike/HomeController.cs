using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>Klondike's home screen: free play deals a new game every time.</summary>
public sealed class HomeController(Node node, SceneManager manager) : HomeControllerBase(node, manager)
{
    public static HomeController instance { get; private set; } = null!;

    private readonly SceneManager _manager = manager;

    public static HomeController Create(Node node, SceneManager manager, Node arcade, Node classis, Node more) =>
        instance = new HomeController(node, manager) { m_Arcade = arcade, m_Classis = classis, m_More = more };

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

    public void HomeCclick() => LeaveForHub();
}
