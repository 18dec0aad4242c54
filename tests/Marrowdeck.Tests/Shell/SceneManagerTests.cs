/*
 * Covers what the screen manager keeps beyond a single game: stored settings and level records,
 * level progress, the timing of interstitial ads and the back key. Most tests prepare a
 * MemoryStore, build a ShellHost on it, which starts the manager and makes it read the store, and
 * then compare the stored strings. In USER_DATA a "*" opens a map and each "+" a level, written as
 * open flag, stars and score. Maps are keyed from 1, the records within one are indexed from 0,
 * and level numbers run from 0 across all maps, twenty to a map.
 */
using Marrowdeck.Klondike;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Klondike;

namespace Marrowdeck.Tests.Shell;

public sealed class SceneManagerTests
{
    [Fact]
    public void A_first_launch_stores_every_default()
    {
        var shell = new ShellHost();
        var store = shell.Store;

        Assert.Equal(1, store.GetInt("GAME_MODE"));
        Assert.Equal(DrawMode.OneCard, shell.Manager.DrawMode);
        Assert.Equal(0, store.GetInt("CARD_BACK"));
        Assert.Equal(LevelRecords.Fresh(15, 20), store.GetString("USER_DATA"));
        Assert.Equal([10000, 10000, 10000], shell.Manager.ReadTopTimes());
        // LevelMax is not a default; it first appears when a win is recorded.
        Assert.False(store.HasKey("LevelMax"));
        Assert.Equal(15, shell.Manager.LevelRecords.Count);
        Assert.Same(shell.Manager.LevelRecords[1][0], shell.Manager.CurrentRecord);
    }

    [Fact]
    public void A_scene_start_on_stored_values_only_reads_them()
    {
        var store = new MemoryStore();
        // The stored mode is neither of the usual values, and anything but one-card mode is played
        // as three cards.
        store.SetInt("GAME_MODE", 7);
        store.SetInt("CARD_BACK", 42);
        // The double dash is a separator followed by a minus sign: open, one star, score -30.
        store.SetString("USER_DATA", "*+1-1--30");
        store.SetInt("TOP_SCORE1", 65);
        store.SetInt("TOP_SCORE2", 10000);
        store.SetInt("TOP_SCORE3", 10000);
        store.SetString("IS_OFF_MUSIC", "FALSE");
        // Clears the dirty mark left by the setup, so any later write by the manager would show.
        store.Flush();

        var shell = new ShellHost(store);

        Assert.False(store.Dirty);
        Assert.False(shell.Manager.IsModeOneDraw());
        Assert.Equal(DrawMode.ThreeCards, shell.Manager.DrawMode);
        Assert.Equal(42, shell.Manager.GetCardBack());
        Assert.Equal(-30, Assert.Single(shell.Manager.LevelRecords[1]).Score);
        shell.Manager.ReadTopTimes();
        // Setting the card back that is already in use must not write either.
        shell.Manager.SetCardBack(42);
        Assert.False(store.Dirty);
    }

    [Fact]
    public void Unreadable_level_records_are_kept_aside_and_replaced_by_fresh_ones_with_one_log_line()
    {
        var store = new MemoryStore();
        // The second record has a letter in its score, which makes the whole string unreadable,
        // not just that level.
        store.SetString("USER_DATA", "*+1-3-12700+1-2-85x0");
        store.SetInt("GAME_MODE", 3);
        store.SetInt("CARD_BACK", 2);
        store.SetInt("TOP_SCORE1", 40);
        store.SetInt("TOP_SCORE2", 50);
        store.SetInt("TOP_SCORE3", 10000);
        store.SetInt("LevelMax", 12);
        // Taken before the start so that all other keys can be compared afterwards; replacing the
        // records may not touch settings or times.
        var before = store.Snapshot();
        var lines = new List<string>();
        var sink = Log.Sink;
        Log.Sink = lines.Add;
        try
        {
            var shell = new ShellHost(store);

            Assert.Single(lines);
            Assert.Contains("USER_DATA", lines[0]);
            Assert.Equal(LevelRecords.Fresh(15, 20), store.GetString("USER_DATA"));
            // The player's damaged string survives word for word under its own key.
            Assert.Equal("*+1-3-12700+1-2-85x0", store.GetString("USER_DATA.unreadable"));
            foreach (var (key, value) in before)
                if (key != "USER_DATA") Assert.Equal(value, store.Snapshot()[key]);
            // Fifteen maps of twenty levels, the same as on a first launch.
            Assert.Equal(300, shell.Manager.LevelRecords.Values.Sum(l => l.Count));
        }
        finally
        {
            Log.Sink = sink;
        }
    }

    /// <summary>
    /// Each further failure takes the next free suffix: with the plain key and -2 in use, the new
    /// text goes to -3 and the older copies stay as they were.
    /// </summary>
    [Fact]
    public void Unreadable_records_never_replace_a_copy_kept_earlier()
    {
        var store = new MemoryStore();
        store.SetString("USER_DATA", "third");
        store.SetString("USER_DATA.unreadable", "first");
        store.SetString("USER_DATA.unreadable-2", "second");

        _ = new ShellHost(store);

        Assert.Equal(("first", "second", "third"),
            (store.GetString("USER_DATA.unreadable"), store.GetString("USER_DATA.unreadable-2"), store.GetString("USER_DATA.unreadable-3")));
    }

    [Fact]
    public void Winning_the_last_level_of_a_map_unlocks_the_first_of_the_next()
    {
        var shell = new ShellHost();
        var manager = shell.Manager;
        // Level 19 is the twentieth and last of map 1, so its successor is the first record of map
        // 2.
        manager.SelectLevel(19);
        manager.CurrentRecord!.Star = 3;
        manager.CurrentRecord.Score = 12700;

        manager.RecordLevelWin();

        Assert.Equal(20, manager.CurrentLevel);
        Assert.False(manager.LevelRecords[2][0].IsLock);
        Assert.True(manager.LevelRecords[2][1].IsLock);
        Assert.StartsWith("*+1-0-0", shell.Store.GetString("USER_DATA"));
        // The won level still carries a 0 in front because the test selected it without opening
        // it. Recording a win sets stars and score and opens the next level, but leaves the
        // level's own flag alone.
        Assert.Contains("+0-3-12700*+1-0-0+0-0-0", shell.Store.GetString("USER_DATA"));
        Assert.Equal(20, shell.Store.GetInt("LevelMax"));
    }

    [Fact]
    public void Winning_the_very_last_level_keeps_it_current_and_unlocks_nothing()
    {
        var shell = new ShellHost();
        var manager = shell.Manager;
        manager.SelectLevel(299);
        string before = shell.Store.GetString("USER_DATA");
        manager.CurrentRecord!.Star = 1;
        manager.CurrentRecord.Score = 500;

        manager.RecordLevelWin();
        // Neither the win nor the step forward may move past the last level.
        shell.Map.NextLevel();

        Assert.Equal(299, manager.CurrentLevel);
        Assert.Same(manager.LevelRecords[15][19], manager.CurrentRecord);
        // Cuts the final six-character record off the old string and puts the won one in its
        // place, so every other level is proven unchanged.
        Assert.Equal(before[..^"+0-0-0".Length] + "+0-1-500", shell.Store.GetString("USER_DATA"));
        Assert.Equal(299, shell.Store.GetInt("LevelMax"));
    }

    [Fact]
    public void An_interstitial_falls_due_after_180_seconds_and_shows_at_the_next_new_game_only()
    {
        var shell = new ShellHost();
        var ads = shell.Host.Ads;
        shell.Play.ShowPlayGame();
        shell.Play.StartGame();

        shell.Host.Advance(179);
        shell.Play.NewGame();
        Assert.DoesNotContain("interstitial show", ads.Calls);

        shell.Host.Advance(1.5);
        // Despite its name, the flag is true while an ad is due and waiting. It turns false once
        // the ad is shown, and reaching 180 seconds alone shows nothing, so play is not
        // interrupted.
        Assert.True(shell.Manager.IsShowingInterstitial);
        Assert.DoesNotContain("interstitial show", ads.Calls);

        shell.Play.NewGame();
        Assert.Equal(["banner off", "interstitial show"], ads.Calls.TakeLast(2));
        Assert.False(shell.Manager.IsShowingInterstitial);

        // Closed: not ready until a load is reported, and the clock counts from the show.
        ads.CloseInterstitial();
        // The second wait needs a full 180 seconds after the first show.
        shell.Host.Advance(180);
        Assert.True(shell.Manager.IsShowingInterstitial);
        Assert.False(shell.Manager.IsBannerLoaded);
        ads.Calls.Clear();
        shell.Play.NewGame();
        Assert.Equal(["interstitial loaded", "banner off", "interstitial show"], ads.Calls.Take(3));
    }

    /// <summary>
    /// The rows are checked in the order home, map, card pack, settings, and with none of them
    /// visible the key leaves the play screen. Several flags are set at once to show that the
    /// earlier one wins.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, BackKeyAction.Quit)]
    [InlineData(false, true, true, true, BackKeyAction.LeaveMap)]
    [InlineData(false, false, true, true, BackKeyAction.LeaveCardPack)]
    [InlineData(false, false, false, false, BackKeyAction.LeavePlayGame)]
    [InlineData(false, false, false, true, BackKeyAction.LeaveSettings)]
    public void The_back_key_takes_the_first_matching_row(bool home, bool map, bool cardPack, bool settings, BackKeyAction action)
    {
        Assert.Equal(action, BackKey.Route(home, map, cardPack, settings));
    }

    [Fact]
    public void The_back_key_on_the_map_hides_it_and_a_scene_without_a_home_screen_is_left()
    {
        var shell = new ShellHost();
        ShellHost.OpenMap(shell.Manager);

        shell.Host.PressKey(Key.Escape);

        Assert.False(shell.Map.IsVisible);
        // With no home screen to return to, leaving the map asks the application to quit.
        Assert.True(Engine.QuitRequested);
    }

    [Fact]
    public void Records_that_stop_short_of_the_next_level_take_its_win_unrecorded_with_a_log_line()
    {
        var store = new MemoryStore();
        // There is only one level here, so after it is won the next level number has no record
        // behind it.
        store.SetString("USER_DATA", "*+1-1--30");
        var shell = new ShellHost(store);
        shell.PlayLevel(0);
        shell.Play.Time = 100;
        shell.Play.SaveGame();
        shell.Map.NextLevel();
        Assert.Equal("*+1-3-8000", store.GetString("USER_DATA"));
        // The level number has moved on to 1 while the record is null; saving in this state must
        // be survived.
        Assert.Null(shell.Manager.CurrentRecord);

        var lines = new List<string>();
        var sink = Log.Sink;
        Log.Sink = lines.Add;
        try
        {
            // The win has nowhere to go: it is logged once, the store stays as it was, and the
            // current level does not advance.
            shell.Play.SaveGame();
        }
        finally
        {
            Log.Sink = sink;
        }
        Assert.Single(lines);
        Assert.Equal("*+1-3-8000", store.GetString("USER_DATA"));
        Assert.Equal(1, shell.Manager.CurrentLevel);
    }

    [Fact]
    public void The_manager_of_a_scene_that_was_left_no_longer_answers_the_ad_layer()
    {
        var shell = new ShellHost();
        Engine.LoadScene(ShellHost.SceneName);
        shell.Host.Ads.Calls.Clear();

        shell.Host.Ads.CloseInterstitial();

        // An exact list matters here. If the manager of the old scene were still listening, each
        // call would appear twice.
        Assert.Equal(["banner on", "interstitial load"], shell.Host.Ads.Calls);
    }

    /// <summary>
    /// The first level is opened only when no level is open, even one that already has stars. In
    /// the last row the second level is open, so nothing changes.
    /// </summary>
    [Theory]
    [InlineData("*+0-0-0", 1, 1)]
    [InlineData("*+0-0-0+0-0-0*+0-0-0", 1, 1)]
    [InlineData("*+0-3-900+0-0-0", 1, 1)]
    [InlineData("*+0-0-0+1-0-0", 1, 2)]
    public void Records_with_no_level_open_open_the_first(string stored, int map, int openLevel)
    {
        var shell = new ShellHost(StoreWithRecords(stored));

        var open = shell.Manager.LevelRecords.SelectMany(p => p.Value.Select(r => (Map: p.Key, r.Level, r.IsLock))).Where(r => !r.IsLock);
        // Level counts from 1 here, and Single fails if more than one level is open.
        Assert.Equal((map, openLevel), open.Select(r => (r.Map, r.Level)).Single());
    }

    [Fact]
    public void A_map_with_more_than_twenty_levels_passes_on_to_the_next_map_after_its_twentieth()
    {
        // Map 1 holds 22 records, the last with a score of 7 so that it can be recognised in the
        // output.
        string map1 = "*" + string.Concat(Enumerable.Repeat("+1-0-0", 20)) + "+0-0-0+0-0-7";
        var shell = new ShellHost(StoreWithRecords(map1 + "*+0-0-0+0-0-0"));
        var manager = shell.Manager;

        RecordWin(manager, 19, 2, 8500);

        // Level 20 is always the first of map 2. The two surplus records of map 1 are passed over
        // but written back unchanged.
        Assert.Equal(20, manager.CurrentLevel);
        Assert.False(manager.LevelRecords[2][0].IsLock);
        Assert.Equal(map1.Replace("+1-0-0+0-0-0+0-0-7", "+1-2-8500+0-0-0+0-0-7") + "*+1-0-0+0-0-0", shell.Store.GetString("USER_DATA"));
    }

    [Fact]
    public void Winning_the_last_level_of_the_fifteenth_map_leaves_the_maps_past_it_as_they_are()
    {
        string fifteen = LevelRecords.Fresh(15, 20);
        // A sixteenth map is stored after the fifteen that can be played, and its first level must
        // stay locked.
        var shell = new ShellHost(StoreWithRecords(fifteen + "*+0-0-0+0-0-0"));
        var manager = shell.Manager;

        RecordWin(manager, 299, 1, 500);

        Assert.Equal(299, manager.CurrentLevel);
        Assert.Equal(fifteen[..^"+0-0-0".Length] + "+0-1-500*+0-0-0+0-0-0", shell.Store.GetString("USER_DATA"));
    }

    /// <summary>A level-mode win of the level with these stars and score, recorded as the play screen records it.</summary>
    private static void RecordWin(ScreenManager manager, int level, int star, int score)
    {
        // Selecting comes first because it decides which record CurrentRecord points to.
        manager.SelectLevel(level);
        manager.CurrentRecord!.Star = star;
        manager.CurrentRecord.Score = score;
        manager.RecordLevelWin();
    }

    /// <summary>
    /// Only the level records are set; the other keys are missing and get their defaults when the
    /// shell starts.
    /// </summary>
    private static MemoryStore StoreWithRecords(string records)
    {
        var store = new MemoryStore();
        store.SetString("USER_DATA", records);
        return store;
    }
}
