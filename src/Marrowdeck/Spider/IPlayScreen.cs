using Marrowdeck.Play;

namespace Marrowdeck.Spider;

/// <summary>
/// What the Spider board model and table ask of the play screen: the move counter and play time, the
/// clock, the buttons, the notices, the outcome, and what a new deal and the saved game need to know. The
/// shell's play screen implements it; table tests pass a small fake.
/// </summary>
public interface IPlayScreen : ITableScreen
{
    /// <summary>Play time of the current game in seconds; the saved game writes and restores it.</summary>
    int Time { get; set; }

    /// <summary>The short end-of-moves notice, shown for one second when a hint finds nothing and the stock is empty.</summary>
    void ShowNoMovesNotice();

    /// <summary>Suits of the next deal: 1, 2 or 4 (the shell's suit setting).</summary>
    int Suits { get; }

    /// <summary>The saved game's level field: −1 in free play, else the current level number.</summary>
    int SavedLevel { get; }

    /// <summary>The pause popup is open (time scale 0); card presses are ignored meanwhile.</summary>
    bool IsPaused { get; }
}
