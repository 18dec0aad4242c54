using Marrowdeck.Platform;

namespace Marrowdeck.Shell.FreeCell;

/// <summary>FreeCell's home screen: free play goes on with the free-play game in progress, even one resumed at start.</summary>
public sealed class HomeController(Node node, SceneManager manager) : HomeControllerBase(node, manager)
{
    public static HomeController instance { get; private set; } = null!;

    private readonly SceneManager _manager = manager;

    public static HomeController Create(Node node, SceneManager manager, Node arcade, Node classis, Node more) =>
        instance = new HomeController(node, manager) { m_Arcade = arcade, m_Classis = classis, m_More = more };

    public override void OnButtonClassisClick() => ContinueOrDealFreePlay(_manager.PlayGameController!);

    /// <summary>The game in progress stays in the store and is offered at the next visit.</summary>
    public void HomeFclick() => LeaveForHub();
}
