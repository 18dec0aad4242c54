using Marrowdeck.Platform;

namespace Marrowdeck.Shell.FreeCell;

/// <summary>FreeCell's home screen: free play goes on with the free-play game in progress, even one resumed at start.</summary>
public sealed class HomeScreen(Node node, ScreenManager manager) : HomeScreenBase(node, manager)
{
    public override void OnFreePlayClick() => ContinueOrDealFreePlay(manager.PlayGameController!);

    /// <summary>The way back to the hub; the game in progress stays in the store and is offered at the next visit.</summary>
    public void OnHubClick() => LeaveForHub();
}
