namespace Marrowdeck.Shell.Statistics;

/// <summary>The game counted as played but not yet ended: a move has been made in it.</summary>
public sealed class GameInProgress
{
    public string Kind { get; set; } = "";
    public int? Deal { get; set; }
    public string Date { get; set; } = "";
}
