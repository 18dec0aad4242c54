using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>FreeCell's home screen: free play goes on with the free-play game in progress, even one resumed at start.</summary>
public sealed class HomeControllerF(Node node, SceneManagerF manager) : HomeControllerBase(node, manager)
{
    public static HomeControllerF instance { get; private set; } = null!;

    private readonly SceneManagerF _manager = manager;

    public static HomeControllerF Create(Node node, SceneManagerF manager, Node arcade, Node classis, Node more) =>
        instance = new HomeControllerF(node, manager) { m_Arcade = arcade, m_Classis = classis, m_More = more };

    public override void OnButtonClassisClick() => ContinueOrDealFreePlay(_manager.PlayGameController!);

    /// <summary>The game in progress stays in the store and is offered at the next visit.</summary>
    public void HomeFclick() => LeaveForHub();
}
