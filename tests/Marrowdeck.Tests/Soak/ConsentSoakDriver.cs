using Marrowdeck.App;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Soak;

/// <summary>The consent screen: its two buttons, keys and stray presses; only Accept leaves it, for the hub.</summary>
public sealed class ConsentSoakDriver : ISceneSoakDriver
{
    public string Scene => ConsentScene.Name;
    public IReadOnlyCollection<string> Exits { get; } = [HubScene.ConsentTarget];

    public void Opened(HeadlessHost host) { }

    public string Summary => "";

    public void Act(HeadlessHost host, Random random) => UiPresses.Any(host, random);

    public void CheckStep() => Assert.False(Engine.QuitRequested, "the consent screen quit");

    public void CheckSettled()
    {
        foreach (string name in new[] { "AcceptButton", "PrivacyButton" })
            Assert.True(Engine.Scene.Find(name) is { ActiveInHierarchy: true, Button.Interactable: true }, $"{name} cannot be pressed");
    }
}
