/*
 * Checks the FreeCell screens without real cards: the fake table notes each request, and the tests
 * compare that list with the store, the ads and the visible screens. Most tests build a
 * FreecellShellHost, move past the loading panel and start a game through the home screen or the
 * map. Time moves only when the host is advanced, so waits such as the 0.6 seconds before a deal
 * and the 90 seconds between interstitials can be checked closely. Tests that clear a call list do
 * so to tie the calls that follow to a single action. Log.Sink and Engine.DevMode are static, so
 * tests that change them put them back in a finally block.
 */
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using PlayScreen = Marrowdeck.Shell.FreeCell.PlayScreen;
using SettingsPanel = Marrowdeck.Shell.FreeCell.SettingsPanel;

namespace Marrowdeck.Tests.Shell;

/// <summary>The FreeCell shell over a fake table: its keys, records, pacing, saved game, sound button and ways back.</summary>
public sealed class FreecellShellTests
{
    /// <summary>
    /// Runs over an empty store, so every value found afterwards was written by the scene start
    /// itself.
    /// </summary>
    [Fact]
    public void A_first_start_stores_every_FreeCell_default_and_opens_on_home()
    {
        var shell = new FreecellShellHost();
        var store = shell.Store;

        Assert.Equal(1, store.GetInt("GAME_MODEF"));
        Assert.Equal(0, store.GetInt("CARD_BACKF"));
        Assert.Equal(LevelRecords.Fresh(15, 20), store.GetString("USER_DATAF"));
        Assert.Equal([10000, 10000, 10000], shell.Manager.ReadTopTimes());
        Assert.True(store.HasKey("TOP_SCOREF3"));
        // HasKey is needed beside the text, since it tells a stored empty text from a key that was
        // not written.
        Assert.True(store.HasKey("DATA_GAMEF"));
        Assert.Equal("", store.GetString("DATA_GAMEF"));
        // FreeCell's keys carry an added F. The same names without it must stay unwritten, or one
        // game would overwrite another's records.
        Assert.False(store.HasKey("GAME_MODE") || store.HasKey("USER_DATA") || store.HasKey("TOP_SCORE1"));
        Assert.Equal(0, shell.Manager.CurrentLevel);
        Assert.Equal(90f, shell.Manager.InterstitialInterval);
        Assert.True(shell.Manager.Loading!.IsVisible);

        shell.PastLoading();
        Assert.True(shell.Home.IsVisible);
        Assert.False(shell.Play.IsVisible);
        // Opening on home asks nothing of the table; cards are dealt when a game is chosen.
        Assert.Empty(shell.Table.Calls);
    }

    [Fact]
    public void A_level_win_records_stars_and_score_at_Next_and_unlocks_the_next_level()
    {
        var shell = new FreecellShellHost();
        shell.PastLoading();
        shell.PlayLevel(0);
        // PlayLevel advances 0.7 seconds, past the 0.6-second wait, so the deal is already in the
        // list.
        Assert.Equal(["enable cards", "reset", "deal"], shell.Table.Calls);
        shell.Play.Time = 130;

        shell.Play.ShowWin();
        Assert.Equal("Level 1", shell.Popup.Level.Text);
        // The popup is up but the record is still untouched: a level win is written when Next is
        // pressed.
        Assert.False(shell.Manager.LevelRecords[1][0].Star > 0);
        shell.Host.Click(shell.Popup.Next);

        // The first index is the map, counted from 1, and the second is the level on it, counted
        // from 0.
        var first = shell.Manager.LevelRecords[1][0];
        // A win in 130 seconds is worth 2 stars and 8500 points.
        Assert.Equal((2, 8500), (first.Star, first.Score));
        Assert.False(shell.Manager.LevelRecords[1][1].IsLock);
        // Each entry after a '+' holds the open flag, stars and score: 1-2-8500 is the level just
        // won, 1-0-0 the one it opened and 0-0-0 one still locked.
        Assert.StartsWith("*+1-2-8500+1-0-0+0-0-0", shell.Store.GetString("USER_DATAF"));
        Assert.Equal(1, shell.Manager.CurrentLevel);
        // The very same object, not an equal copy, so a change to the current record reaches the
        // list that is saved.
        Assert.Same(shell.Manager.LevelRecords[1][1], shell.Manager.CurrentRecord);
        // A level win leaves the free-play top times at their starting values.
        Assert.Equal([10000, 10000, 10000], shell.Manager.ReadTopTimes());
        Assert.Equal("win animation", shell.Table.Calls.Last());
    }

    [Fact]
    public void A_won_game_left_by_the_back_key_is_found_again_with_New_Game_on_and_its_win_recorded_once()
    {
        var shell = new FreecellShellHost();
        shell.PastLoading();
        shell.FreePlay();
        shell.Play.Time = 50;
        shell.Play.ShowWin();

        // Leaves the result popup without pressing Next, so the game stays won but not followed by
        // a new one.
        shell.Host.PressKey(Key.Escape);
        shell.Host.Click(shell.Home.FreePlayButton!);

        Assert.True(shell.Play.IsVisible);
        Assert.False(shell.Popup.IsVisible);
        // Had going back in recorded the win again, the list would read 50, 50, 10000.
        Assert.Equal([50, 10000, 10000], shell.Manager.ReadTopTimes());
        // Cleared so that the reset found below can only come from the New Game press.
        shell.Table.Calls.Clear();
        shell.Host.Click(shell.Play.NewGameButton);
        Assert.Contains("reset", shell.Table.Calls);
    }

    [Fact]
    public void A_free_play_win_enters_the_top_times_and_leaves_the_level_records_alone()
    {
        var shell = new FreecellShellHost();
        shell.PastLoading();
        shell.FreePlay();
        Assert.Equal(-1, shell.Manager.CurrentLevel);
        Assert.Equal(-1, shell.Manager.SavedLevel);
        string records = shell.Store.GetString("USER_DATAF");
        shell.Play.Time = 65;

        // Free play records its time as soon as the win shows, with no press of Next, unlike a
        // level.
        shell.Play.ShowWin();

        // 65 seconds are shown as one minute and five seconds, with the seconds padded to two
        // digits.
        Assert.Equal("Your Time : 1:05s", shell.Popup.YourScore.Text);
        Assert.Equal([65, 10000, 10000], shell.Manager.ReadTopTimes());
        Assert.Equal(records, shell.Store.GetString("USER_DATAF"));
        Assert.False(shell.Popup.Retry.Active);
    }

    [Fact]
    public void An_interstitial_falls_due_90_seconds_after_the_last_one_closed_and_shows_at_the_next_new_game()
    {
        var shell = new FreecellShellHost();
        var ads = shell.Host.Ads;
        shell.PastLoading();
        shell.FreePlay();
        // Loading took 1.05 seconds and the deal 0.7, so 87 more make 88.75, just short of 90; the
        // next 1.5 bring it to 90.25.
        shell.Host.Advance(87);
        Assert.False(shell.Manager.IsShowingInterstitial);
        shell.Host.Advance(1.5);
        Assert.True(shell.Manager.IsShowingInterstitial);

        ads.Calls.Clear();
        shell.Host.Click(shell.Play.NewGameButton);
        // The banner is taken down before the interstitial is shown, and the order of the two
        // calls matters here.
        Assert.Equal(["banner off", "interstitial show"], ads.Calls);
        // Still open a long while: nothing counts towards the next one until it closes.
        shell.Host.Advance(200);
        ads.CloseInterstitial();
        Assert.False(shell.Manager.IsShowingInterstitial);
        Assert.Equal("interstitial load", ads.Calls.Last());
        // Closing asked for a new load; the test reports it as done, since the fake ads do not
        // finish one by themselves.
        ads.RaiseInterstitialLoaded();

        // Counted from the close: 89 seconds are too few, and one more reaches 90. The 200 seconds
        // it stood open add nothing.
        shell.Host.Advance(89);
        Assert.False(shell.Manager.IsShowingInterstitial);
        shell.Host.Advance(1);
        Assert.True(shell.Manager.IsShowingInterstitial);
    }

    [Fact]
    public void Coming_back_to_the_app_makes_an_interstitial_due_at_once_and_shows_it_when_ready()
    {
        var shell = new FreecellShellHost();
        shell.PastLoading();
        var ads = shell.Host.Ads;
        ads.Calls.Clear();

        // No waiting is needed: coming back makes the ad due even though far less than 90 seconds
        // have passed.
        shell.Host.Resume();
        Assert.Equal(["banner off", "interstitial show"], ads.Calls);
        ads.CloseInterstitial();

        // Not ready after the close: due, but nothing shows until a load is reported.
        ads.Calls.Clear();
        shell.Host.Resume();
        Assert.True(shell.Manager.IsShowingInterstitial);
        Assert.DoesNotContain("interstitial show", ads.Calls);
    }

    /// <summary>
    /// The number after the colon is the level: -1 is free play, and 3 is the fourth level of the
    /// first map.
    /// </summary>
    [Theory]
    [InlineData("game:-1", GameMode.FreePlay, -1)]
    [InlineData("game:3", GameMode.Levels, 3)]
    public void A_saved_game_is_resumed_at_scene_start_and_the_loading_ends_on_the_play_screen(string saved, GameMode mode, int level)
    {
        var store = new MemoryStore();
        store.SetString("DATA_GAMEF", saved);
        var shell = new FreecellShellHost(store);

        // The table is asked to load and nothing else; a reset or deal would replace the resumed
        // game.
        Assert.Equal(["load " + saved], shell.Table.Calls);
        Assert.Equal(mode, shell.Manager.GameMode);
        Assert.Equal(level, shell.Manager.CurrentLevel);
        Assert.Equal(level, shell.Manager.SavedLevel);
        if (level >= 0) Assert.Same(shell.Manager.LevelRecords[1][level], shell.Manager.CurrentRecord);
        // While the loading panel is up the camera looks away from the table; it returns to the
        // origin when the play screen takes over.
        Assert.Equal(PlayScreen.TableAway, shell.Host.Scene.Camera.Position);

        shell.PastLoading();
        Assert.True(shell.Play.IsVisible);
        Assert.False(shell.Home.IsVisible);
        Assert.Equal(System.Numerics.Vector2.Zero, shell.Host.Scene.Camera.Position);
        // Resuming leaves the stored text in place, so closing the app again before a move loses
        // nothing.
        Assert.Equal(saved, store.GetString("DATA_GAMEF"));
    }

    [Fact]
    public void A_resumed_game_goes_on_from_home_by_its_own_mode_and_any_other_choice_deals_anew()
    {
        var store = new MemoryStore();
        store.SetString("DATA_GAMEF", "game:3");
        var shell = new FreecellShellHost(store);
        shell.PastLoading();
        shell.Table.Calls.Clear();
        // Fresh records keep the fourth level locked, and a locked level could not be pressed on
        // the map; the test opens it by hand.
        shell.Manager.LevelRecords[1][3].IsLock = false;

        shell.Host.Click(shell.Play.BackButton);
        shell.Host.Click(shell.Home.LevelsButton!);
        // The same level as the saved game, so it goes on without a reset.
        shell.Host.Click(shell.Map.PageInView.CurrentLevelList[3].Node);
        Assert.True(shell.Play.IsVisible);
        Assert.DoesNotContain("reset", shell.Table.Calls);

        shell.Host.Click(shell.Play.BackButton);
        // Free play differs from the level in progress, so this choice drops it and deals anew.
        shell.Host.Click(shell.Home.FreePlayButton!);
        Assert.Contains("reset", shell.Table.Calls);
        Assert.Equal((GameMode.FreePlay, -1), (shell.Manager.GameMode, shell.Manager.CurrentLevel));
    }

    [Fact]
    public void Before_any_deal_the_current_level_is_dealt_when_pressed_on_the_map()
    {
        var shell = new FreecellShellHost();
        shell.PastLoading();
        // The current level is 0 before anything was dealt. Comparing level numbers alone would
        // take a press on level 0 for a return to a running game and leave the table empty.
        Assert.Equal(0, shell.Manager.CurrentLevel);

        shell.PlayLevel(0);

        Assert.Contains("reset", shell.Table.Calls);
        Assert.Contains("deal", shell.Table.Calls);
    }

    /// <summary>
    /// The cases fail at different steps. The empty text means no saved game, "nonsense" does not
    /// parse, and the last value makes the reader throw. The other two parse but are out of range:
    /// 15 maps of 20 levels give 0 to 299, and below that only -1 is allowed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("nonsense")]
    [InlineData("game:300")]
    [InlineData("game:-2")]
    [InlineData(FakeTable.Throws)]
    public void A_saved_game_that_does_not_hold_is_kept_aside_and_the_scene_opens_on_home(string saved)
    {
        var store = new MemoryStore();
        store.SetString("DATA_GAMEF", saved);
        var lines = new List<string>();
        // The sink is static, so the earlier one is kept and restored even when the scene fails to
        // start.
        var sink = Log.Sink;
        Log.Sink = lines.Add;
        FreecellShellHost shell;
        try
        {
            shell = new FreecellShellHost(store);
        }
        finally
        {
            Log.Sink = sink;
        }
        shell.PastLoading();

        Assert.True(shell.Home.IsVisible);
        Assert.False(shell.Manager.IsPlaying);
        // Empty text is what a first start stores, so it is no damage: nothing is logged and no
        // copy is made.
        if (saved.Length == 0)
        {
            Assert.Empty(lines);
            Assert.False(store.HasKey("DATA_GAMEF.unreadable"));
            return;
        }
        Assert.Contains("DATA_GAMEF", Assert.Single(lines));
        Assert.Equal(saved, store.GetString("DATA_GAMEF.unreadable"));
        // The key itself is removed once the copy is made, so the next start does not report the
        // same text again.
        Assert.False(store.HasKey("DATA_GAMEF"));
        // A refused value, a level off the map included, never reaches the table.
        Assert.DoesNotContain(shell.Table.Calls, c => c.StartsWith("load", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_unreadable_saved_game_is_kept_beside_the_first_copy()
    {
        var store = new MemoryStore();
        // The store already holds a copy from an earlier failure, and it must not be overwritten
        // by the new one.
        store.SetString("DATA_GAMEF", "second");
        store.SetString("DATA_GAMEF.unreadable", "first");
        var lines = new List<string>();
        var sink = Log.Sink;
        Log.Sink = lines.Add;
        try
        {
            _ = new FreecellShellHost(store);
        }
        finally
        {
            Log.Sink = sink;
        }

        // The older copy keeps its place and the new one takes the next free name, ending in -2;
        // the single log line gives that name.
        Assert.Equal(("first", "second"), (store.GetString("DATA_GAMEF.unreadable"), store.GetString("DATA_GAMEF.unreadable-2")));
        Assert.Contains("DATA_GAMEF.unreadable-2", Assert.Single(lines));
    }

    [Fact]
    public void The_play_screen_sound_button_turns_the_shared_switch_and_the_settings_show_it()
    {
        var shell = new FreecellShellHost();
        shell.PastLoading();
        shell.FreePlay();
        // Looked up by node name under the play screen, because the settings panel has a sound
        // button of its own.
        var button = shell.Host.Scene.Find("PlayGame")!.Find("SoundButton")!;
        Assert.Equal(UiPictures.SoundOn, shell.Play.SoundIcon.Picture);

        shell.Host.Click(button);
        // The key says whether sound is off, so TRUE goes with the muted picture and a volume of
        // 0.
        Assert.Equal("TRUE", shell.Store.GetString("IS_OFF_MUSIC"));
        Assert.Equal(UiPictures.SoundOff, shell.Play.SoundIcon.Picture);
        Assert.Equal(0f, shell.Host.Sound.MasterVolume);

        shell.Host.Click(shell.Play.SettingsButton);
        var settings = (SettingsPanel)shell.Manager.Settings!;
        // The settings panel did not take the press itself, so it must have read the shared switch
        // when it opened.
        Assert.Equal(UiPictures.SoundOff, settings.SoundButton.Picture);
        shell.Host.PressKey(Key.Escape);
        Assert.True(shell.Play.IsVisible);
        // Pressing the same button again has to undo the stored value and the volume together.
        shell.Host.Click(button);
        Assert.Equal("FALSE", shell.Store.GetString("IS_OFF_MUSIC"));
        Assert.Equal(1f, shell.Host.Sound.MasterVolume);
    }

    [Fact]
    public void A_card_back_chosen_during_a_game_is_stored_under_FreeCell_s_key_and_repaints_the_table()
    {
        var shell = new FreecellShellHost();
        shell.PastLoading();
        shell.FreePlay();
        shell.Host.Click(shell.Play.SettingsButton);
        shell.Host.Click(((SettingsPanel)shell.Manager.Settings!).Node.Find("CardBacksButton")!);
        var pack = shell.Manager.CardBacks!;
        Assert.True(pack.IsVisible);

        // Items are counted from 0, and the index of the pressed item is the number stored and
        // passed to the table.
        shell.Host.Click(((CardBackPanel)pack).Items[2].Node);

        Assert.Equal(2, shell.Store.GetInt("CARD_BACKF"));
        Assert.False(shell.Store.HasKey("CARD_BACK"));
        Assert.Equal("card back 2", shell.Table.Calls.Last());
        // The first press closes the card backs and the second the settings, which leads back to
        // the running game.
        shell.Host.PressKey(Key.Escape);
        shell.Host.PressKey(Key.Escape);
        Assert.True(shell.Play.IsVisible);
    }

    [Fact]
    public void The_finish_offer_holds_the_cards_a_decline_frees_them_and_an_accept_drops_the_saved_game()
    {
        var store = new MemoryStore();
        // A saved free-play game gives the test something to lose when the finish is accepted.
        store.SetString("DATA_GAMEF", "game:-1");
        var shell = new FreecellShellHost(store);
        shell.PastLoading();
        shell.Table.Calls.Clear();

        shell.Play.ShowAutoWin();
        // Showing the offer locks the cards, so none can be moved behind it.
        Assert.Equal(["block cards"], shell.Table.Calls);
        shell.Host.Click(shell.Play.AutoFinishOffer.Find("Play on")!);
        Assert.Equal("enable cards", shell.Table.Calls.Last());
        // Declining frees the cards but the finish stays on offer, and the saved game is kept
        // since play goes on.
        Assert.True(shell.Play.IsAutoFinishOffered);
        Assert.True(store.HasKey("DATA_GAMEF"));

        // While the finish is on offer the undo button starts it: the table is asked for the
        // automatic finish and not for an undo.
        shell.Host.Click(shell.Play.UndoButton);
        Assert.Equal("auto win", shell.Table.Calls.Last());
        // From here the game is as good as won, so the save is dropped and a restart cannot bring
        // it back.
        Assert.False(store.HasKey("DATA_GAMEF"));
        Assert.True(shell.Popup.IsVisible);
    }

    [Fact]
    public void The_back_key_leads_from_the_game_to_home_and_the_hub_button_to_the_hub()
    {
        var shell = new FreecellShellHost();
        shell.PastLoading();
        shell.FreePlay();

        shell.Host.PressKey(Key.Escape);
        Assert.True(shell.Home.IsVisible);
        // Home remembers that it was reached from a game and not from the loading panel.
        Assert.True(shell.Home.CameFromGame);
        // Hiding the play screen moves the camera off the table, so the cards do not show behind
        // home.
        Assert.Equal(PlayScreen.TableAway, shell.Host.Scene.Camera.Position);

        shell.Host.Click(shell.Home.LevelsButton!);
        // From the map the back key leads one step back to home and not out of the scene.
        shell.Host.PressKey(Key.Escape);
        Assert.True(shell.Home.IsVisible);

        shell.Host.Click(shell.Host.Scene.Find("Home")!.Find("HubButton")!);
        Assert.Equal("Marrowdeck", Engine.Scene.Name);
    }

    [Fact]
    public void New_Game_deals_once_after_0_6_seconds_with_the_buttons_off_meanwhile_and_no_banner_shown()
    {
        var shell = new FreecellShellHost();
        shell.PastLoading();
        shell.FreePlay();
        shell.Table.Calls.Clear();
        shell.Host.Ads.Calls.Clear();
        // A clock that is not at zero, so that the reset to 00:00 below can be seen.
        shell.Play.Time = 30;

        shell.Host.Click(shell.Play.NewGameButton);
        // The table is cleared at once, but the deal follows 0.6 seconds later. The button is off
        // in between, so a second press cannot queue a second deal.
        Assert.Equal(["enable cards", "reset"], shell.Table.Calls);
        Assert.False(shell.Play.NewGameButton.Button!.Interactable);
        Assert.Equal("Time 00:00", shell.Play.TimeText.Text);
        shell.Host.Advance(0.6);
        // Exactly one deal has been added once the wait is over.
        Assert.Equal(["enable cards", "reset", "deal"], shell.Table.Calls);
        // Nothing is due yet, and FreeCell's new game neither reports a load nor shows the banner itself.
        Assert.Empty(shell.Host.Ads.Calls);
    }

    [Fact]
    public void In_a_development_run_C_shows_the_lose_popup_and_Space_a_win()
    {
        // The developer keys work only with this flag, which the host helper sets again after the
        // engine's start has reset it.
        var shell = new FreecellShellHost(dev: true);
        try
        {
            shell.PastLoading();
            shell.FreePlay();

            shell.Host.PressKey(Key.C);
            Assert.True(shell.Play.LosePopup.Active);
            // The lose popup's button starts a new game in the same way as the one on the play
            // screen, closing the popup first.
            shell.Host.Click(shell.Play.LosePopup.Find("New Game")!);
            Assert.False(shell.Play.LosePopup.Active);
            Assert.Equal("reset", shell.Table.Calls.Last());
            shell.Host.Advance(0.7);
            // The fake table does not report cards as landed, so the test turns the buttons on
            // itself, as FreePlay does.
            shell.Play.EnableButtons(true);

            shell.Host.PressKey(Key.Space);
            Assert.True(shell.Popup.IsVisible);
        }
        finally
        {
            // The flag is static and would otherwise leave the developer keys on for later tests.
            Engine.DevMode = false;
        }
    }

    [Fact]
    public void The_no_moves_notice_shows_for_a_second_and_a_new_game_takes_it_away()
    {
        var shell = new FreecellShellHost();
        shell.PastLoading();
        shell.FreePlay();

        shell.Play.ShowNoMovesNotice();
        Assert.True(shell.Play.NoMovesNotice.Active);
        // Slightly over a second, so the notice has timed out by itself.
        shell.Host.Advance(1.05);
        Assert.False(shell.Play.NoMovesNotice.Active);

        // Shown a second time and not waited out, so it is the new game that takes it away.
        shell.Play.ShowNoMovesNotice();
        shell.Host.Click(shell.Play.NewGameButton);
        Assert.False(shell.Play.NoMovesNotice.Active);
    }
}
