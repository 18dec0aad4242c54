/*
 * Drives the play screen of the Klondike shell through its clock, counters, buttons, popups and
 * keyboard shortcuts, and checks what it shows and what it asks of the table. Most tests start
 * from FreePlay, which hands back a dealt game with live buttons, then act through the screen's
 * own methods, simulated clicks or key presses. The table is a recorder, so its Calls list, read
 * in order, stands as evidence of what the screen did. Time moves only when a test advances the
 * host, which makes the 0.6 second deal delay exact. Engine's switches are static, so tests that
 * set them put them back in a finally block.
 */
using Marrowdeck.Platform;
using Marrowdeck.Play;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Klondike;

namespace Marrowdeck.Tests.Shell;

public sealed class PlayScreenTests
{
    /// <summary>
    /// The 0.7 second advance carries the game past the 0.6 second deal delay. The buttons are then
    /// switched on by hand, because starting a game turns them off and these tests need them live.
    /// </summary>
    private static ShellHost FreePlay(MemoryStore? store = null, bool dev = false)
    {
        var shell = new ShellHost(store, dev);
        ShellHost.OpenFreePlay(shell.Manager);
        shell.Host.Advance(0.7);
        shell.Play.EnableButtons(true);
        return shell;
    }

    /// <summary>
    /// The order is new game, hint, undo, and the expected arrays in the tests rely on it.
    /// </summary>
    private static bool[] Buttons(PlayScreen play) =>
        [play.NewGameButton.Button!.Interactable, play.HintButton.Button!.Interactable, play.UndoButton.Button!.Interactable];

    /// <summary>
    /// Minutes are never carried into hours: 3725 seconds is 62 * 60 + 5, so it reads 62:05.
    /// </summary>
    [Theory]
    [InlineData(0, "Time 00:00")]
    [InlineData(125, "Time 02:05")]
    [InlineData(3725, "Time 62:05")]
    public void The_time_reads_minutes_and_seconds_with_minutes_uncapped(int seconds, string text)
    {
        var shell = FreePlay();
        shell.Play.Time = seconds;
        shell.Play.MoveCount = 12;

        Assert.Equal(text, shell.Play.TimeText.Text);
        Assert.Equal("Move : 12", shell.Play.MoveText.Text);
    }

    [Fact]
    public void The_clock_and_the_move_counter_stop_at_their_limits_and_a_win_there_records_no_impossible_time()
    {
        var shell = FreePlay();
        // Makes sure the three top times are in the store before the win, so that the later
        // comparison reads real entries.
        Assert.True(shell.Manager.TopTimes.Exists(shell.Store));
        // The largest int would overflow on the next tick or move if the setters did not clamp.
        // The clock is also run for three seconds and the counter raised by one, to show that both
        // hold at the limit.
        shell.Play.Time = int.MaxValue;
        shell.Play.StartClock();
        shell.Host.Advance(3);
        shell.Play.MoveCount = int.MaxValue;
        shell.Play.MoveCount += 1;

        // 5940:00 is 5940 * 60 = 356400 seconds.
        Assert.Equal((PlayLimits.MaxTime, "Time 5940:00"), (shell.Play.Time, shell.Play.TimeText.Text));
        Assert.Equal(PlayLimits.MaxMoves, shell.Play.MoveCount);
        // A time at the limit must not take a top-three slot, so all three stay empty.
        shell.Manager.RecordTime(shell.Play.Time);
        Assert.Equal([TopTimes.Empty, TopTimes.Empty, TopTimes.Empty], shell.Manager.ReadTopTimes());
        // Negative time is shown as zero rather than with a minus sign.
        shell.Play.Time = -5;
        Assert.Equal("Time 00:00", shell.Play.TimeText.Text);
    }

    [Fact]
    public void The_first_game_builds_the_table_and_deals_after_0_6_seconds_with_the_buttons_off_meanwhile()
    {
        var shell = new ShellHost();
        ShellHost.OpenFreePlay(shell.Manager);

        // The table is built at once, while the deal waits for its delay, so only init has been
        // called here.
        Assert.Equal(["init"], shell.Table.Calls);
        Assert.Equal([false, false, false], Buttons(shell.Play));
        Assert.True(shell.Manager.IsPlaying);
        shell.Host.Advance(0.65);
        Assert.Equal(["init", "deal"], shell.Table.Calls);

        // The table exists by now, so a second start resets it instead of building it again.
        shell.Play.StartGame();
        Assert.Equal("reset", shell.Table.Calls.Last());
    }

    [Fact]
    public void The_timer_counts_a_second_at_the_first_press_and_stops_whenever_the_buttons_go_off()
    {
        var shell = FreePlay();

        shell.Play.StartClock();
        // The first second is counted on the first frame, not after a full second. Two more
        // seconds then bring the clock to 3.
        shell.Host.Step();
        Assert.Equal(1, shell.Play.Time);
        shell.Host.Advance(2);
        Assert.Equal(3, shell.Play.Time);

        shell.Play.EnableButtons(false);
        shell.Host.Advance(5);
        Assert.Equal(3, shell.Play.Time);

        // Hiding the screen keeps the time at 3. The restarted clock again counts one second on
        // its first frame and another a second later, so 1.5 seconds give 5.
        shell.Play.HidePlayGame();
        shell.Play.StartClock();
        shell.Host.Advance(1.5);
        Assert.Equal(5, shell.Play.Time);
    }

    [Fact]
    public void Declining_the_automatic_finish_turns_the_undo_button_into_the_finish()
    {
        var shell = FreePlay();
        shell.Play.StartClock();
        shell.Host.Advance(3);

        shell.Play.ShowAutoWin();
        Assert.True(shell.Play.AutoFinishOffer.Active);
        Assert.Equal([false, false, false], Buttons(shell.Play));
        Assert.False(shell.Play.IsClockRunning);
        Assert.Equal(1, shell.Host.Sound.CountOf(SoundPlayer.AutoWinClip));

        // Declining leaves the finish available: the undo button is relabelled and now runs the
        // automatic finish until a new game restores it.
        shell.Host.Click(shell.Play.AutoFinishOffer.Find("Play on")!);
        Assert.False(shell.Play.AutoFinishOffer.Active);
        Assert.Equal("Auto", shell.Play.UndoText.Text);
        Assert.Equal([true, true, true], Buttons(shell.Play));

        shell.Host.Click(shell.Play.UndoButton);
        Assert.Equal("auto win", shell.Table.Calls.Last());
        // The finish goes through to the win, so the result popup is already up after this one
        // press.
        Assert.True(shell.Popup.IsVisible);
        Assert.DoesNotContain("undo", shell.Table.Calls);
    }

    [Fact]
    public void A_new_game_clears_the_popups_stops_the_win_animation_and_deals_after_0_6_seconds()
    {
        var shell = FreePlay();
        // Declines the automatic finish first, so the new game has a relabelled undo button to
        // restore as well as a lose popup to close.
        shell.Play.ShowAutoWin();
        shell.Play.HideAutoFinishOffer();
        shell.Play.ShowLose();
        shell.Table.IsShowingWin = true;
        shell.Play.MoveCount = 30;
        // Drops the calls made during setup, so the next comparison covers NewGame alone.
        shell.Table.Calls.Clear();

        shell.Play.NewGame();

        // The win animation has to stop before the table is reset, and the list comparison checks
        // that order.
        Assert.Equal(["stop animation", "reset"], shell.Table.Calls);
        Assert.False(shell.Play.LosePopup.Active);
        Assert.False(shell.Play.AutoFinishOffer.Active);
        Assert.False(shell.Popup.IsVisible);
        Assert.Equal("Undo", shell.Play.UndoText.Text);
        Assert.False(shell.Play.IsAutoFinishOffered);
        Assert.Equal([false, false, false], Buttons(shell.Play));
        Assert.Equal((0, "Move : 0"), (shell.Play.Time, shell.Play.MoveText.Text));

        // The two advances bracket the delay: nothing is dealt at 0.55 seconds, and the deal has
        // come by 0.65.
        shell.Host.Advance(0.55);
        Assert.DoesNotContain("deal", shell.Table.Calls);
        shell.Host.Advance(0.1);
        Assert.Equal("deal", shell.Table.Calls.Last());
    }

    [Fact]
    public void The_lose_popup_switches_the_buttons_off_and_its_new_game_button_deals_again()
    {
        var shell = FreePlay();

        shell.Play.ShowLose();
        Assert.True(shell.Play.LosePopup.Active);
        Assert.Equal([false, false, false], Buttons(shell.Play));
        Assert.Equal(1, shell.Host.Sound.CountOf(SoundPlayer.LoseClip));

        shell.Host.Click(shell.Play.LosePopup.Find("New Game")!);
        Assert.False(shell.Play.LosePopup.Active);
        // The cards are enabled again before the reset, so the new deal does not start with them
        // locked.
        Assert.Equal(["enable cards", "reset"], shell.Table.Calls.TakeLast(2));
    }

    /// <summary>
    /// C forces the lose popup and Space forces a win. In an ordinary run both keys must do
    /// nothing, so the popups stay hidden and the top time keeps its empty value.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_developer_keys_act_only_in_a_development_run(bool dev)
    {
        var shell = FreePlay(dev: dev);
        try
        {
            shell.Host.PressKey(Key.C);
            Assert.Equal(dev, shell.Play.LosePopup.Active);

            shell.Host.PressKey(Key.Space);
            Assert.Equal(dev, shell.Popup.IsVisible);
            // The clock was never started, so the forced win is entered with a time of 0 and takes
            // first place ahead of the empty 10000.
            Assert.Equal(dev ? 0 : 10000, shell.Store.GetInt("TOP_SCORE1"));
        }
        finally
        {
            // DevMode is static and would otherwise carry over into later tests.
            Engine.DevMode = false;
        }
    }

    [Theory]
    [InlineData(Key.N, false, "reset")]
    [InlineData(Key.H, false, "hint")]
    [InlineData(Key.Z, true, "undo")]
    public void A_shortcut_presses_its_button_only_while_the_button_is_on(Key key, bool control, string call)
    {
        var shell = FreePlay();
        Engine.Input.Control = control;
        try
        {
            shell.Host.PressKey(key);
            Assert.Equal(call, shell.Table.Calls.Last());

            shell.Table.Calls.Clear();
            // Same key, same modifier, but the button is off: a shortcut may do no more than a
            // click on its button could.
            shell.Play.EnableButtons(false);
            shell.Host.PressKey(key);
            Assert.Empty(shell.Table.Calls);
        }
        finally
        {
            Engine.Input.Control = false;
        }
    }

    [Theory]
    [InlineData(Key.Y, false, "redo")]
    [InlineData(Key.Z, true, "redo")]
    [InlineData(Key.Z, false, "undo")]
    public void Control_with_Y_or_with_Shift_and_Z_redoes_and_plain_Control_Z_undoes(Key key, bool shift, string call)
    {
        var shell = FreePlay();
        shell.Table.Calls.Clear();
        Engine.Input.Control = true;
        Engine.Input.Shift = shift;
        try
        {
            shell.Host.PressKey(key);
            // Comparing the whole list, not just the last call, proves that Control, Shift and Z
            // together do not undo as well as redo.
            Assert.Equal([call], shell.Table.Calls);

            shell.Table.Calls.Clear();
            // Redo has no button among the three checked above, yet it obeys the same switch as
            // hint and undo.
            shell.Play.EnableHintButtons(false);
            shell.Host.PressKey(key);
            Assert.Empty(shell.Table.Calls);
        }
        finally
        {
            Engine.Input.Control = false;
            Engine.Input.Shift = false;
        }
    }
}
