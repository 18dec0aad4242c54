using Marrowdeck.Platform;

namespace Marrowdeck.Shell.FreeCell;

/// <summary>FreeCell's home screen: free play goes on with the free-play game in progress, even one resumed at start.</summary>
public sealed class HomeController(Node node, SceneManager manager) : HomeControllerBase(node, manager)
{
    public override void OnButtonClassisClick() => ContinueOrDealFreePlay(manager.PlayGameController!);

    /// <summary>The way back to the hub; the game in progress stays in the store and is offered at the next visit.</summary>
    public void OnHubClick() => LeaveForHub();
}
