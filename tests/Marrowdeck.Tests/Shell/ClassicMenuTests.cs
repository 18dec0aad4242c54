/*
 * Walks the Klondike scene through its menus by clicks, Escape and simulated time, and checks
 * visible panels, stored values and pictures. The public constructor opens the scene without a
 * prepared store, while the private one takes a store whose values must be there before the scene
 * loads. PastLoading brings a test to home, and Settle lets a deal or draw finish before the table
 * is read. The static accessors go through Engine.Scene, so they follow the scene loaded last,
 * whichever host opened it.
 */
using Marrowdeck.App;
using Marrowdeck.Cards;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Klondike;

namespace Marrowdeck.Tests.Shell;

/// <summary>The Klondike scene's menus as a player meets them: loading, home, settings, card backs and back.</summary>
public sealed class ClassicMenuTests
{
    private readonly HeadlessHost _host;

    public ClassicMenuTests() : this(null) { }

    /// <summary>
    /// Registration comes first because the host opens the scene by name. With a null store the
    /// host still offers one through _host.Store.
    /// </summary>
    private ClassicMenuTests(MemoryStore? store)
    {
        SceneCatalog.RegisterAll();
        _host = new HeadlessHost(ClassicSolitaireScene.Name, store);
    }

    /// <summary>
    /// Looked up on each use, so a test that reloads the scene gets the new manager and not one
    /// from the scene it left.
    /// </summary>
    private static ScreenManager Manager => Engine.Scene.Get<ScreenManager>();
    private static HomeScreen Home => (HomeScreen)Manager.Home!;
    private static SettingsPanel Settings => (SettingsPanel)Manager.Settings!;
    private static CardBackPanel CardPack => (CardBackPanel)Manager.CardBacks!;
    private static PlayScreen Play => Manager.PlayGameController!;
    private static TableView Table => (TableView)Play.Table!;

    /// <summary>
    /// Searches inside one panel, since a name can occur in several: both Settings and CardBacks
    /// have a "BackButton". A wrong name throws with the panel and button in the message.
    /// </summary>
    private static Node Button(string panel, string name)
    {
        ShellPanel owner = panel switch
        {
            "Home" => Home,
            "Settings" => Settings,
            "CardBacks" => CardPack,
            _ => throw new ArgumentException(panel),
        };
        return owner.Node.Find(name) ?? throw new ArgumentException($"{panel} has no {name}");
    }

    private void Click(string panel, string name) => _host.Click(Button(panel, name));

    /// <summary>
    /// The extra tenth of a second carries the clock clearly past the end of the bar, so frame
    /// rounding can't leave it just short.
    /// </summary>
    private void PastLoading() => _host.Advance(LoadingPanel.Duration + 0.1);

    [Fact]
    public void The_loading_bar_fills_over_a_second_and_ends_on_home()
    {
        var loading = Manager.Loading!;
        Assert.True(loading.IsVisible);
        Assert.False(Home.IsVisible);
        // Half of a fill that lasts about a second should read near 0.5, and the range leaves room
        // for frame steps. The next 0.6 brings the total to 1.1 seconds, past the end.
        _host.Advance(0.5);
        Assert.InRange(loading.LoadingBar.FillAmount, 0.4f, 0.6f);

        _host.Advance(0.6);
        Assert.False(loading.IsVisible);
        Assert.True(Home.IsVisible);
        Assert.False(Home.CameFromGame);
        Assert.False(Play.IsVisible);
        Assert.False(Settings.IsVisible);
        Assert.False(Play.ResultPopup.IsVisible);
        // A hidden popup must also be parked at the hidden position, not just flagged invisible.
        Assert.Equal(Panel.HiddenPosition, Play.ResultPopup.Node.LocalPosition);
    }

    [Fact]
    public void Home_buttons_lead_to_the_map_free_play_and_settings_and_back()
    {
        PastLoading();
        Click("Home", "LevelModeButton");
        Assert.True(Manager.Map!.IsVisible);
        Assert.Equal(GameMode.Levels, Manager.GameMode);
        // The map is left by Escape here, while settings below are left by their own button, so
        // both ways back are used.
        _host.PressKey(Key.Escape);
        Assert.True(Home.IsVisible);

        Click("Home", "SettingsButton");
        Assert.True(Settings.IsVisible);
        Assert.False(Settings.OpenedFromGame);
        Click("Settings", "BackButton");
        Assert.True(Home.IsVisible);

        Click("Home", "FreePlayButton");
        Assert.True(Play.IsVisible);
        Assert.Equal(GameMode.FreePlay, Manager.GameMode);
        Assert.True(Manager.IsPlaying);
    }

    [Fact]
    public void Free_play_twice_deals_a_second_game()
    {
        PastLoading();
        Click("Home", "FreePlayButton");
        _host.Settle();
        // Takes a copy, so the comparison keeps the first deal even if the next one writes into
        // the same array.
        var first = (int[])Table.Deck.Clone();

        Play.OnBackClick();
        Assert.True(Home.IsVisible);
        Assert.True(Home.CameFromGame);
        Click("Home", "FreePlayButton");
        _host.Settle();

        Assert.True(Play.IsVisible);
        Assert.NotEqual(first, Table.Deck);
        Assert.Equal(0, Play.MoveCount);
    }

    [Fact]
    public void The_back_key_does_nothing_while_loading_and_free_play_then_deals_the_first_game()
    {
        // At 0.3 seconds the bar is still filling, so the key must neither skip to home nor ask to
        // quit.
        _host.Advance(0.3);
        _host.PressKey(Key.Escape);
        Assert.True(Manager.Loading!.IsVisible);
        Assert.False(Home.IsVisible);
        Assert.False(Engine.QuitRequested);

        PastLoading();
        // The ignored press must leave no mark: with this flag still false, free play starts a
        // first game.
        Assert.False(Home.CameFromGame);
        Click("Home", "FreePlayButton");
        _host.Settle();
        // Column c must hold c + 1 cards, so the seven columns run from 1 to 7, 28 cards in all. A
        // count of 7 means that each column matched.
        Assert.Equal(7, Enumerable.Range(0, 7).Count(c => Table.Board.Slots[c].Count == c + 1));
        Assert.True(Play.NewGameButton.Button!.Interactable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Settings_and_card_backs_return_where_they_were_opened_from_by_button_and_by_back_key(bool fromGame)
    {
        PastLoading();
        if (fromGame)
        {
            Click("Home", "FreePlayButton");
            _host.Settle();
            Play.OnSettingClick();
        }
        else Click("Home", "SettingsButton");
        Assert.Equal(fromGame, Settings.OpenedFromGame);

        Click("Settings", "CardBacksButton");
        Assert.True(CardPack.IsVisible);
        Assert.Equal(fromGame, CardPack.IsPlayGame);
        Click("CardBacks", "BackButton");
        Assert.True(Settings.IsVisible);
        Assert.Equal(fromGame, Settings.OpenedFromGame);

        // Repeats the visit with Escape: one press returns to settings and the next to the panel
        // they were opened from.
        Click("Settings", "CardBacksButton");
        _host.PressKey(Key.Escape);
        Assert.True(Settings.IsVisible);
        _host.PressKey(Key.Escape);
        Assert.False(Settings.IsVisible);
        Assert.Equal(fromGame, Play.IsVisible);
        Assert.Equal(!fromGame, Home.IsVisible);
        // False in both cases, because a game that was only covered by settings has not yet been
        // left for home.
        Assert.False(Home.CameFromGame);

        // Home is visible after this press either way, but for different reasons: from play the
        // key leads home and sets CameFromGame, while from home it requests the quit and changes
        // no panel.
        _host.PressKey(Key.Escape);
        Assert.True(Home.IsVisible);
        Assert.Equal(!fromGame, Engine.QuitRequested);
        if (fromGame) Assert.True(Home.CameFromGame);
    }

    [Fact]
    public void A_card_back_chosen_before_any_game_is_dealt_and_one_chosen_during_a_game_repaints_at_once()
    {
        PastLoading();
        Click("Home", "SettingsButton");
        Click("Settings", "CardBacksButton");
        // With nothing chosen yet, item 0 carries the mark; a choice must move it, clearing the
        // old item as well as marking the new one.
        Assert.True(CardPack.Items[0].BlockCard.Active);
        _host.Click(CardPack.Items[2].Node);
        Assert.Equal(2, _host.Store.GetInt("CARD_BACK"));
        Assert.False(CardPack.Items[0].BlockCard.Active);
        Assert.True(CardPack.Items[2].BlockCard.Active);
        _host.PressKey(Key.Escape);
        Assert.Equal(CardPictures.Back(2), Settings.CardBackPreview.Picture);
        _host.PressKey(Key.Escape);

        Click("Home", "FreePlayButton");
        _host.Settle();
        // The choice was made before any pieces were dealt, so the deal itself has to use it.
        Assert.All(FaceDownPieces(), c => Assert.Equal(CardPictures.Back(2), c.Background.Picture));

        Play.OnSettingClick();
        Click("Settings", "CardBacksButton");
        _host.Click(CardPack.Items[5].Node);
        // No new deal or settling comes between the click and this check, so the pieces already on
        // the table must change at once.
        Assert.All(FaceDownPieces(), c => Assert.Equal(CardPictures.Back(5), c.Background.Picture));
        Assert.Equal(5, _host.Store.GetInt("CARD_BACK"));
    }

    [Fact]
    public void Draw_three_chosen_mid_game_applies_at_the_next_stock_press()
    {
        PastLoading();
        Click("Home", "FreePlayButton");
        _host.Settle();
        var stock = Table.Stock;
        Assert.Equal(DrawMode.OneCard, Manager.DrawMode);

        Play.OnSettingClick();
        Click("Settings", "DrawThreeBox");
        // Three-card draw is stored as the number 3, and the two boxes must swap their ticks
        // together.
        Assert.Equal(3, _host.Store.GetInt("GAME_MODE"));
        Assert.Equal(UiPictures.TickOn, Settings.ThreeDraw.Picture);
        Assert.Equal(UiPictures.TickOff, Settings.OneDraw.Picture);
        Click("Settings", "BackButton");
        Assert.True(Play.IsVisible);

        // The running game goes on without a new deal, so three cards in the waste show that the
        // stock uses the draw mode set after dealing.
        _host.Tap(Table.Layout.StockAnchor);
        _host.Settle();
        Assert.Equal(3, stock.Waste.Count);
    }

    [Fact]
    public void The_sound_switch_is_one_flag_for_every_scene()
    {
        // Nothing has been clicked yet: opening the scene has already written the flag.
        Assert.Equal("FALSE", _host.Store.GetString(SoundSetting.SoundOffKey));
        PastLoading();
        Assert.Equal(1f, _host.Sound.MasterVolume);
        Click("Home", "SettingsButton");
        Click("Settings", "SoundButton");
        Assert.Equal("TRUE", _host.Store.GetString(SoundSetting.SoundOffKey));
        Assert.Equal(0f, _host.Sound.MasterVolume);
        Assert.Equal(UiPictures.SoundOff, Settings.SoundButton.Picture);

        Engine.LoadScene(HubScene.Name);
        // Turns the volume up by hand, so the 0 expected after the reload can only come from the
        // scene applying the stored flag.
        _host.Sound.MasterVolume = 1f;
        Engine.LoadScene(ClassicSolitaireScene.Name);
        _host.Step();
        Assert.Equal(0f, _host.Sound.MasterVolume);
        Assert.Equal(UiPictures.SoundOff, Settings.SoundButton.Picture);
    }

    [Theory]
    [InlineData("yes", "FALSE")]
    [InlineData("TRUE", "TRUE")]
    [InlineData("", "FALSE")]
    public void A_stored_sound_flag_is_put_in_normal_form(string stored, string normal)
    {
        var store = new MemoryStore();
        store.SetString(SoundSetting.SoundOffKey, stored);
        // Built only for its effect on the store, as opening the scene rewrites the flag. Of the
        // three inputs only "TRUE" stays on; "yes" and the empty string become "FALSE".
        _ = new ClassicMenuTests(store);
        Assert.Equal(normal, store.GetString(SoundSetting.SoundOffKey));
    }

    [Fact]
    public void A_stored_card_back_past_the_list_is_kept_but_neither_previewed_nor_marked()
    {
        var store = new MemoryStore();
        store.SetInt("CARD_BACK", 99);
        // This second instance has its own host and opens its scene last, so the static accessors
        // now read that scene. Time and clicks must therefore go through t.
        var t = new ClassicMenuTests(store);
        t.PastLoading();
        t.Click("Home", "SettingsButton");
        // 99 lies past the last item, so the preview falls back to back 0 and no item is marked,
        // yet the stored number is left as it was.
        Assert.Equal(CardPictures.Back(0), Settings.CardBackPreview.Picture);
        t.Click("Settings", "CardBacksButton");
        Assert.DoesNotContain(CardPack.Items, i => i.BlockCard.Active);
        Assert.Equal(99, store.GetInt("CARD_BACK"));
    }

    [Fact]
    public void The_hub_button_leaves_for_the_hub()
    {
        PastLoading();
        Click("Home", "HubButton");
        Assert.Equal(HubScene.Name, Engine.Scene.Name);
    }

    [Fact]
    public void An_interstitial_that_is_due_shows_at_the_next_new_game_and_its_close_reloads()
    {
        PastLoading();
        Click("Home", "FreePlayButton");
        _host.Settle();
        // Makes the interstitial due, but it must wait while the game is in play; only the new
        // game below shows it and clears the flag.
        _host.Advance(Manager.InterstitialInterval);
        Assert.True(Manager.IsShowingInterstitial);
        Assert.DoesNotContain("interstitial show", _host.Ads.Calls);

        Play.NewGame();
        Assert.Contains("interstitial show", _host.Ads.Calls);
        Assert.False(Manager.IsShowingInterstitial);
        _host.Ads.CloseInterstitial();
        Assert.False(Manager.IsBannerLoaded);
        // The last recorded call has to be a load, so the next interstitial is requested once this
        // one is closed.
        Assert.Equal("interstitial load", _host.Ads.Calls[^1]);
    }

    private static IEnumerable<Piece> FaceDownPieces() => Table.Pieces.Where(c => !c.IsFaceUp);
}
