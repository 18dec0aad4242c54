/*
 * Clicks named buttons in a headless host and reads the outcome from static state: the current
 * scene in Engine, the opener in WebLinks and the sink in Log. The tests go from the consent
 * screen to the hub and from the hub into a game. Those that change a static put it back in a
 * finally block, and handler names are checked through lines collected in _log.
 */
using Marrowdeck.App;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Shell;

public sealed class StartupNavigationTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the list starts empty and the catalog is
    /// registered before each host is made.
    /// </summary>
    private readonly List<string> _log = [];

    public StartupNavigationTests()
    {
        SceneCatalog.RegisterAll();
    }

    [Fact]
    public void The_app_opens_on_the_consent_screen_whose_accept_button_opens_the_hub()
    {
        Assert.Equal(ConsentScene.Name, SceneCatalog.Opening);
        var host = new HeadlessHost(SceneCatalog.Opening);
        WithLog(() => host.Click(host.Scene.Find("AcceptButton")!));

        Assert.Equal(HubScene.ConsentTarget, Engine.Scene.Name);
        Assert.NotNull(Engine.Scene.Find("ClassicButton"));
        Assert.Contains("OnButtonAcceptClick", _log);
    }

    [Fact]
    public void The_privacy_button_opens_the_policy_and_stays_on_the_consent_screen()
    {
        var host = new HeadlessHost(ConsentScene.Name);
        var opened = new List<string>();
        var old = WebLinks.Opener;
        // The opener is replaced before the click, so the address lands in the list and can be
        // compared.
        WebLinks.Opener = opened.Add;
        try
        {
            WithLog(() => host.Click(host.Scene.Find("PrivacyButton")!));
        }
        finally
        {
            WebLinks.Opener = old;
        }
        Assert.Equal([Marrowdeck.Shell.AppLinks.PrivacyPolicyURL], opened);
        Assert.Equal(ConsentScene.Name, Engine.Scene.Name);
        Assert.Contains("OnButtonPrivacyClick", _log);
    }

    [Theory]
    [InlineData("ClassicButton", "ClassicSolitaire")]
    [InlineData("SpiderButton", "SpiderSolitaire")]
    [InlineData("FreecellButton", "FreecellSolitaire")]
    public void Each_hub_button_opens_its_game_or_says_it_is_coming(string button, string scene)
    {
        var host = new HeadlessHost(HubScene.Name);
        host.Click(host.Scene.Find(button)!);
        // The expectation follows the catalog: a registered scene must open, while an unregistered
        // one leaves the hub in place with its notice. Registering another game needs no change
        // here.
        if (Engine.HasScene(scene))
        {
            Assert.Equal(scene, Engine.Scene.Name);
        }
        else
        {
            Assert.Equal(HubScene.Name, Engine.Scene.Name);
            Assert.EndsWith("is coming soon", host.Scene.Find("Notice")!.Label!.Text);
        }
    }

    private void WithLog(Action action)
    {
        // Both settings are static, so they are restored even when the action throws.
        var (sink, verbose) = (Log.Sink, Log.Verbose);
        Log.Sink = _log.Add;
        Log.Verbose = true;
        try
        {
            action();
        }
        finally
        {
            (Log.Sink, Log.Verbose) = (sink, verbose);
        }
    }
}
