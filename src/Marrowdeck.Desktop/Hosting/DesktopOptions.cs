namespace Marrowdeck.Desktop.Hosting;

/// <summary>What the command line asked for, checked.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public required string Scene { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public int WindowWidth { get; init; } = DefaultWidth;
    public int WindowHeight { get; init; } = DefaultHeight;

    /// <summary>The size was asked for on the command line: it holds for this run, over the stored one.</summary>
    public bool WindowSizeGiven { get; init; }
    public string? Screenshot { get; init; }
    public double After { get; init; }
    public bool Dev { get; init; }
    public bool Verbose { get; init; }

    /// <summary>The deal to open at start, in the game of <see cref="Scene"/>.</summary>
    public int? Deal { get; init; }
}
