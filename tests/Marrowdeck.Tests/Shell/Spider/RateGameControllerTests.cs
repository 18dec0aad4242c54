/*
 * Checks when the rating panel of the play screen appears and what its buttons store.
 * OnShowRate(false) counts an occasion and OnShowRate(true) asks for the panel, while the counter
 * and the "never" answer live in the store under LEVEL_RATINGS and RATE_DATAS. The tests seed the
 * store before the shell is built, then drive the controller directly or through wins and new
 * deals.
 */
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Spider;

namespace Marrowdeck.Tests.Shell.Spider;

public sealed class RateGameControllerTests
{
    // c counts an occasion, s asks to show; the outcome is whether the panel ends up shown and the counter.
    [Theory]
    [InlineData("cccs", 0, 0, true, 3)]
    [InlineData("ccccs", 0, 0, false, 4)]
    [InlineData("ss", 0, 3, true, 3)]
    [InlineData("cccs", 1, 0, false, 0)]
    [InlineData("cs", 0, 2, true, 3)]
    [InlineData("cccs", 0, -5, true, 3)]
    [InlineData("cs", 0, int.MaxValue, false, int.MaxValue)]
    public void The_panel_shows_at_a_show_request_after_exactly_three_counted_occasions(string calls, int never, int counted, bool shown, int counter)
    {
        var store = new MemoryStore();
        store.SetInt("RATE_DATAS", never);
        store.SetInt("LEVEL_RATINGS", counted);
        var shell = new SpiderShellHost(store);

        // "cccs" counts 0 to 3 and shows; "ccccs" reaches 4 and misses the exact match. A seed of
        // -5 ends at 3 as well, so it counts as 0, and int.MaxValue stays put instead of
        // overflowing.
        foreach (char c in calls) shell.Play.RateGame.OnShowRate(c == 's');

        Assert.Equal(shown, shell.Play.Rate.Active);
        Assert.Equal(counter, store.GetInt("LEVEL_RATINGS"));
    }

    [Theory]
    [InlineData("Rate now", 1, 3)]
    [InlineData("Never", 1, 3)]
    [InlineData("Later", 0, 0)]
    public void Its_buttons_close_it_and_store_the_answer(string button, int never, int counter)
    {
        var store = new MemoryStore();
        store.SetInt("RATE_DATAS", 0);
        store.SetInt("LEVEL_RATINGS", 3);
        var shell = new SpiderShellHost(store);
        shell.Load();
        shell.OpenFreePlay();
        shell.Play.RateGame.OnShowRate(true);
        Assert.True(shell.Play.Rate.Active);
        Assert.Same(shell.Play.Rate, shell.Play.Node.Children[^1]);

        shell.Host.Click(shell.Play.Rate.Find(button)!);

        Assert.False(shell.Play.Rate.Active);
        Assert.Equal((never, counter), (store.GetInt("RATE_DATAS"), store.GetInt("LEVEL_RATINGS")));
        // After the answer, counting and asking change nothing more, or count again from 0.
        shell.Play.RateGame.OnShowRate(false);
        shell.Play.RateGame.OnShowRate(true);
        Assert.False(shell.Play.Rate.Active);
        // After "Later" the counter goes from 0 to 1, too low to show. After the other two it
        // stays at 3, and the stored 1 keeps the panel shut.
        Assert.Equal(never == 1 ? counter : 1, store.GetInt("LEVEL_RATINGS"));
    }

    [Fact]
    public void Each_win_counts_and_the_new_deal_after_the_third_asks()
    {
        var shell = new SpiderShellHost();
        shell.Load();
        shell.OpenFreePlay();
        for (int win = 1; win <= 3; win++)
        {
            Assert.False(shell.Play.Rate.Active);
            shell.Play.ShowWin();
            shell.Play.NewGame();
        }
        Assert.True(shell.Play.Rate.Active);
    }
}
