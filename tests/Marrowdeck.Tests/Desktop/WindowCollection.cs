namespace Marrowdeck.Tests.Desktop;

/// <summary>Tests that start a virtual display run one at a time, so two displays never race for a number.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
