using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// Spider's home screen: free play goes on with the free-play game in progress, and beside the shared
/// buttons it has the privacy policy and the store page.
/// </summary>
public sealed class HomeControllerS(Node node, SceneManagerS manager) : HomeControllerBase(node, manager)
{
    public static HomeControllerS instance { get; private set; } = null!;

    private readonly SceneManagerS _manager = manager;

    public static HomeControllerS Create(Node node, SceneManagerS manager, Node arcade, Node classis, Node more) =>
        instance = new HomeControllerS(node, manager) { m_Arcade = arcade, m_Classis = classis, m_More = more };

    public override void OnButtonClassisClick() => ContinueOrDealFreePlay(_manager.PlayGameController!);

    /// <summary>The maker's page of games.</summary>
    public override void OnButtonMoreClick()
    {
        Audio.PlayButton(true);
        WebLinks.Open(AppLinks.DeveloperPageURL);
    }

    public void ButtonPrivacyClick()
    {
        Audio.PlayButton(true);
        WebLinks.Open(AppLinks.PrivacyPolicyURL);
    }

    public void ButtonRateClick()
    {
        Audio.PlayButton(true);
        WebLinks.Open(AppLinks.RateURL);
    }

    /// <summary>The game in progress stays in the store and is offered at the next visit.</summary>
    public void HomeSclick() => LeaveForHub();
}
