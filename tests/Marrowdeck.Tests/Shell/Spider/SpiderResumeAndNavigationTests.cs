/*
 * Follows the saved game from the store into the scene and the player's way between home, map,
 * play screen, settings and hub. Building a SpiderShellHost on a seeded store starts the scene and
 * already tries the saved game, while Load() runs the loading panel to its end and shows which
 * screen was chosen. "game:N" is the fake table's saved form, with N the level and -1 for free
 * play. Whether a game went on or was dealt anew is read from the presence of "reset" among the
 * table's calls. Static hooks such as Log.Sink and WebLinks.Opener are swapped for lists and put
 * back in a finally block.
 */
using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Spider;
using CardBackPanel = Marrowdeck.Shell.Spider.CardBackPanel;

namespace Marrowdeck.Tests.Shell.Spider;

public sealed class SpiderResumeAndNavigationTests
{
    [Theory]
    [InlineData("game:-1", GameMode.FreePlay, -1)]
    [InlineData("game:27", GameMode.Levels, 27)]
    public void A_saved_game_is_resumed_at_scene_start_and_the_loading_ends_on_the_play_screen(string saved, GameMode mode, int level)
    {
        var store = new MemoryStore();
        store.SetString("DATA_GAMES", saved);

        var shell = new SpiderShellHost(store);

        // The load has to be the table's first call and happens while the loading panel still
        // covers the scene, so the right screen is known when the panel closes.
        Assert.Equal($"load game:{level}", shell.Table.Calls[0]);
        Assert.Equal(mode, shell.Manager.GameMode);
        Assert.Equal(level, shell.Manager.CurrentLevel);
        if (level >= 0)
        {
            // 27 is 20 + 7: one full map of 20 levels, then index 7 on map 2.
            Assert.Equal(2, shell.Manager.CurrentMap);
            Assert.Same(shell.Manager.LevelRecords[2][7], shell.Manager.CurrentRecord);
        }
        Assert.True(shell.Manager.Loading!.IsVisible);
        Assert.False(shell.Play.IsVisible);
        shell.Load();
        Assert.True(shell.Play.IsVisible);
        Assert.False(shell.Home.IsVisible);
        Assert.DoesNotContain("reset", shell.Table.Calls);
    }

    /// <summary>
    /// There are 15 maps of 20 levels, so 0 to 299 are levels and -1 is free play. 300 and -2 are
    /// the first values beyond each end, which a table can read as numbers but the shell has to
    /// refuse.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("game:x")]
    [InlineData("game:300")]
    [InlineData("game:-2")]
    [InlineData(FakeTable.Throws)]
    public void A_saved_game_that_does_not_hold_is_kept_aside_and_the_scene_opens_as_if_none_was_saved(string saved)
    {
        var store = new MemoryStore();
        store.SetString("DATA_GAMES", saved);
        var lines = new List<string>();
        var sink = Log.Sink;
        // The sink must be in place before the shell is built, because the saved game is read, and
        // its failure logged, in the constructor.
        Log.Sink = lines.Add;
        SpiderShellHost shell;
        try
        {
            shell = new SpiderShellHost(store);
        }
        finally
        {
            Log.Sink = sink;
        }

        Assert.Contains("DATA_GAMES", Assert.Single(lines));
        // The text is moved, not lost: it is copied to a second key and the first is removed, so
        // the next start does not meet the same failure. Level -1 and level mode below show that
        // nothing of the refused game stuck.
        Assert.Equal(saved, store.GetString("DATA_GAMES.unreadable"));
        Assert.False(store.HasKey("DATA_GAMES"));
        Assert.Equal(-1, shell.Manager.CurrentLevel);
        Assert.Equal(GameMode.Levels, shell.Manager.GameMode);
        shell.Load();
        Assert.True(shell.Home.IsVisible);
        Assert.False(shell.Play.IsVisible);
    }

    [Fact]
    public void Free_play_goes_on_with_the_free_play_game_and_deals_anew_coming_from_level_mode()
    {
        var store = new MemoryStore();
        store.SetString("DATA_GAMES", "game:-1");
        var shell = new SpiderShellHost(store);
        shell.Load();
        shell.Host.Click(shell.Play.BackButton);
        Assert.True(shell.Home.IsVisible && shell.Home.CameFromGame);

        shell.OpenFreePlay();
        Assert.True(shell.Play.IsVisible);
        // The mode was already free play when home was left, so the board on the table is kept.
        // Only the switch from level mode further down forces a deal.
        Assert.DoesNotContain("reset", shell.Table.Calls);

        shell.Manager.GameMode = GameMode.Levels;
        shell.Manager.SelectLevel(2);
        shell.Host.Click(shell.Play.BackButton);
        shell.OpenFreePlay();
        Assert.Equal("reset", shell.Table.Calls[^1]);
        Assert.Equal(-1, shell.Manager.CurrentLevel);
        Assert.Equal(GameMode.FreePlay, shell.Manager.GameMode);
    }

    [Fact]
    public void On_the_map_the_level_in_play_goes_on_and_another_open_level_deals_anew()
    {
        var store = new MemoryStore();
        // Level one gets three stars and level two is opened, which gives the map a level in play
        // (0), another open one (1) and a locked one (2).
        store.SetString("USER_DATAS", LevelRecords.Fresh(15, 20).Replace("*+1-0-0+0-0-0", "*+1-3-0+1-0-0"));
        store.SetString("DATA_GAMES", "game:0");
        var shell = new SpiderShellHost(store);
        shell.Load();
        shell.Host.Click(shell.Play.BackButton);
        shell.Host.Click(shell.Home.LevelsButton!);
        Assert.True(shell.Map.IsVisible);
        // The map focuses on index 1, the newly opened level, although level 0 is the one in play.
        Assert.Equal(1, shell.Map.FocusLevel);

        var buttons = shell.Map.PageInView.CurrentLevelList;
        shell.Host.Click(buttons[0].Node);
        Assert.True(shell.Play.IsVisible);
        Assert.DoesNotContain("reset", shell.Table.Calls);

        shell.Host.Click(shell.Play.BackButton);
        shell.Host.Click(shell.Home.LevelsButton!);
        // A press on the locked third level does nothing, so the map stays in view for the next
        // press.
        shell.Host.Click(shell.Map.PageInView.CurrentLevelList[2].Node);
        Assert.True(shell.Map.IsVisible);
        shell.Host.Click(shell.Map.PageInView.CurrentLevelList[1].Node);
        Assert.Equal("reset", shell.Table.Calls[^1]);
        Assert.Equal(1, shell.Manager.CurrentLevel);
        Assert.Same(shell.Manager.LevelRecords[1][1], shell.Manager.CurrentRecord);
    }

    /// <summary>
    /// Walks the whole chain: ignored while loading, map to home, card backs to settings, settings
    /// to play, play to home, and from home a request to quit.
    /// </summary>
    [Fact]
    public void The_back_key_leads_back_through_the_panels_and_waits_while_loading()
    {
        var shell = new SpiderShellHost();
        shell.Host.PressKey(Key.Escape);
        Assert.False(Engine.QuitRequested);
        shell.Load();

        shell.Host.Click(shell.Home.LevelsButton!);
        shell.Host.PressKey(Key.Escape);
        Assert.True(shell.Home.IsVisible && !shell.Map.IsVisible);

        shell.OpenFreePlay();
        shell.Host.Click(shell.Play.SettingsButton);
        Assert.True(shell.Settings.IsVisible && shell.Settings.OpenedFromGame);
        shell.Settings.OnCardBacksClick();
        shell.Host.PressKey(Key.Escape);
        // OpenedFromGame has to survive the detour through the card backs, since it decides
        // whether the next back press returns to the game or to home.
        Assert.True(shell.Settings.IsVisible && shell.Settings.OpenedFromGame);
        shell.Host.PressKey(Key.Escape);
        Assert.True(shell.Play.IsVisible);
        shell.Host.PressKey(Key.Escape);
        Assert.True(shell.Home.IsVisible && shell.Home.CameFromGame && !shell.Play.IsVisible);
        Assert.False(Engine.QuitRequested);
        shell.Host.PressKey(Key.Escape);
        Assert.True(Engine.QuitRequested);
    }

    [Fact]
    public void Settings_tick_the_suit_count_and_a_card_back_repaints_the_table_at_once()
    {
        var shell = new SpiderShellHost();
        shell.Load();
        shell.Host.Click(shell.Home.Node.Find("SettingsButton")!);
        var settings = shell.Settings;
        Assert.Equal((UiPictures.TickOn, UiPictures.TickOff, UiPictures.TickOff), (settings.OneDraw.Picture, settings.TwoDraw.Picture, settings.FourDraw.Picture));

        shell.Host.Click(settings.Node.Find("FourSuitsBox")!);
        Assert.Equal((UiPictures.TickOff, UiPictures.TickOff, UiPictures.TickOn), (settings.OneDraw.Picture, settings.TwoDraw.Picture, settings.FourDraw.Picture));
        // The setting holds the number of suits itself, 1, 2 or 4, not the position of the box.
        Assert.Equal(4, shell.Store.GetInt("GAME_MODES"));

        shell.Host.Click(settings.Node.Find("CardBacksButton")!);
        var pack = (CardBackPanel)shell.Manager.CardBacks!;
        shell.Host.Click(pack.Items[5].Node);
        Assert.Equal("card back 5", shell.Table.Calls[^1]);
        Assert.Equal(5, shell.Store.GetInt("CARD_BACKS"));
        shell.Host.Click(pack.Node.Find("BackButton")!);
        // Leaving the panel must not undo or repeat the choice with another index; the last call
        // is still the one for back 5.
        Assert.Equal("card back 5", shell.Table.Calls[^1]);
        shell.Host.Click(settings.Node.Find("BackButton")!);
        Assert.True(shell.Home.IsVisible);
    }

    [Fact]
    public void The_hub_button_of_home_opens_the_hub_and_leaves_the_saved_game_in_the_store()
    {
        // The hub is loaded by its scene name, so the scenes have to be registered before the
        // button is pressed.
        SceneCatalog.RegisterAll();
        var store = new MemoryStore();
        store.SetString("DATA_GAMES", "game:-1");
        var shell = new SpiderShellHost(store);
        shell.Load();
        shell.Host.Click(shell.Play.BackButton);

        shell.Host.Click(shell.Home.Node.Find("HubButton")!);

        Assert.Equal(HubScene.Name, Engine.Scene.Name);
        Assert.Equal("game:-1", store.GetString("DATA_GAMES"));
    }

    [Theory]
    [InlineData("MoreGamesButton", "developer")]
    [InlineData("PrivacyButton", "privacy")]
    [InlineData("RateButton", "rate")]
    public void Home_buttons_open_their_pages(string button, string page)
    {
        var shell = new SpiderShellHost();
        shell.Load();
        var opened = new List<string>();
        var old = WebLinks.Opener;
        // The opener is static and replaced by a list, so the click opens no browser and the
        // address can be checked; the finally block restores it for other tests.
        WebLinks.Opener = opened.Add;
        try
        {
            shell.Host.Click(shell.Home.Node.Find(button)!);
        }
        finally
        {
            WebLinks.Opener = old;
        }
        Assert.EndsWith("/" + page, Assert.Single(opened));
        Assert.True(shell.Home.IsVisible);
    }

    [Fact]
    public void The_rating_prompt_closes_as_its_store_page_opens()
    {
        var shell = new SpiderShellHost();
        shell.Load();
        shell.OpenFreePlay();
        var prompt = shell.Manager.RatePrompt!;
        prompt.ShowPopUpRate();
        var opened = new List<string>();
        var old = WebLinks.Opener;
        WebLinks.Opener = opened.Add;
        try
        {
            shell.Host.Click(prompt.Node.Find("Rate")!);
        }
        finally
        {
            WebLinks.Opener = old;
        }
        Assert.Equal([AppLinks.RateURL], opened);
        Assert.False(prompt.IsVisible);
    }
}
