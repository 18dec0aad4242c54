namespace Marrowdeck.Tests;

/// <summary>Tests that touch the engine's static state (the loaded scene, the store, the game's singletons) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneCollection
{
    public const string Name = "scene";
}
