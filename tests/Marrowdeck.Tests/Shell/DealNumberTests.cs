/*
 * Plays numbered deals in the Klondike, Spider and FreeCell scenes and compares the dealt cards
 * with the order that each game's NumberedDeal gives. Open seeds the random numbers, builds a host
 * and runs past loading, so a test starts with the loading time over; TableOf and DealtCards hide
 * the differences between the three tables. The storage tests save, dispose the host and open the
 * scene again on the same store. Since _host keeps only the latest host, a test that opens twice
 * disposes the first one itself.
 */
using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Play;
using Marrowdeck.Shell;
using Marrowdeck.Testing;
using FreeCellDeal = Marrowdeck.FreeCell.NumberedDeal;
using FreeCellSavedGame = Marrowdeck.FreeCell.SavedGame;
using FreeCellTable = Marrowdeck.FreeCell.TableView;
using KlondikeDeal = Marrowdeck.Klondike.NumberedDeal;
using KlondikeTable = Marrowdeck.Klondike.TableView;
using SpiderDeal = Marrowdeck.Spider.NumberedDeal;
using SpiderSavedGame = Marrowdeck.Spider.SavedGame;
using SpiderTable = Marrowdeck.Spider.TableView;

namespace Marrowdeck.Tests.Shell;

/// <summary>Every deal has a number: played by its number, shown on the play screen, and kept beside a stored game.</summary>
public sealed class DealNumberTests : IDisposable
{
    private HeadlessHost? _host;

    public void Dispose() => _host?.Dispose();

    private ScreenManagerBase Open(string scene, MemoryStore? store = null)
    {
        // Reseeding on each call makes two openings draw the same random numbers, which the test
        // of fresh numbers relies on.
        GameRandom.Seed(4);
        SceneCatalog.RegisterAll();
        _host = new HeadlessHost(scene, store);
        _host.Advance(LoadingPanel.Duration + HeadlessHost.FrameSeconds);
        return Engine.Scene.Get<ScreenManagerBase>();
    }

    private static IPlayTable TableOf(ScreenManagerBase manager) => manager switch
    {
        Marrowdeck.Shell.Klondike.ScreenManager k => k.PlayGameController!.PlayTable,
        Marrowdeck.Shell.FreeCell.ScreenManager f => f.PlayGameController!.PlayTable,
        Marrowdeck.Shell.Spider.ScreenManager s => s.PlayGameController!.PlayTable,
        _ => throw new InvalidOperationException("not a game scene"),
    };

    /// <summary>
    /// The spreads build new arrays, so the result does not change if the table deals again. Spider
    /// and Klondike give their deck, FreeCell its dealer's order.
    /// </summary>
    private static int[] DealtCards(ScreenManagerBase manager) => TableOf(manager) switch
    {
        KlondikeTable k => [.. k.Deck],
        SpiderTable s => [.. s.Deck],
        FreeCellTable f => [.. f.Dealer.Order],
        _ => [],
    };

    [Theory]
    [InlineData(ClassicSolitaireScene.Name, 1234)]
    [InlineData(SpiderSolitaireScene.Name, 77)]
    [InlineData(FreecellSolitaireScene.Name, 11982)]
    [InlineData(FreecellSolitaireScene.Name, int.MaxValue)]
    public void A_deal_played_by_its_number_is_that_numbered_deal_and_says_so(string scene, int number)
    {
        var manager = Open(scene);

        Assert.True(manager.PlayDeal(number));
        // Three seconds of frames let the deal play out before the cards and the label are read.
        _host!.Advance(3);

        Assert.Equal(number, manager.DealNumber);
        // Spider's deck depends on the number of suits as well as the deal number, so the expected
        // one is built with the suits the manager is using.
        int[] expected = scene switch
        {
            ClassicSolitaireScene.Name => KlondikeDeal.Deck(number),
            SpiderSolitaireScene.Name => SpiderDeal.Deck(number, ((Marrowdeck.Shell.Spider.ScreenManager)manager).Suits),
            _ => FreeCellDeal.Order(number),
        };
        Assert.Equal(expected, DealtCards(manager));
        Assert.Equal($"Deal {number}", Engine.Scene.Find("DealText")!.Label!.Text);
        Assert.Equal(GameMode.FreePlay, manager.GameMode);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_number_outside_the_range_is_refused_and_nothing_changes(int number)
    {
        var manager = Open(ClassicSolitaireScene.Name);

        // Both numbers lie below 1. The refusal is a false result, not an exception, and home
        // stays up because no game starts.
        Assert.False(manager.PlayDeal(number));

        Assert.True(manager.Home!.IsVisible);
    }

    [Fact]
    public void New_games_take_fresh_numbers_and_a_seed_gives_the_same_ones()
    {
        // Opens the scene from scratch on each call, so both runs start at the same seed and must
        // list the same three numbers.
        int[] Numbers()
        {
            var manager = Open(FreecellSolitaireScene.Name);
            var play = ((Marrowdeck.Shell.FreeCell.ScreenManager)manager).PlayGameController!;
            var numbers = new List<int>();
            for (int i = 0; i < 3; i++)
            {
                play.NewGame();
                numbers.Add(manager.DealNumber);
            }
            _host!.Dispose();
            return [.. numbers];
        }

        var first = Numbers();
        Assert.Equal(first, Numbers());
        Assert.Equal(3, first.Distinct().Count());
    }

    [Theory]
    [InlineData(FreecellSolitaireScene.Name, FreeCellSavedGame.Key, FreeCellSavedGame.DealNumberKey)]
    [InlineData(SpiderSolitaireScene.Name, SpiderSavedGame.Key, SpiderSavedGame.DealNumberKey)]
    public void The_number_is_kept_beside_the_stored_game_and_comes_back_with_it(string scene, string gameKey, string numberKey)
    {
        var manager = Open(scene);
        manager.PlayDeal(4242);
        _host!.Advance(4);
        // Saves explicitly, so the game and its number are both in the store before the host goes
        // away.
        SaveNow(manager);
        var store = _host.Store;
        Assert.Equal(4242, store.GetInt(numberKey));
        string game = store.GetString(gameKey);
        _host.Dispose();

        // No deal is played after reopening, so the number has to come from the store; the game
        // text must also survive the resume unchanged.
        var resumed = Open(scene, store);

        Assert.Equal(4242, resumed.DealNumber);
        Assert.Equal(game, store.GetString(gameKey));
    }

    [Theory]
    [InlineData(FreecellSolitaireScene.Name, FreeCellSavedGame.Key, FreeCellSavedGame.DealNumberKey)]
    [InlineData(SpiderSolitaireScene.Name, SpiderSavedGame.Key, SpiderSavedGame.DealNumberKey)]
    public void A_stored_game_with_a_damaged_number_resumes_without_one(string scene, string gameKey, string numberKey)
    {
        var manager = Open(scene);
        manager.PlayDeal(99);
        _host!.Advance(4);
        SaveNow(manager);
        var store = _host.Store;
        string game = store.GetString(gameKey);
        _host.Dispose();
        // Damages only the number, leaving the game readable, so the two must be judged separately
        // on resume.
        store.SetString(numberKey, "ninety-nine");
        var lines = new List<string>();

        Engine.Begin();
        // Set before the scene opens, so that what is logged while the stored game is read gets
        // collected.
        Log.Sink = lines.Add;
        var resumed = Open(scene, store);

        // 0 means that the game has no number, and the label is then empty instead of showing
        // "Deal 0".
        Assert.Equal(0, resumed.DealNumber);
        Assert.Equal(game, store.GetString(gameKey));
        Assert.Equal("ninety-nine", store.GetString(numberKey + IKeyValueStore.UnreadableSuffix));
        Assert.False(store.HasKey(numberKey));
        Assert.Single(lines, l => l.Contains(numberKey));
        Assert.Equal("", Engine.Scene.Find("DealText")!.Label!.Text);
    }

    /// <summary>
    /// Handles Spider and FreeCell only; a Klondike manager would fail at the cast.
    /// </summary>
    private static void SaveNow(ScreenManagerBase manager)
    {
        if (TableOf(manager) is SpiderTable spider) spider.SaveGame();
        else ((FreeCellTable)TableOf(manager)).SaveGame();
    }
}
