namespace Marrowdeck.Tests;

/// <summary>
/// Tests that touch the games' static state (their singletons and the layout values they write) run one at a time.
/// The engine's state is not a reason to be here: each test's flow has an app of its own.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneCollection
{
    public const string Name = "scene";
}
