using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Spider;

/// <summary>
/// Spider's home screen: free play goes on with the free-play game in progress, and beside the shared
/// buttons it has the privacy policy and the store page.
/// </summary>
public sealed class HomeScreen(Node node, ScreenManager manager) : HomeScreenBase(node, manager)
{
    private readonly ScreenManager _manager = manager;

    public override void OnFreePlayClick() => ContinueOrDealFreePlay(_manager.PlayGameController);

    /// <summary>The maker's page of games.</summary>
    public override void OnMoreGamesClick()
    {
        Audio.PlayButton(true);
        WebLinks.Open(AppLinks.DeveloperPageURL);
    }

    public void OnPrivacyClick()
    {
        Audio.PlayButton(true);
        WebLinks.Open(AppLinks.PrivacyPolicyURL);
    }

    public void OnRateClick()
    {
        Audio.PlayButton(true);
        WebLinks.Open(AppLinks.RateURL);
    }

    /// <summary>The game in progress stays in the store and is offered at the next visit.</summary>
    public void OnAllGamesClick() => LeaveForHub();
}
