/*
 * Checks what the Spider scene manager writes to the store on a first start, what it only reads
 * later, and how it handles suits, best times and ads. The manager does its work while
 * SpiderShellHost is being built, so a store is seeded before that and inspected right after.
 * Load() then ends the loading panel, which leads to home when no game is saved.
 */
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Spider;
using Marrowdeck.Spider;

namespace Marrowdeck.Tests.Shell.Spider;

public sealed class SpiderSceneManagerTests
{
    [Fact]
    public void A_first_start_stores_every_spider_default_and_the_loading_ends_on_home()
    {
        var shell = new SpiderShellHost();
        var store = shell.Store;

        Assert.Equal(1, store.GetInt("GAME_MODES"));
        Assert.Equal(1, shell.Manager.Suits);
        Assert.Equal(0, store.GetInt("CARD_BACKS"));
        // Reading 0 alone would not prove that the key was written, so its presence is checked as
        // well, here and for the other zero or empty defaults.
        Assert.True(store.HasKey("CARD_BACKS"));
        Assert.Equal(LevelRecords.Fresh(15, 20), store.GetString("USER_DATAS"));
        Assert.Equal([10000, 10000, 10000], shell.Manager.ReadTopTimes());
        Assert.Equal(0, store.GetInt("BEST_SCORES"));
        Assert.True(store.HasKey("BEST_SCORES"));
        Assert.Equal((0, 0), (store.GetInt("RATE_DATAS"), store.GetInt("LEVEL_RATINGS")));
        Assert.True(store.HasKey("LEVEL_RATINGS"));
        Assert.True(store.HasKey("DATA_GAMES"));
        Assert.Equal("", store.GetString("DATA_GAMES"));
        // The Spider keys end in S; their counterparts without it must stay untouched, or two sets
        // of settings would mix.
        Assert.False(store.HasKey("GAME_MODE") || store.HasKey("CARD_BACK") || store.HasKey("USER_DATA"));
        Assert.Equal(-1, shell.Manager.CurrentLevel);
        Assert.Null(shell.Manager.CurrentRecord);
        Assert.Equal(90f, shell.Manager.InterstitialInterval);
        Assert.DoesNotContain(shell.Table.Calls, c => c.StartsWith("card back", StringComparison.Ordinal));

        Assert.True(shell.Manager.Loading!.IsVisible);
        shell.Load();
        Assert.True(shell.Home.IsVisible);
        Assert.False(shell.Play.IsVisible);
        Assert.Equal(["banner on", "interstitial load"], shell.Host.Ads.Calls.TakeLast(2));
    }

    [Fact]
    public void Stored_values_are_only_read_and_the_card_back_is_applied_to_the_table()
    {
        var store = new MemoryStore();
        store.SetInt("GAME_MODES", 2);
        store.SetInt("CARD_BACKS", 3);
        store.SetInt("RATE_DATAS", 1);
        store.SetInt("LEVEL_RATINGS", 2);
        store.SetString("USER_DATAS", "*+1-2-0+1-0-0");
        store.SetInt("TOP_SCORES1", 300);
        store.SetInt("TOP_SCORES2", 10000);
        store.SetInt("TOP_SCORES3", 10000);
        store.SetInt("BEST_SCORES", 6000);
        store.SetString("DATA_GAMES", "");
        store.SetString("IS_OFF_MUSIC", "FALSE");
        // Flush clears the dirty mark, so one write during the start would raise it again. That is
        // why every key that would otherwise get a default is filled in above, the music switch
        // included.
        store.Flush();

        var shell = new SpiderShellHost(store);

        Assert.False(store.Dirty);
        Assert.Equal(2, shell.Manager.Suits);
        Assert.Contains("card back 3", shell.Table.Calls);
        Assert.Equal(300, shell.Manager.GetBestTime());
        Assert.Equal(6000, shell.Manager.GetBestScore());
        Assert.True(shell.Manager.IsSuitSetting(2));
        // An empty saved game is no game: the loading ends on home.
        shell.Load();
        Assert.True(shell.Home.IsVisible);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    [InlineData(3, 4)]
    public void The_suit_setting_is_stored_and_anything_but_one_or_two_is_four(int chosen, int stored)
    {
        var shell = new SpiderShellHost();
        shell.Manager.SettingSuits(chosen);
        Assert.Equal(stored, shell.Store.GetInt("GAME_MODES"));
        Assert.Equal(stored, shell.Manager.Suits);
    }

    [Fact]
    public void A_new_best_time_stores_its_score_at_the_star_rate_of_the_moment()
    {
        var shell = new SpiderShellHost();
        shell.Play.StarRate.Seconds = 90;
        shell.Manager.RecordTime(100);
        // At a rate of 90 the score counts down from 270 seconds: 100 * (270 - 100) = 17000.
        Assert.Equal(100 * (270 - 100), shell.Store.GetInt("BEST_SCORES"));
        shell.Play.StarRate.Seconds = 120;
        shell.Manager.RecordTime(200);
        // 200 seconds is no new best, so the score stays at 17000 and is not replaced by 100 *
        // (360 - 200) = 16000. The time still takes its place in the sorted list.
        Assert.Equal(17000, shell.Store.GetInt("BEST_SCORES"));
        shell.Manager.RecordTime(90);
        Assert.Equal(100 * (360 - 90), shell.Store.GetInt("BEST_SCORES"));
        Assert.Equal([90, 100, 200], shell.Manager.ReadTopTimes());
    }

    [Fact]
    public void An_interstitial_hides_both_banners_and_a_hidden_banner_is_the_rectangle_one()
    {
        var shell = new SpiderShellHost();
        var ads = shell.Host.Ads;
        shell.Manager.ShowBanner(false);
        Assert.Equal("rectangle on", ads.Calls[^1]);
        Assert.False(shell.Manager.LastBannerWasNormal);

        shell.Load();
        // 90 seconds is the interval. The flag is up as soon as it has passed, but the ad is
        // requested when free play opens, after both banners have been taken down.
        shell.Host.Advance(90);
        Assert.True(shell.Manager.IsShowingInterstitial);
        ads.Calls.Clear();
        shell.OpenFreePlay();
        Assert.Equal(["banner off", "rectangle off", "interstitial show"], ads.Calls);
    }
}
