/*
 * Checks the stored form of the statistics from two sides. One test writes and parses the text
 * directly, without a scene. The other puts a damaged value into a store, opens the Classic scene
 * over it, and looks at the statistics, the store and the log afterwards.
 */
using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Statistics;
using KlondikeManager = Marrowdeck.Shell.Klondike.ScreenManager;

namespace Marrowdeck.Tests.Shell.Statistics;

/// <summary>Statistics stored and read back, and a stored value that does not read.</summary>
public sealed class StatisticsReadingTests
{
    private const string Key = KlondikeManager.StatisticsStoreKey;

    /// <summary>
    /// The store must be filled before this call, because the scene reads it while opening. The
    /// sink is set before the host is built, so lines logged during loading are caught too.
    /// </summary>
    private static (HeadlessHost Host, List<string> Log) Open(MemoryStore store)
    {
        SceneCatalog.RegisterAll();
        var log = new List<string>();
        Log.Sink = log.Add;
        var host = new HeadlessHost(ClassicSolitaireScene.Name, store);
        host.Advance(LoadingPanel.Duration + HeadlessHost.FrameSeconds);
        return (host, log);
    }

    private static GameStatistics Statistics => Engine.Scene.Get<KlondikeManager>().Statistics;

    [Fact]
    public void Statistics_written_read_back_to_the_same_figures_list_and_game_in_progress()
    {
        var s = new GameStatistics();
        s.Begin("free/draw3", "Free play · Draw three", 77, new DateOnly(2026, 3, 4));
        s.End(true, 125, 96, new DateOnly(2026, 3, 5));
        // This game is begun but never ended, so it must come back as Current and not in the list.
        s.Begin("levels/draw1", "Level mode · Draw one", null, new DateOnly(2026, 3, 6));
        string text = StatisticsText.Write(s);

        Assert.True(StatisticsText.TryParse(text, out var read, out _));
        // Writing the parsed result again must give the same text, which compares everything
        // written without naming each field.
        Assert.Equal(text, StatisticsText.Write(read));
        // The listed date is the day the game ended, 5 March, not the day it began.
        Assert.Equal((77, "2026-03-05", 125, 96), (read.Deals[0].Deal, read.Deals[0].Date, read.Deals[0].Time, read.Deals[0].Moves));
        Assert.Equal(("levels/draw1", "2026-03-06"), (read.Current!.Kind, read.Current.Date));
    }

    /// <summary>
    /// Some entries are not JSON or have the wrong root; others are well formed but break a rule: a
    /// negative count, a date that is no date, null figures, month 13, and 21 deals where the list
    /// keeps at most 20.
    /// </summary>
    public static TheoryData<string> Damaged => new()
    {
        "{",
        "[]",
        "null",
        """{"Kinds":{"free/draw3":{"Played":-1}},"Deals":[]}""",
        """{"Kinds":{},"Deals":[{"Kind":"free/draw3","Date":"yesterday"}]}""",
        """{"Kinds":{"free/draw3":null},"Deals":[]}""",
        """{"Kinds":{},"Deals":[],"Current":{"Kind":"free/draw3","Date":"2026-13-01"}}""",
        "{\"Kinds\":{},\"Deals\":[" + string.Join(',', Enumerable.Repeat("""{"Kind":"k","Date":"2026-01-01"}""", 21)) + "]}",
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_value_that_does_not_read_is_set_aside_once_and_replaced_by_empty_statistics(string damaged)
    {
        var store = new MemoryStore();
        store.SetString(Key, damaged);
        store.SetString("TOP_SCORE1", "kept");

        var (_, log) = Open(store);

        Assert.Empty(Statistics.Kinds);
        Assert.Empty(Statistics.Deals);
        // The damaged text moves unchanged to a second key and the first key is removed, so the
        // next opening finds nothing to set aside again.
        Assert.Equal(damaged, store.GetString(Key + ".unreadable"));
        Assert.False(store.HasKey(Key));
        // Exactly one logged line may name the key, and the other key in the store must be
        // untouched.
        Assert.Single(log, line => line.Contains(Key));
        Assert.Equal("kept", store.GetString("TOP_SCORE1"));
    }
}
