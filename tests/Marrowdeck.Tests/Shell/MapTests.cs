/*
 * Exercises the level map through a shell host: which map it opens on for given records, how
 * swipes, arrows and keys turn its pages, and what a click on a level does. Records are put into a
 * memory store before the host is built, and the map is then opened and given time to pass its
 * half-second guard. FocusLevel holds the number of the map in view, counted from 1, and not a
 * level.
 */
using System.Numerics;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.Tests.Shell;

public sealed class MapTests
{
    /// <summary>
    /// Advances 0.55 seconds so that the half-second guard is over and the first swipe of a test
    /// counts. Without a store the records are fresh.
    /// </summary>
    private static ShellHost OpenMap(MemoryStore? store = null)
    {
        var shell = new ShellHost(store);
        ShellHost.OpenMap(shell.Manager);
        shell.Host.Advance(0.55);
        return shell;
    }

    private static MemoryStore StoreWithRecords(string records)
    {
        var store = new MemoryStore();
        store.SetString("USER_DATA", records);
        return store;
    }

    /// <summary>Records where the first <paramref name="won"/> levels scored, and the one after is open.</summary>
    private static string Won(int won, int maps = 15)
    {
        var s = new System.Text.StringBuilder();
        for (int g = 0; g < maps * 20; g++)
        {
            if (g % 20 == 0) s.Append('*');
            // The index g runs through all maps, so Won(20) scores the whole of map 1 and opens
            // the first level of map 2. When won reaches the number of levels, no open unscored
            // level is left.
            s.Append(g < won ? "+1-2-8500" : g == won ? "+1-0-0" : "+0-0-0");
        }
        return s.ToString();
    }

    /// <summary>
    /// Press and release fall in separate steps, so the map can note the start before it measures
    /// dx at the release. A negative dx asks for the next map, a positive one for the previous.
    /// </summary>
    private static void Swipe(ShellHost shell, float dx)
    {
        var start = new Vector2(540, 1750);
        Engine.Input.PointerScreen = start;
        Engine.Input.PointerHeld = true;
        shell.Host.Step();
        Engine.Input.PointerScreen = start + new Vector2(dx, 0);
        Engine.Input.PointerHeld = false;
        shell.Host.Step();
    }

    [Fact]
    public void Fresh_records_open_map_1_with_only_level_1_open_and_no_stars()
    {
        var shell = OpenMap();
        var page = shell.Map.PageInView;

        Assert.Equal(1, shell.Map.FocusLevel);
        Assert.Equal(1, page.Map);
        Assert.Equal(2, shell.Map.SecondPage.Map);
        Assert.Equal("1", page.CurrentLevelList[0].LevelText.Text);
        // An open level has its block fully transparent; the locked ones below show it in opaque
        // grey.
        Assert.Equal(0, page.CurrentLevelList[0].Block.Tint.A);
        Assert.All(page.CurrentLevelList[0].StarList, s => Assert.Equal(0, s.Tint.A));
        Assert.All(page.CurrentLevelList.Skip(1), b => Assert.Equal(new Rgba(137, 137, 137, 255), b.Block.Tint));
        Assert.True(shell.Map.PageDots[0].Active);
        Assert.Equal(1, shell.Map.PageDots.Count(d => d.Active));
    }

    [Fact]
    public void After_map_1_is_won_the_map_opens_on_map_2_with_map_3_waiting_and_stars_shown()
    {
        var shell = OpenMap(StoreWithRecords(Won(20)));

        Assert.Equal(2, shell.Map.FocusLevel);
        Assert.Equal(2, shell.Manager.CurrentMap);
        Assert.Equal(3, shell.Map.SecondPage.Map);
        // Labels run on across maps: the first level of map 2 is 20 + 1 = 21.
        Assert.Equal("21", shell.Map.FirstPage.CurrentLevelList[0].LevelText.Text);

        // False pages back, here to map 1, whose levels were stored with two stars; the third star
        // stays transparent.
        shell.Map.OnPageArrowClick(false);
        shell.Host.Settle();
        var won = shell.Map.PageInView.CurrentLevelList[4];
        Assert.Equal([255, 255, 0], won.StarList.Select(s => (int)s.Tint.A));
    }

    /// <summary>
    /// Fifteen pages limit the choice, so 100 stored maps give 14 just as 15 do, even when level
    /// 301, on map 16, is the next one open. With a single map, one before the last would be 0, so
    /// 1 is used.
    /// </summary>
    [Theory]
    [InlineData(300, 15, 14)]
    [InlineData(20, 1, 1)]
    [InlineData(2000, 100, 14)]
    [InlineData(300, 100, 14)]
    public void With_every_level_scored_the_map_opens_one_before_the_last_but_never_before_the_first(int won, int maps, int expected)
    {
        var shell = new ShellHost(StoreWithRecords(Won(won, maps)));

        Assert.Equal(expected, shell.Map.CheckCurrentMap());
    }

    [Fact]
    public void Records_past_the_fifteen_pages_are_kept_and_the_map_opens_within_them_with_its_dot_lit()
    {
        string records = Won(2000, maps: 100);
        var shell = OpenMap(StoreWithRecords(records));

        Assert.Equal(14, shell.Map.FocusLevel);
        Assert.Equal(14, shell.Map.PageInView.Map);
        Assert.Equal(15, shell.Map.SecondPage.Map);
        Assert.True(shell.Map.PageDots[13].Active);
        Assert.Equal(1, shell.Map.PageDots.Count(d => d.Active));

        shell.Host.Click(shell.Map.PageInView.CurrentLevelList[5].Node);
        // Counted from 0 over all maps: 13 full maps before this one make 260, plus index 5.
        Assert.Equal(265, shell.Manager.CurrentLevel);
        Assert.Equal(records, shell.Store.GetString("USER_DATA"));
    }

    [Fact]
    public void Levels_past_the_twenty_of_a_page_do_not_hold_the_map_on_a_page_whose_levels_are_all_won()
    {
        // Map 1 gets 22 levels: twenty scored, the 21st open but unscored, the 22nd locked. Only
        // the first twenty have a place on the page, so the open one must not keep the map here.
        string map1 = "*" + string.Concat(Enumerable.Repeat("+1-2-8500", 20)) + "+1-0-0+0-0-0";
        // Won(0) would open the first level of map 2; the replacement locks it, so the map cannot
        // be drawn there by an open level.
        string records = map1 + Won(0, maps: 14).Replace("+1-0-0", "+0-0-0");
        var shell = OpenMap(StoreWithRecords(records));

        Assert.Equal(2, shell.Map.FocusLevel);
        Assert.Equal(records, shell.Store.GetString("USER_DATA"));
    }

    [Fact]
    public void A_swipe_needs_three_pixels_and_a_second_one_waits_for_the_first_slide()
    {
        var shell = OpenMap();

        Swipe(shell, -2);
        Assert.Equal(1, shell.Map.FocusLevel);

        Swipe(shell, -3);
        Assert.Equal(2, shell.Map.FocusLevel);
        // Sent while the page is still sliding, so it is dropped and not queued: the focus is
        // still 2 once the slide has settled.
        Swipe(shell, -50);
        Assert.Equal(2, shell.Map.FocusLevel);

        shell.Host.Settle();
        Assert.Equal(Vector3.Zero, shell.Map.SecondPage.Node.LocalPosition);
        Swipe(shell, -50);
        Assert.Equal(3, shell.Map.FocusLevel);
        shell.Host.Settle();
        Swipe(shell, 40);
        Assert.Equal(2, shell.Map.FocusLevel);
        Assert.Equal(2, shell.Map.PageInView.Map);
    }

    [Fact]
    public void A_swipe_in_the_first_half_second_is_ignored()
    {
        var shell = new ShellHost();
        ShellHost.OpenMap(shell.Manager);

        Swipe(shell, -50);

        Assert.Equal(1, shell.Map.FocusLevel);
    }

    [Fact]
    public void Reopening_the_map_restarts_its_half_second_guard()
    {
        var shell = OpenMap();
        // Leaves a slide unfinished when the map is hidden, to show that reopening clears it and
        // goes back to the map chosen from the records.
        Swipe(shell, -50);
        shell.Map.Hide();
        ShellHost.OpenMap(shell.Manager);
        // With the 0.4 seconds further down this makes 0.6 since the second showing but only 0.4
        // since the third, so a guard left running from the earlier showing would let the swipe
        // through.
        shell.Host.Advance(0.2);
        shell.Map.Hide();
        ShellHost.OpenMap(shell.Manager);

        // The first showing's guard ends now, and the slide cut short by the hide never ends.
        shell.Host.Advance(0.4);
        Swipe(shell, -50);

        Assert.Equal(1, shell.Map.FocusLevel);
        Assert.False(shell.Map.IsSliding);
    }

    /// <summary>
    /// The older swipe began at x = 540 and this tap is at 100. Measured from the old start it
    /// would be a move of -440 and turn the page, though the pointer never moved while pressed.
    /// </summary>
    [Fact]
    public void A_press_made_during_the_guard_is_not_measured_from_an_older_swipe()
    {
        var shell = OpenMap();
        Swipe(shell, -50);
        shell.Host.Settle();
        shell.Map.Hide();
        ShellHost.OpenMap(shell.Manager);

        // A tap far left of where the last swipe began, pressed early and released after the guard.
        Engine.Input.PointerScreen = new Vector2(100, 1750);
        Engine.Input.PointerHeld = true;
        shell.Host.Advance(0.6);
        Engine.Input.PointerHeld = false;
        shell.Host.Step();

        Assert.Equal(1, shell.Map.FocusLevel);
    }

    [Fact]
    public void Paging_before_the_first_or_past_the_last_map_is_refused_whatever_asks()
    {
        var shell = OpenMap();
        var sound = shell.Host.Sound;

        shell.Map.OnPageArrowClick(false);
        // Key.Right pages back and Key.Left forward, matching a swipe to the right and to the
        // left, so all three requests here ask for the map before the first.
        shell.Host.PressKey(Key.Right);
        Swipe(shell, 50);
        Assert.Equal(1, shell.Map.FocusLevel);
        Assert.Equal(0, sound.CountOf(SoundPlayer.CardPlacedClip));

        for (int i = 0; i < 20; i++)
        {
            shell.Host.PressKey(Key.Left);
            shell.Host.Settle();
        }
        Assert.Equal(15, shell.Map.FocusLevel);
        // The clip sounds once for each page turned: 14 turns lead from map 1 to map 15, and the
        // other six presses are refused in silence.
        Assert.Equal(14, sound.CountOf(SoundPlayer.CardPlacedClip));
        Assert.True(shell.Map.PageDots[14].Active);
        Assert.Equal(1, shell.Map.PageDots.Count(d => d.Active));
    }

    [Fact]
    public void The_arrow_keys_do_not_page_a_hidden_map()
    {
        var shell = OpenMap();
        shell.Map.Hide();

        // Left would move a visible map on to 2, so a focus of 1 shows that the key was ignored.
        shell.Host.PressKey(Key.Left);

        Assert.Equal(1, shell.Map.FocusLevel);
    }

    /// <summary>
    /// Won(3) scores indexes 0 to 2, opens index 3 and locks the rest, so index 5 is locked, index
    /// 2 is a replay and index 3 is the next level to win.
    /// </summary>
    [Fact]
    public void A_locked_level_only_sounds_and_an_open_one_is_dealt_anew_every_time()
    {
        var shell = OpenMap(StoreWithRecords(Won(3)));
        var page = shell.Map.PageInView;

        shell.Host.Click(page.CurrentLevelList[5].Node);
        Assert.True(shell.Map.IsVisible);
        Assert.Equal(1, shell.Host.Sound.CountOf(SoundPlayer.ButtonClip));

        shell.Host.Click(page.CurrentLevelList[2].Node);
        Assert.False(shell.Map.IsVisible);
        Assert.True(shell.Play.IsVisible);
        Assert.Equal(2, shell.Manager.CurrentLevel);
        // The record dictionary is keyed by map from 1 and its lists are indexed from 0, so [1][2]
        // is the third level of map 1. The play screen must share this very object, not a copy.
        Assert.Same(shell.Manager.LevelRecords[1][2], shell.Manager.CurrentRecord);
        Assert.Equal(["init"], shell.Table.Calls);

        shell.Play.HidePlayGame();
        ShellHost.OpenMap(shell.Manager);
        shell.Host.Click(shell.Map.PageInView.CurrentLevelList[3].Node);
        Assert.Equal(3, shell.Manager.CurrentLevel);
        // The table is set up with "init" on the first showing; later levels must ask for "reset",
        // or the cards of the previous game would stay.
        Assert.Contains("reset", shell.Table.Calls);
    }
}
