/*
 * Runs the Spider scene with its real table, so that dealing, saving, resuming and the shell's
 * screens are checked together. SpiderGameHarness loads the scene from a seed and a store,
 * FreePlay brings it to a landed deal, and Settle lets flights finish before the board is
 * examined. The static properties go through Engine.Scene on each access, so after LoadScene they
 * return the new scene's objects. What passes from one visit to the next is the store, where
 * DATA_GAMES holds the saved game.
 */
using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Spider;
using Marrowdeck.Spider;
using Marrowdeck.Tests.Spider;
using CardBackPanel = Marrowdeck.Shell.Spider.CardBackPanel;

namespace Marrowdeck.Tests.Shell.Spider;

/// <summary>The whole Spider scene in the headless host: the shell over the real table.</summary>
public sealed class SpiderSceneTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so the scenes are registered before a test body
    /// loads one by name.
    /// </summary>
    public SpiderSceneTests() => SceneCatalog.RegisterAll();

    private static ScreenManager Manager => Engine.Scene.Get<ScreenManager>();
    private static PlayScreen Play => Manager.PlayGameController;
    private static ResultPopup Popup => (ResultPopup)Play.ResultPopup;
    private static HomeScreen Home => (HomeScreen)Manager.Home!;

    /// <summary>The scene with its loading panel run, then free play from home with the deal landed.</summary>
    private static SpiderGameHarness FreePlay(int seed, MemoryStore? store = null)
    {
        // The harness is told not to deal; the deal comes from the free play button below, as it
        // does for a player.
        var game = new SpiderGameHarness(seed, deal: false, store: store, scene: SpiderSolitaireScene.Name);
        // A tenth of a second more than the panel lasts, so that it has surely closed before home
        // is clicked.
        game.Host.Advance(LoadingPanel.Duration + 0.1);
        game.Host.Click(Home.FreePlayButton!);
        game.Settle();
        return game;
    }

    [Fact]
    public void A_first_start_of_the_scene_stores_every_spider_key_with_its_default()
    {
        var store = new MemoryStore();
        _ = new SpiderGameHarness(2, deal: false, store: store, scene: SpiderSolitaireScene.Name);

        var expected = new Dictionary<string, object>
        {
            ["GAME_MODES"] = 1,
            ["CARD_BACKS"] = 0,
            ["RATE_DATAS"] = 0,
            ["LEVEL_RATINGS"] = 0,
            ["BEST_SCORES"] = 0,
            ["TOP_SCORES1"] = 10000,
            ["TOP_SCORES2"] = 10000,
            ["TOP_SCORES3"] = 10000,
            ["USER_DATAS"] = LevelRecords.Fresh(15, 20),
            ["DATA_GAMES"] = "",
        };
        // Values are compared as text, which lets numbers and strings share one loop; a missing
        // key fails as well, because TryGetValue is part of the condition.
        foreach (var (key, value) in expected)
            Assert.True(store.Snapshot().TryGetValue(key, out var stored) && stored.ToString() == value.ToString(), $"{key} is {stored}, not {value}");
        Assert.Equal(-1, Manager.CurrentLevel);
    }

    [Fact]
    public void Free_play_from_home_deals_and_saves_the_dealt_game()
    {
        var store = new MemoryStore();
        var game = FreePlay(3, store);

        Assert.True(Play.IsVisible);
        // Four columns of six and six of five make 54 cards on the board.
        Assert.Equal([6, 6, 6, 6, 5, 5, 5, 5, 5, 5], game.Ids.Select(c => c.Count));
        game.AssertSettled();
        Assert.True(Play.NewGameButton.Button!.Interactable && Play.UndoButton.Button!.Interactable);
        Assert.True(SavedGame.TryParse(store.GetString("DATA_GAMES"), out var saved));
        Assert.Equal(-1, saved!.Level);
        // The deck is saved in its dealt order, so a resumed game can be compared with the table
        // card by card.
        Assert.Equal(game.Table.Deck, saved.Deck);
    }

    [Fact]
    public void A_game_saved_by_one_visit_is_resumed_by_the_next_and_the_loading_ends_on_the_play_screen()
    {
        var store = new MemoryStore();
        var game = FreePlay(5, store);
        var move = game.LegalMoves()[0];
        game.Tap(move.Id);
        game.Settle();
        game.Host.Advance(3);
        game.Host.PressKey(Key.Down);
        string saved = store.GetString("DATA_GAMES");
        int time = Play.Time;
        // Copied into arrays, since the comparison comes after the scene has been replaced and
        // needs the state from before.
        var ids = game.Ids.Select(c => c.ToArray()).ToArray();

        Engine.LoadScene(SpiderSolitaireScene.Name);

        Assert.True(Manager.Loading!.IsVisible);
        game.Host.Advance(LoadingPanel.Duration + 0.1);
        Assert.True(Play.IsVisible);
        Assert.False(Home.IsVisible);
        Assert.Equal(ids, game.Ids.Select(c => c.ToArray()));
        Assert.Equal((time, 1), (Play.Time, Play.MoveCount));
        Assert.Equal(GameMode.FreePlay, Manager.GameMode);
        game.AssertSettled();
        // Resuming must not rewrite the saved game, and the clock stays still until the player
        // does something.
        Assert.Equal(saved, store.GetString("DATA_GAMES"));
        Assert.False(Play.IsClockRunning);

        // Undo goes back over the move made before the visit ended.
        game.Host.Click(Play.UndoButton);
        game.Settle();
        game.AssertSettled();
        // An undo counts as a move itself: the resumed count of 1 becomes 2 instead of falling to
        // 0.
        Assert.Equal(2, Play.MoveCount);
        Assert.NotEqual(ids, game.Ids.Select(c => c.ToArray()));
    }

    /// <summary>
    /// Writes one good game and spoils a single part per case: fields cut off at nine, a word for a
    /// number, a replaced first card, a deck one card short, the second id put over the first so
    /// that one is double and one missing, wrong separators, broken-off JSON, a foreign seventh
    /// field, and level 400 where 300 exist.
    /// </summary>
    public static TheoryData<string> Malformed()
    {
        var game = new SpiderGameHarness(11);
        string good = game.Table.WriteGame();
        var fields = good.Split('*');
        string With(int field, string value)
        {
            // Works on a copy, so the damage of one case does not carry over into the next.
            var copy = (string[])fields.Clone();
            copy[field] = value;
            return string.Join('*', copy);
        }
        var cards = fields[2].Split('-');
        var ids = fields[4].Split('-');
        return new TheoryData<string>
        {
            string.Join('*', fields[..9]),
            With(1, "x"),
            With(2, string.Join('-', cards.Skip(1).Prepend("52_0_1"))),
            With(2, string.Join('-', cards[1..])),
            With(4, string.Join('-', ids.Skip(1).Prepend(ids[1]))),
            With(3, fields[3].Replace('-', '_')),
            With(6, "{\"Index\":3,"),
            With(7, "5_5_5"),
            With(0, "400"),
        };
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_saved_game_is_kept_aside_and_the_scene_opens_fresh(string saved)
    {
        var store = new MemoryStore();
        store.SetString("DATA_GAMES", saved);
        var lines = new List<string>();
        var sink = Log.Sink;
        Log.Sink = lines.Add;
        SpiderGameHarness game;
        try
        {
            game = new SpiderGameHarness(12, deal: false, store: store, scene: SpiderSolitaireScene.Name);
        }
        finally
        {
            Log.Sink = sink;
        }

        Assert.Contains("DATA_GAMES", Assert.Single(lines));
        Assert.Equal(saved, store.GetString("DATA_GAMES.unreadable"));
        // The bad text is gone from its key, so the fresh deal below can save there again, and
        // that save has to parse.
        Assert.False(store.HasKey("DATA_GAMES"));
        game.Host.Advance(LoadingPanel.Duration + 0.1);
        Assert.True(Home.IsVisible);
        game.Host.Click(Home.FreePlayButton!);
        game.Settle();
        game.AssertSettled();
        Assert.Equal(54, game.Ids.Sum(c => c.Count));
        Assert.True(SavedGame.TryParse(store.GetString("DATA_GAMES"), out _));
    }

    [Fact]
    public void The_suit_setting_applies_from_the_next_deal()
    {
        var store = new MemoryStore();
        var game = FreePlay(7, store);
        // A card's suit is its value modulo 4. One suit uses 0 alone, two suits use 0 and 2, and
        // four use 0 to 3.
        Assert.All(game.Table.Deck, v => Assert.Equal(0, v % 4));
        var before = game.Table.Deck.ToArray();

        Play.OnSettingClick();
        game.Host.Click(Manager.Settings is SettingsPanel s ? s.Node.Find("TwoSuitsBox")! : throw new InvalidOperationException());
        game.Host.PressKey(Key.Escape);
        Assert.True(Play.IsVisible);
        // Changing the setting leaves the deck on the table as it is; the new count is read when
        // the next game is dealt.
        Assert.Equal(before, game.Table.Deck);

        game.Host.Click(Play.NewGameButton);
        game.Settle();
        Assert.Equal([0, 2], game.Table.Deck.Select(v => v % 4).Distinct().Order());
        game.AssertSettled();
    }

    [Fact]
    public void A_damaged_suit_setting_deals_four_suits_as_the_settings_show_it()
    {
        var store = new MemoryStore();
        store.SetInt("GAME_MODES", 7);
        var game = FreePlay(8, store);

        Assert.Equal(4, Manager.Suits);
        Assert.Equal([0, 1, 2, 3], game.Table.Deck.Select(v => v % 4).Distinct().Order());
        // With four suits each card comes twice, so value 0 is found two times.
        Assert.Equal(2, game.Table.Deck.Count(v => v == 0));
        // The 7 is treated as 4 but stays in the store, because reading a setting does not write
        // it back.
        Assert.Equal(7, store.GetInt("GAME_MODES"));
        game.AssertSettled();
    }

    [Fact]
    public void A_card_back_chosen_mid_game_shows_at_once_on_the_face_down_cards_and_the_stock_and_at_the_next_visit()
    {
        var store = new MemoryStore();
        var game = FreePlay(10, store);
        Play.OnSettingClick();
        ((SettingsPanel)Manager.Settings!).OnCardBacksClick();
        var pack = (CardBackPanel)Manager.CardBacks!;

        game.Host.Click(pack.Items[3].Node);

        string back = Marrowdeck.Cards.CardPictures.Back(3);
        Assert.Equal(back, game.Piece(game.Ids[0][0]).Background.Picture);
        Assert.Equal(back, game.Piece(103).Background.Picture);
        Assert.Equal(back, game.Table.Stock.Sprite.Picture);
        // The second visit has to take the back from the store, since the scene and its pictures
        // are built anew.
        Engine.LoadScene(SpiderSolitaireScene.Name);
        Assert.Equal(back, game.Piece(game.Ids[0][0]).Background.Picture);
    }

    [Fact]
    public void While_paused_card_presses_are_ignored_and_flights_stand_still()
    {
        var game = FreePlay(9);
        var move = game.LegalMoves()[0];

        Play.ShowPausePopUp();
        // Pressed through the host at the card's position, as a player would do it under the
        // popup; the card must keep its column and the clock must not start.
        game.Host.Tap(game.PointOn(move.Id));
        game.Host.Advance(1);
        Assert.Equal(move.Collum, game.Piece(move.Id).Slot);
        Assert.False(Play.IsClockRunning);
        Play.HidePausePopup();

        game.Tap(move.Id);
        // The tap has set the card flying, and the pause comes before it can land. Its position
        // and the clock, which reads 1, have to stay the same over two seconds.
        Play.ShowPausePopUp();
        var at = game.Piece(move.Id).Node.LocalPosition;
        game.Host.Advance(2);
        Assert.Equal(at, game.Piece(move.Id).Node.LocalPosition);
        Assert.Equal(0, Play.Time - 1);
        game.Host.Click(Play.PausePopUp.Find("Resume")!);
        game.Settle();
        game.AssertSettled();
        // One move in all: the press made during the first pause was dropped, not stored for
        // later.
        Assert.Equal(1, Play.MoveCount);
        Assert.Contains(move.Id, game.Ids[move.Destinations[0]]);
    }

    [Fact]
    public void A_level_mode_win_records_the_level_deletes_the_saved_game_and_ends_in_a_deal_of_the_next()
    {
        var store = new MemoryStore();
        // The C key wins at once only in development mode, which spares the test from playing a
        // whole game. The flag is static and is reset in the finally block.
        Engine.DevMode = true;
        try
        {
            var game = new SpiderGameHarness(13, deal: false, store: store, scene: SpiderSolitaireScene.Name);
            game.Host.Advance(LoadingPanel.Duration + 0.1);
            game.Host.Click(Home.LevelsButton!);
            game.Host.Click(Manager.Map!.PageInView.CurrentLevelList[0].Node);
            game.Settle();
            // The saved text begins with the level index, so "0*" is the first level and "1*",
            // after Next, the second.
            Assert.StartsWith("0*", store.GetString("DATA_GAMES"), StringComparison.Ordinal);

            game.Host.PressKey(Key.C);
            Assert.False(store.HasKey("DATA_GAMES"));
            Assert.True(Popup.IsVisible);
            // The win comes right after the deal with hardly any time on the clock, hence three
            // stars, and the next level is opened in the same write.
            Assert.StartsWith("*+1-3-0+1-0-0", store.GetString("USER_DATAS"));

            game.Host.Click(Popup.Next);
            game.Settle();
            Assert.Equal(1, Manager.CurrentLevel);
            Assert.False(game.Table.IsShowingWin);
            game.AssertSettled();
            Assert.StartsWith("1*", store.GetString("DATA_GAMES"), StringComparison.Ordinal);
        }
        finally
        {
            Engine.DevMode = false;
        }
    }

    [Fact]
    public void Leaving_for_the_hub_mid_deal_keeps_the_last_saved_game_whole()
    {
        var store = new MemoryStore();
        var game = FreePlay(15, store);
        string saved = store.GetString("DATA_GAMES");

        game.Host.Click(Play.NewGameButton);
        // 0.7 seconds is in the middle of the deal, as the idle check confirms, so the new game is
        // not yet complete.
        game.Host.Advance(0.7);
        Assert.False(game.Table.IsIdle);
        game.Host.PressKey(Key.Escape);
        game.Host.Click(Home.Node.Find("HubButton")!);
        // Gives calls left over from the abandoned deal time to fire; one that still saved would
        // replace the complete older game with a half-dealt one.
        game.Host.Advance(3);

        Assert.Equal(HubScene.Name, Engine.Scene.Name);
        Assert.Equal(saved, store.GetString("DATA_GAMES"));
    }
}
