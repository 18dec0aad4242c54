namespace Marrowdeck.Shell.Statistics;

/// <summary>One ended game as the chart draws it: won or not, and its seconds.</summary>
public sealed class GameOutcome
{
    public bool Won { get; set; }
    public int Time { get; set; }
}
