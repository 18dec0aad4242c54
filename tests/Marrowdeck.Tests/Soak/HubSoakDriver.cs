using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.Tests.Soak;

/// <summary>The hub: its game buttons, keys and stray presses. A game not in the build says so; Classic opens its scene.</summary>
public sealed class HubSoakDriver : ISceneSoakDriver
{
    private static readonly string[] Notices = ["", "Spider is coming soon", "FreeCell is coming soon"];

    public string Scene => HubScene.Name;
    public IReadOnlyCollection<string> Exits { get; } = [CtrCSF.Classic, CtrCSF.Spider, CtrCSF.Freecell];

    public void Opened(HeadlessHost host) { }

    public string Summary => "";

    public void Act(HeadlessHost host, Random random) => UiPresses.Any(host, random);

    public void CheckStep() => Assert.False(Engine.QuitRequested, "the hub quit");

    public void CheckSettled()
    {
        foreach (string name in new[] { "ClassicButton", "SpiderButton", "FreecellButton" })
            Assert.True(Engine.Scene.Find(name) is { ActiveInHierarchy: true, Button.Interactable: true }, $"{name} cannot be pressed");
        Assert.Contains(Engine.Scene.Find("Notice")!.Label!.Text, Notices);
    }
}
