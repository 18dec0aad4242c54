namespace Marrowdeck.Shell.Statistics;

/// <summary>
/// The figures of one mode and setting of a game (free play with three cards drawn, say): games played, won
/// and lost, the winning streaks, the winning times and moves, and the last games for the chart.
/// </summary>
public sealed class KindFigures
{
    /// <summary>Games the chart shows.</summary>
    public const int RecentGames = 50;

    /// <summary>What the screen calls this kind.</summary>
    public string Label { get; set; } = "";

    public int Played { get; set; }
    public int Won { get; set; }
    public int Lost { get; set; }
    public int Streak { get; set; }
    public int LongestStreak { get; set; }

    /// <summary>Seconds of the fastest win; none before the first.</summary>
    public int? BestTime { get; set; }

    /// <summary>The seconds of every win together, for the average.</summary>
    public long WinSeconds { get; set; }

    public int? FewestMoves { get; set; }

    /// <summary>The last ended games, oldest first.</summary>
    public List<GameOutcome> Recent { get; set; } = [];

    /// <summary>Wins in a hundred games played, to the nearest whole number.</summary>
    public int WinRate => Played == 0 ? 0 : (int)((Math.Min(Won, Played) * 200L + Played) / (2L * Played));

    /// <summary>Seconds of an average win; none before the first.</summary>
    public int? AverageTime => Won == 0 ? null : (int)Math.Min(WinSeconds / Won, int.MaxValue);

    public void CountPlayed() => Played = Tally.Add(Played, 1);

    /// <summary>A won game extends the streak and may set a best; a lost one ends the streak.</summary>
    public void CountEnd(bool won, int time, int moves)
    {
        time = Math.Max(0, time);
        moves = Math.Max(0, moves);
        if (won)
        {
            Won = Tally.Add(Won, 1);
            Streak = Tally.Add(Streak, 1);
            LongestStreak = Math.Max(LongestStreak, Streak);
            BestTime = BestTime is { } best ? Math.Min(best, time) : time;
            FewestMoves = FewestMoves is { } fewest ? Math.Min(fewest, moves) : moves;
            WinSeconds = Tally.Add(WinSeconds, time);
        }
        else
        {
            Lost = Tally.Add(Lost, 1);
            Streak = 0;
        }
        Recent.Add(new GameOutcome { Won = won, Time = time });
        if (Recent.Count > RecentGames) Recent.RemoveRange(0, Recent.Count - RecentGames);
    }
}
