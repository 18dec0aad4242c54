using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.Tests.Soak;

/// <summary>The hub: its game buttons, keys and stray presses. Every game is in the build, so each button opens its scene and none says it is coming.</summary>
public sealed class HubSoakDriver : ISceneSoakDriver
{
    public string Scene => HubScene.Name;
    public IReadOnlyCollection<string> Exits { get; } = [HubButtons.Classic, HubButtons.Spider, HubButtons.Freecell];

    public void Opened(HeadlessHost host) { }

    public string Summary => "";

    public void Act(HeadlessHost host, Random random) => UiPresses.Any(host, random);

    public void CheckStep() => Assert.False(Engine.QuitRequested, "the hub quit");

    public void CheckSettled()
    {
        foreach (string name in new[] { "ClassicButton", "SpiderButton", "FreecellButton" })
            Assert.True(Engine.Scene.Find(name) is { ActiveInHierarchy: true, Button.Interactable: true }, $"{name} cannot be pressed");
        Assert.Equal("", Engine.Scene.Find("Notice")!.Label!.Text);
    }
}
