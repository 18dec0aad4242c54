/*
 * Drives the Spider play screen over a recording table and follows what wins, losses, new deals,
 * pauses and notices do to the store, the popups and the clock. A typical test builds a
 * SpiderShellHost, runs the loading, enters free play or a level, sets Time or StarRate by hand
 * and then presses a button or calls ShowWin. The recorded table calls tell a fresh deal ("reset")
 * from a win animation. Engine.TimeScale and Engine.DevMode are static, so they outlive a single
 * shell.
 */
using System.Numerics;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Spider;
using Marrowdeck.Spider;

namespace Marrowdeck.Tests.Shell.Spider;

public sealed class SpiderPlayScreenTests
{
    /// <summary>
    /// With a rate of 120 seconds, a time of 300 earns two stars. In the record text a level reads
    /// open-stars-score, so "+1-2-0+1-0-0+0-0-0" is level one won with two stars, level two just
    /// opened and level three still locked.
    /// </summary>
    [Fact]
    public void A_level_mode_win_records_its_stars_with_score_0_and_unlocks_the_next_level()
    {
        var shell = new SpiderShellHost();
        shell.Load();
        shell.PlayLevel(0);
        Assert.Equal(120, shell.Play.StarRate.Seconds);
        shell.Play.Time = 300;
        shell.Store.SetString("DATA_GAMES", "game:0");

        shell.Play.ShowWin();

        Assert.False(shell.Store.HasKey("DATA_GAMES"));
        Assert.True(shell.Popup.IsVisible);
        Assert.Equal("Level 1", shell.Popup.Level.Text);
        Assert.Equal([true, true, false], shell.Popup.Star.Select(s => s.Active));
        Assert.StartsWith("*+1-2-0+1-0-0+0-0-0", shell.Store.GetString("USER_DATAS"));
        // ShowWin already moves on to the next level, before any popup button is pressed; Next
        // only has to start the animation. The top times keep their 10000 because a level win is
        // not entered there.
        Assert.Equal(1, shell.Manager.CurrentLevel);
        Assert.Equal([10000, 10000, 10000], shell.Manager.ReadTopTimes());
        Assert.False(shell.Play.NewGameButton.Button!.Interactable);

        shell.Host.Click(shell.Popup.Next);
        Assert.False(shell.Popup.IsVisible);
        Assert.Same(shell.Manager.LevelRecords[1][1], shell.Manager.CurrentRecord);
        Assert.Equal("win animation", shell.Table.Calls[^1]);
    }

    /// <summary>
    /// The results fit bounds at two and three times the rate: 200 seconds is over 180 but under
    /// 270 at rate 90 (two stars), under 240 at rate 120 (three stars), and 360 is no longer under
    /// 360 (one star).
    /// </summary>
    [Theory]
    [InlineData(90, 200, 2)]
    [InlineData(120, 200, 3)]
    [InlineData(120, 360, 1)]
    public void Stars_follow_the_rate_of_the_moment(int rate, int time, int stars)
    {
        var shell = new SpiderShellHost();
        shell.Manager.GameMode = GameMode.Levels;
        shell.Manager.SelectLevel(4);
        shell.Play.StarRate.Seconds = rate;
        shell.Play.Time = time;

        shell.Play.ShowWin();

        Assert.Equal(stars, shell.Manager.LevelRecords[1][4].Star);
        Assert.Equal(0, shell.Manager.LevelRecords[1][4].Score);
        Assert.False(shell.Manager.LevelRecords[1][5].IsLock);
    }

    [Fact]
    public void Retry_replays_the_level_just_won_and_menu_goes_home_with_new_game_usable()
    {
        var shell = new SpiderShellHost();
        shell.Load();
        // Levels count from 0 and maps from 1, with 20 levels to a map. Level 19 is therefore the
        // last of map 1, and winning it must open the first record of map 2.
        shell.PlayLevel(19);
        shell.Play.ShowWin();
        Assert.Equal(20, shell.Manager.CurrentLevel);
        Assert.False(shell.Manager.LevelRecords[2][0].IsLock);
        // The twentieth level asks for a rating over the result.
        var rate = shell.Manager.RatePrompt!;
        Assert.True(rate.IsVisible);
        shell.Host.Click(rate.Node.Find("Not now")!);

        shell.Host.Click(shell.Popup.Retry);
        // The win had moved the current level to 20, so Retry has to step back to 19 and select
        // its record again before the animation starts.
        Assert.Equal(19, shell.Manager.CurrentLevel);
        Assert.Same(shell.Manager.LevelRecords[1][19], shell.Manager.CurrentRecord);
        Assert.Equal("win animation", shell.Table.Calls[^1]);

        shell.Play.ShowWin();
        shell.Host.Click(rate.Node.Find("Not now")!);
        shell.Host.Click(shell.Popup.Menu);
        Assert.True(shell.Home.IsVisible);
        Assert.True(shell.Home.CameFromGame);
        Assert.False(shell.Play.IsVisible);
        Assert.False(shell.Popup.IsVisible);
        Assert.True(shell.Play.NewGameButton.Button!.Interactable);
    }

    [Fact]
    public void A_result_left_by_the_back_key_comes_back_as_a_won_board_that_a_new_deal_leaves()
    {
        var shell = new SpiderShellHost();
        shell.Load();
        shell.OpenFreePlay();
        // Going home by the back key skips the popup's buttons, so the won board is still on the
        // table when free play is opened again. Undo must stay off there, or a finished game could
        // be taken back.
        shell.Play.ShowWin();

        shell.Host.PressKey(Key.Escape);
        Assert.True(shell.Home.IsVisible);
        shell.OpenFreePlay();

        Assert.False(shell.Popup.IsVisible);
        Assert.False(shell.Play.UndoButton.Button!.Interactable);
        shell.Table.Calls.Clear();
        shell.Host.Click(shell.Play.NewGameButton);
        // Exactly one call is expected: the new deal starts without a win animation before it.
        Assert.Equal(["reset"], shell.Table.Calls);
    }

    [Fact]
    public void A_free_play_win_enters_the_top_times_and_the_best_score_and_leaves_the_records()
    {
        var shell = new SpiderShellHost();
        shell.Load();
        shell.OpenFreePlay();
        string records = shell.Store.GetString("USER_DATAS");
        shell.Play.Time = 125;

        shell.Play.ShowWin();

        // 125 seconds is two minutes and five seconds, and the score is 100 points for each second
        // under three times the rate: 100 * (360 - 125) = 23500.
        Assert.Equal("Your Time : 2:05s", shell.Popup.YourScore.Text);
        Assert.Equal([125, 10000, 10000], shell.Manager.ReadTopTimes());
        Assert.Equal(100 * (360 - 125), shell.Store.GetInt("BEST_SCORES"));
        Assert.Equal(records, shell.Store.GetString("USER_DATAS"));
        Assert.False(shell.Popup.Retry.Active);

        shell.Host.Click(shell.Popup.Next);
        Assert.False(shell.Popup.IsVisible);
        Assert.Equal("win animation", shell.Table.Calls[^1]);
    }

    /// <summary>
    /// Values that a new deal must overwrite are planted first: a rate of 90, a time of 70, 12
    /// moves and a running clock. Each later assertion would fail if the deal left its value alone.
    /// </summary>
    [Fact]
    public void A_new_game_reads_the_suit_setting_resets_the_counters_and_raises_the_rate()
    {
        var shell = new SpiderShellHost();
        shell.Play.StarRate.Seconds = 90;
        shell.Load();
        shell.OpenFreePlay();
        shell.Play.Time = 70;
        shell.Play.MoveCount = 12;
        shell.Play.StartClock();
        shell.Settings.SettingSuits(4);
        // Set back to 1 after the setting was stored as 4, so that the 4 found later can only come
        // from the new deal reading the stored setting.
        shell.Manager.Suits = 1;
        // As the table does when a deal has landed.
        shell.Play.EnableButtons(true);

        shell.Host.Ads.Calls.Clear();
        shell.Host.Click(shell.Play.NewGameButton);

        // The HUD's button is the other new-game form: the interstitial counts as ready, the banner shows.
        Assert.Equal(["interstitial loaded", "banner on"], shell.Host.Ads.Calls);
        Assert.Equal(4, shell.Manager.Suits);
        Assert.Equal(120, shell.Play.StarRate.Seconds);
        Assert.Equal(("Time 00:00", "Move : 0"), (shell.Play.TimeText.Text, shell.Play.MoveText.Text));
        Assert.False(shell.Play.IsClockRunning);
        Assert.False(shell.Play.NewGameButton.Button!.Interactable);
        Assert.Equal("reset", shell.Table.Calls[^1]);
        Assert.Equal(0, shell.Store.GetInt("LevelMax"));

        shell.Manager.GameMode = GameMode.Levels;
        shell.Manager.SelectLevel(7);
        shell.Play.NewGame();
        // LevelMax holds the level index plus one: 7 gives 8, while the free play deal above, at
        // level -1, reads 0.
        Assert.Equal(8, shell.Store.GetInt("LevelMax"));
    }

    [Fact]
    public void The_pause_popup_freezes_the_clock_flights_and_delayed_calls_until_closed()
    {
        var shell = new SpiderShellHost();
        shell.Load();
        shell.OpenFreePlay();
        shell.Play.StartClock();
        var flyer = shell.Host.Scene.CreateNode("flyer");
        shell.Host.Scene.Tweens.Move(flyer, new Vector3(1, 0, 0), 1f);
        bool called = false;
        shell.Host.Scene.Tweens.DelayedCall(0.5f, () => called = true);
        // A quarter second in, the flight is under way and the call due at 0.5 is still pending.
        // Both must survive five paused seconds unchanged, although that is far longer than either
        // needs.
        shell.Host.Advance(0.25);
        int time = shell.Play.Time;

        shell.Host.Click(shell.Play.PauseButton);
        shell.Host.Advance(5);
        Assert.True(shell.Play.IsPaused);
        Assert.Equal(time, shell.Play.Time);
        Assert.False(called);
        float x = flyer.LocalPosition.X;
        Assert.InRange(x, 0.1f, 0.5f);
        // The HUD's keys wait under the popup.
        shell.Host.PressKey(Key.N);
        // The first call is the reset of the deal that opened free play, so it is skipped; another
        // one would mean that N had dealt under the popup.
        Assert.DoesNotContain("reset", shell.Table.Calls.Skip(1));

        shell.Host.Click(shell.Play.PausePopUp.Find("Resume")!);
        Assert.False(shell.Play.IsPaused);
        // With the 0.25 seconds before the pause this makes 1.35, enough to finish the one-second
        // flight and fire the delayed call.
        shell.Host.Advance(1.1);
        Assert.True(called);
        Assert.Equal(1f, flyer.LocalPosition.X);
        Assert.True(shell.Play.Time > time);
    }

    [Fact]
    public void The_pause_popup_deals_anew_or_goes_home_with_time_running_again()
    {
        var shell = new SpiderShellHost();
        shell.Load();
        shell.OpenFreePlay();
        shell.Table.Calls.Clear();
        shell.Play.ShowPausePopUp();
        shell.Host.Click(shell.Play.PausePopUp.Find("New Game")!);
        Assert.Equal(["reset"], shell.Table.Calls);
        Assert.False(shell.Play.PausePopUp.Active);
        // Every way out of the popup has to bring the time scale back to 1, since it is static and
        // a leftover 0 would freeze the screens that follow.
        Assert.Equal(1f, Engine.TimeScale);

        shell.Play.ShowPausePopUp();
        shell.Host.Click(shell.Play.PausePopUp.Find("Home")!);
        Assert.True(shell.Home.IsVisible && shell.Home.CameFromGame);
        Assert.False(shell.Play.IsVisible);
        Assert.Equal(1f, Engine.TimeScale);
        // Leaving the play screen moves the camera to TableAway, and entering it again brings the
        // camera back to zero, as checked below.
        Assert.Equal(PlayScreen.TableAway, shell.Host.Scene.Camera.Position);

        // The back key leaves a paused game as the popup's home button does.
        shell.OpenFreePlay();
        Assert.Equal(Vector2.Zero, shell.Host.Scene.Camera.Position);
        shell.Play.ShowPausePopUp();
        shell.Host.PressKey(Key.Escape);
        Assert.True(shell.Home.IsVisible);
        Assert.False(shell.Play.PausePopUp.Active);
        Assert.Equal(1f, Engine.TimeScale);
    }

    [Fact]
    public void The_lose_popup_stops_time_and_its_buttons_deal_anew_or_go_home()
    {
        var shell = new SpiderShellHost();
        shell.Load();
        shell.OpenFreePlay();
        shell.Play.ShowLose();
        Assert.Equal(0f, Engine.TimeScale);
        shell.Host.Click(shell.Play.LosePopup.Find("New Game")!);
        Assert.Equal(1f, Engine.TimeScale);
        Assert.Equal("reset", shell.Table.Calls[^1]);

        shell.Play.ShowLose();
        shell.Host.Click(shell.Play.LosePopup.Find("Home")!);
        Assert.Equal(1f, Engine.TimeScale);
        Assert.True(shell.Home.IsVisible);
        Assert.False(shell.Play.LosePopup.Active);
    }

    /// <summary>
    /// The second notice comes at 0.6 and restarts the second. At 1.2 a timer left from the first
    /// would have hidden it at 1.0, yet it must still show; at 1.7 it is past its own end at 1.6.
    /// </summary>
    [Fact]
    public void A_hint_that_finds_nothing_shows_the_notice_for_one_second()
    {
        var shell = new SpiderShellHost();
        shell.Play.ShowNoMovesNotice();
        shell.Host.Advance(0.6);
        shell.Play.ShowNoMovesNotice();
        shell.Host.Advance(0.6);
        Assert.True(shell.Play.NoMovesNotice.Active);
        shell.Host.Advance(0.5);
        Assert.False(shell.Play.NoMovesNotice.Active);
    }

    [Fact]
    public void The_developer_key_c_shows_a_win_only_in_a_development_run()
    {
        var shell = new SpiderShellHost();
        shell.Load();
        shell.OpenFreePlay();
        shell.Host.PressKey(Key.C);
        Assert.False(shell.Popup.IsVisible);

        // The same key is tried in a development run, and Space first, to show that it is C and
        // not just any key that wins.
        var dev = new SpiderShellHost(dev: true);
        try
        {
            dev.Load();
            dev.OpenFreePlay();
            dev.Host.PressKey(Key.Space);
            Assert.False(dev.Popup.IsVisible);
            dev.Host.PressKey(Key.C);
            Assert.True(dev.Popup.IsVisible);
        }
        finally
        {
            // DevMode is static, so it is switched off even when an assertion fails; otherwise
            // later tests would run with the developer keys on.
            Engine.DevMode = false;
        }
    }
}
