using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Soak;

/// <summary>
/// What a scene brings to the soak: random actions of its own and what must hold. The soak opens the
/// scene, runs the actions with time passing between them, reopens the scene when an action left it
/// and restarts the app when one quit it, and checks the driver's invariants along the way.
/// </summary>
public interface ISceneSoakDriver
{
    /// <summary>The scene soaked.</summary>
    string Scene { get; }

    /// <summary>The scenes an action may lead to; any other is a fault.</summary>
    IReadOnlyCollection<string> Exits { get; }

    /// <summary>The scene has just been built (again): the driver finds its objects.</summary>
    void Opened(HeadlessHost host);

    /// <summary>One random action: a press, a drag, a key.</summary>
    void Act(HeadlessHost host, Random random);

    /// <summary>What holds after every action, animations or not.</summary>
    void CheckStep();

    /// <summary>What holds once nothing moves any more.</summary>
    void CheckSettled();

    /// <summary>What the run went through, for the report ("412 card actions, 30 deals", or nothing).</summary>
    string Summary { get; }
}
