using Marrowdeck.Platform;
using Marrowdeck.Shell.Statistics;

namespace Marrowdeck.Shell;

/// <summary>
/// The scene manager's statistics: kept under the game's own key, counted by the play screen as games are
/// played and end, and shown by the statistics screen. A game in progress that no saved game brings back at
/// the next start was left unwon, and counts as lost then.
/// </summary>
public abstract partial class ScreenManagerBase
{
    /// <summary>The game's statistics key.</summary>
    public abstract string StatisticsKey { get; }

    /// <summary>The play setting a new game is played with, as a kind's key and as the screen names it; none where the game has no setting.</summary>
    protected abstract (string Key, string Label) StatisticsSetting { get; }

    public GameStatistics Statistics { get; private set; } = new();

    // A saved game is being resumed: the moves it brings are not new ones.
    private bool _resuming;

    // The resumed game began before anything counted it (an older build saved it): it counts for nothing,
    // and counting starts with the next deal.
    private bool _uncounted;

    public StatisticsScreen? StatisticsScreen { get; set; }

    /// <summary>The kind a game started now counts in: its mode, and its setting.</summary>
    public string StatisticsKind => (GameMode == GameMode.Levels ? "levels" : "free") + SettingSuffix("/", StatisticsSetting.Key);

    public string StatisticsLabel => (GameMode == GameMode.Levels ? "Level mode" : "Free play") + SettingSuffix(" · ", StatisticsSetting.Label);

    private static string SettingSuffix(string joint, string setting) => setting.Length == 0 ? "" : joint + setting;

    /// <summary>
    /// Reads the statistics. A value that does not read is kept aside, reported once and replaced by empty
    /// statistics; nothing else is touched.
    /// </summary>
    public void LoadStatistics()
    {
        string text = Store.GetString(StatisticsKey);
        if (text.Length == 0)
        {
            Statistics = new GameStatistics();
            return;
        }
        if (StoredValue.TryRead<GameStatistics>(text, StatisticsText.TryParse, out var read, out string reason))
        {
            Statistics = read;
            return;
        }
        string aside = SetAside(StatisticsKey, text);
        Log.Warn($"The statistics under {StatisticsKey} could not be read ({reason}); they were kept under {aside} and start afresh.");
        Statistics = new GameStatistics();
        Store.DeleteKey(StatisticsKey);
    }

    /// <summary>
    /// Resumes the saved game through <paramref name="resume"/>. A game counted as played that is not resumed
    /// was left unwon, and counts as lost now; true when a game was resumed.
    /// </summary>
    private bool ResumeStatisticsGame(Func<bool> resume)
    {
        _resuming = true;
        bool resumed;
        try
        {
            resumed = resume();
        }
        finally
        {
            _resuming = false;
        }
        if (!resumed) NoteGameAbandoned(0, 0);
        _uncounted = resumed && Statistics.Current == null;
        return resumed;
    }

    /// <summary>A move has been made: the game on the table counts as played, once.</summary>
    public void NoteGamePlayed()
    {
        if (_resuming || _uncounted || Statistics.Current != null) return;
        Statistics.Begin(StatisticsKind, StatisticsLabel, DealNumber > 0 ? DealNumber : null, Engine.Today);
        SaveStatistics();
    }

    /// <summary>The game has been won, or shown lost: it ends, counted as played even if no move was made.</summary>
    public void NoteGameEnded(bool won, int time, int moves)
    {
        if (_uncounted) return;
        NoteGamePlayed();
        Statistics.End(won, time, moves, Engine.Today);
        SaveStatistics();
    }

    /// <summary>A new deal: the game before it ends unwon unless it <paramref name="ended"/> already.</summary>
    public void NoteNewDeal(bool ended, int time, int moves)
    {
        if (!ended && !_uncounted) NoteGameAbandoned(time, moves);
        _uncounted = false;
    }

    /// <summary>A new deal or leaving ends the game unwon; a game in which no move was made never counted.</summary>
    private void NoteGameAbandoned(int time, int moves)
    {
        if (Statistics.Current == null) return;
        Statistics.End(false, time, moves, Engine.Today);
        SaveStatistics();
    }

    /// <summary>This game's statistics start afresh; no other game's are touched.</summary>
    public void ResetStatistics()
    {
        Statistics = new GameStatistics();
        Store.DeleteKey(StatisticsKey);
    }

    private void SaveStatistics() => Store.SetString(StatisticsKey, StatisticsText.Write(Statistics));
}
