namespace Marrowdeck.Shell.Statistics;

/// <summary>One ended game as the list of played deals shows it; the date is the day it ended, for showing only.</summary>
public sealed class PlayedDeal
{
    /// <summary>The mode and setting it was played in (<see cref="GameStatistics.Kinds"/>' key).</summary>
    public string Kind { get; set; } = "";

    /// <summary>The deal's number, when the game deals by number.</summary>
    public int? Deal { get; set; }

    /// <summary>The day, as yyyy-MM-dd.</summary>
    public string Date { get; set; } = "";

    public bool Won { get; set; }
    public int Time { get; set; }
    public int Moves { get; set; }
}
