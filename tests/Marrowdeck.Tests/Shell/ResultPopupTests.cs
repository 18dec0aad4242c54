/*
 * Checks the result popup that follows a win, in its two forms: level mode with stars and Retry,
 * and free play with the top times. Each test sets the elapsed time, calls ShowWin through the Win
 * helper and then presses the popup's buttons. The two modes keep their results apart: level wins
 * go to the USER_DATA string when Next is pressed, while free-play times are entered as soon as
 * the win is shown. The rating prompt can lie over the popup, and then it has to be closed before
 * Next can be reached.
 */
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Klondike;

namespace Marrowdeck.Tests.Shell;

public sealed class ResultPopupTests
{
    /// <summary>
    /// The time must be set before ShowWin, because stars, score and top times are worked out from
    /// it.
    /// </summary>
    private static void Win(ShellHost shell, int seconds)
    {
        shell.Play.Time = seconds;
        shell.Play.ShowWin();
    }

    private static bool[] StarsShown(ResultPopup popup) => popup.Star.Select(s => s.Active).ToArray();

    /// <summary>
    /// Both limits are exclusive: 119 seconds earns three stars, exactly 120 only two, and exactly
    /// 180 only one.
    /// </summary>
    [Theory]
    [InlineData(119, new[] { true, true, true })]
    [InlineData(120, new[] { true, true, false })]
    [InlineData(180, new[] { true, false, false })]
    public void The_level_form_lights_the_stars_a_win_earns(int seconds, bool[] stars)
    {
        var shell = new ShellHost();
        // Levels are numbered from 0 in the code and from 1 on screen, so level 6 reads "Level 7".
        shell.PlayLevel(6);

        Win(shell, seconds);

        Assert.True(shell.Popup.IsVisible);
        Assert.True(shell.Popup.Retry.Active);
        Assert.False(shell.Popup.TopTimes.Active);
        Assert.Equal("Level 7", shell.Popup.Level.Text);
        Assert.Equal(stars, StarsShown(shell.Popup));
    }

    [Fact]
    public void Retry_leaves_the_win_unrecorded_and_Next_records_it_and_opens_the_following_level()
    {
        var shell = new ShellHost();
        shell.PlayLevel(0);
        // The stored records before any win, kept to prove that Retry writes nothing.
        string fresh = shell.Store.GetString("USER_DATA");

        Win(shell, 53);
        shell.Host.Click(shell.Popup.Retry);
        Assert.False(shell.Popup.IsVisible);
        Assert.Equal("win animation", shell.Table.Calls.Last());
        Assert.Equal(fresh, shell.Store.GetString("USER_DATA"));
        Assert.Equal(0, shell.Manager.CurrentLevel);

        // No new game was started in between, so this second win is still for level 0.
        Win(shell, 130);
        shell.Host.Click(shell.Popup.Next);
        Assert.False(shell.Popup.IsVisible);
        Assert.Equal(["win animation", "enable cards"], shell.Table.Calls.TakeLast(2));
        // Each record reads open flag, stars, score. The first level now has 2 stars for 130
        // seconds, the second has been opened, and the third is still locked.
        Assert.StartsWith("*+1-2-8500+1-0-0+0-0-0", shell.Store.GetString("USER_DATA"));
        Assert.Equal(1, shell.Manager.CurrentLevel);
        Assert.Same(shell.Manager.LevelRecords[1][1], shell.Manager.CurrentRecord);
        // A level win must not enter the free-play top times, which stay at their empty value.
        Assert.Equal([10000, 10000, 10000], shell.Manager.ReadTopTimes());
    }

    [Fact]
    public void The_last_level_shows_its_own_number_and_stays_current_after_Next()
    {
        var shell = new ShellHost();
        shell.PlayLevel(299);

        Win(shell, 100);
        Assert.Equal("Level 300", shell.Popup.Level.Text);
        var rate = shell.Manager.RatePrompt!;
        // Level 300 is a multiple of 20, so the rating prompt is up and this press never reaches
        // Next.
        shell.Host.Click(shell.Popup.Next);
        Assert.True(shell.Popup.IsVisible, "the rating prompt lies over the result and takes the press");
        shell.Host.Click(rate.Node.Find("Not now")!);
        shell.Host.Click(shell.Popup.Next);

        // There is no level 300 in the zero-based numbering, so the current level stays at 299
        // while its three stars are still saved.
        Assert.Equal(299, shell.Manager.CurrentLevel);
        Assert.Equal(3, shell.Manager.LevelRecords[15][19].Star);
    }

    [Fact]
    public void A_level_chosen_on_records_of_a_hundred_won_maps_shows_its_own_number()
    {
        var store = new MemoryStore();
        // A hundred maps of twenty won levels, far more than the fifteen that a fresh set of
        // records holds.
        store.SetString("USER_DATA", string.Concat(Enumerable.Range(0, 100).Select(_ => "*" + string.Concat(Enumerable.Repeat("+1-3-9000", 20)))));
        var shell = new ShellHost(store);
        ShellHost.OpenMap(shell.Manager);
        shell.Host.Click(shell.Map.PageInView.CurrentLevelList[7].Node);
        shell.Host.Advance(0.7);

        Win(shell, 100);

        // The pressed button is the eighth of its page, and 13 * 20 + 8 = 268 places that page at
        // the fourteenth map.
        Assert.Equal("Level 268", shell.Popup.Level.Text);
    }

    /// <summary>
    /// The numbers are zero-based, so 19 and 39 are the 20th and 40th levels, and their neighbours
    /// on either side must stay quiet.
    /// </summary>
    [Theory]
    [InlineData(18, false)]
    [InlineData(19, true)]
    [InlineData(20, false)]
    [InlineData(39, true)]
    public void The_rating_prompt_comes_with_every_20th_level(int level, bool prompt)
    {
        var shell = new ShellHost();
        shell.PlayLevel(level);

        Win(shell, 100);

        Assert.Equal(prompt, shell.Manager.RatePrompt!.IsVisible);
    }

    [Fact]
    public void The_rating_prompt_returns_after_it_was_used_and_not_now_closes_it()
    {
        var opened = new List<string>();
        var opener = WebLinks.Opener;
        // Collects the links in a list so that the test opens no browser. The opener is static and
        // is restored in the finally block.
        WebLinks.Opener = opened.Add;
        try
        {
            var shell = new ShellHost();
            var rate = shell.Manager.RatePrompt!;
            shell.PlayLevel(19);
            Win(shell, 100);

            shell.Host.Click(rate.Node.Find("Rate")!);
            Assert.Single(opened);
            // Following the link does not close the prompt; only "Not now" does.
            Assert.True(rate.IsVisible);
            shell.Host.Click(rate.Node.Find("Not now")!);
            Assert.False(rate.IsVisible);

            shell.Host.Click(shell.Popup.Next);
            shell.PlayLevel(39);
            Win(shell, 100);
            // Having pressed Rate earlier does not silence the prompt at the next multiple of 20.
            Assert.True(rate.IsVisible);
        }
        finally
        {
            WebLinks.Opener = opener;
        }
    }

    [Fact]
    public void A_result_left_by_the_back_key_goes_with_the_play_screen_and_its_rating_prompt()
    {
        var shell = new ShellHost();
        shell.PlayLevel(19);
        Win(shell, 100);

        shell.Manager.OnButtonBackNativeClick();
        Assert.False(shell.Play.IsVisible);
        Assert.False(shell.Popup.IsVisible);
        Assert.False(shell.Manager.RatePrompt!.IsVisible);

        // Showing the play screen again must not bring back the old result.
        shell.Play.ShowPlayGame();
        Assert.False(shell.Popup.IsVisible);
    }

    [Fact]
    public void Free_play_shows_the_times_before_this_win_and_then_enters_it()
    {
        var shell = new ShellHost();
        ShellHost.OpenFreePlay(shell.Manager);
        shell.Host.Advance(0.7);
        string records = shell.Store.GetString("USER_DATA");

        Win(shell, 65);
        Assert.False(shell.Popup.Retry.Active);
        Assert.True(shell.Popup.TopTimes.Active);
        Assert.False(shell.Popup.Stars.Active);
        Assert.Equal("Your Time : 1:05s", shell.Popup.YourScore.Text);
        // The list is filled before the new time is entered, so the first win still sees three
        // blanks although 65 is already stored.
        Assert.Equal(["TOP 1   –", "TOP 2   –", "TOP 3   –"], shell.Popup.Top.Select(line => line.Text));
        Assert.Equal([65, 10000, 10000], shell.Manager.ReadTopTimes());

        shell.Host.Click(shell.Popup.Next);
        Assert.Equal(["win animation", "enable cards"], shell.Table.Calls.TakeLast(2));
        // 187 seconds is 3:07. It ranks behind 65, which the popup now shows as the earlier best,
        // and is stored in second place.
        Win(shell, 187);
        Assert.Equal("TOP 1   1:05s", shell.Popup.Top[0].Text);
        Assert.Equal("TOP 2   –", shell.Popup.Top[1].Text);
        Assert.Equal("Your Time : 3:07s", shell.Popup.YourScore.Text);
        Assert.Equal([65, 187, 10000], shell.Manager.ReadTopTimes());
        Assert.Equal(records, shell.Store.GetString("USER_DATA"));
    }
}
