/*
 * Plays whole Klondike games through the shell by clicks, taps, key presses and simulated time, up
 * to the deal that follows a win. A win comes either from WinIn, which lays the table out one move
 * short and taps the last card, or from the developer key. A choice on the result popup then
 * starts the diamond, and the diamond ends in a new deal unless New Game cuts it short.
 * AssertNewDealAfterTheDiamond therefore has to come straight after Next or Retry, before any more
 * time is advanced.
 */
using Marrowdeck.Cards;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Klondike;
using Marrowdeck.Tests.Klondike;

namespace Marrowdeck.Tests.Shell;

/// <summary>Whole games of the Klondike scene through the shell: a win, its record, the diamond and the next deal.</summary>
public sealed class KlondikeFlowTests
{
    /// <summary>
    /// Suit 3 has slot 10 (7 + 3) as its foundation, which OneMoveFromWin fills with the rest of
    /// the suit.
    /// </summary>
    private static readonly int LastCard = CardValue.Of(CardValue.King, 3);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own harness, and the fixed seed keeps its run repeatable.
    /// </summary>
    private readonly KlondikeGameHarness _game = new(seed: 11);

    private ScreenManager Manager => Engine.Scene.Get<ScreenManager>();
    private PlayScreen Play => _game.Play;
    private ResultPopup Popup => (ResultPopup)Play.ResultPopup;

    /// <summary>
    /// Lays the dealt game out one move from a win: every card on its suit's foundation but the king of
    /// the last suit, which lies alone in the first column; stock and waste empty.
    /// </summary>
    private void OneMoveFromWin()
    {
        // Board, stock, waste and face-down data are emptied together because the loop below lays
        // out the whole deck again; a card left behind would be on the table twice.
        foreach (var list in _game.Board) list.Clear();
        _game.Stock.Cards.Clear();
        _game.Stock.Waste.Clear();
        Array.Clear(_game.Model.FaceDown);
        for (int v = 0; v < CardValue.Count; v++)
        {
            // Slots 0 to 6 are the columns and 7 to 10 the foundations, so a card of suit 2 goes
            // to slot 9.
            int slot = v == LastCard ? 0 : 7 + CardValue.Suit(v);
            var piece = _game.Piece(v);
            piece.Slot = slot;
            // Read before the Add below, so it is the index the card is about to take: 0 for the
            // first card of a slot. Piece and board list must agree on it.
            piece.Place = _game.Board[slot].Count;
            piece.IsFaceUp = true;
            piece.SetTouchable(true);
            _game.Board[slot].Add(v);
        }
    }

    /// <summary>Plays the last card home after <paramref name="seconds"/> of play.</summary>
    private void WinIn(int seconds)
    {
        OneMoveFromWin();
        // Set one second short because the clock has moved on by one when the win shows: WinIn(65)
        // starts from 64 and the last assertion expects 65.
        Play.Time = seconds - 1;
        _game.Model.AwaitsFirstTouch = true;
        _game.Tap(LastCard);
        Assert.True(Popup.IsVisible);
        Assert.Equal(seconds, Play.Time);
    }

    /// <summary>Back to home, level mode, and the map page in view.</summary>
    private MapPage OpenMap()
    {
        _game.Click(Play.BackButton);
        _game.Click(KlondikeGameHarness.Home.LevelsButton!);
        // Outlasts the half second after opening in which the map ignores swipes.
        _game.Host.Advance(0.6);
        Assert.True(Manager.Map!.IsVisible);
        return Manager.Map.PageInView;
    }

    /// <summary>
    /// Takes the first entry of the page in view, which is level 1 only while the records are fresh
    /// and the map opens on map 1. Settling lets the deal land before WinIn rearranges the cards.
    /// </summary>
    private void PlayFirstLevel()
    {
        _game.Click(OpenMap().CurrentLevelList[0].Node);
        Assert.True(Play.IsVisible);
        _game.Settle();
    }

    /// <summary>The diamond has flown and a new deal has landed and can be played.</summary>
    private void AssertNewDealAfterTheDiamond()
    {
        Assert.True(_game.Table.IsShowingWin);
        // Long enough for the diamond's groups to hold the whole deck, but read before Settle,
        // which runs on into the new deal.
        _game.Host.Advance(6.5);
        Assert.Equal(CardValue.Count, _game.Table.Diamond.Groups.Sum(l => l.Count));
        _game.Settle();
        Assert.False(_game.Table.IsShowingWin);
        Assert.True(Play.NewGameButton.Button!.Interactable);
        Assert.Equal(0, Play.MoveCount);
        Assert.Equal(0, Play.Time);
        // Column c of a fresh deal holds c + 1 cards, 1 to 7 from left to right, so all seven
        // columns must match.
        Assert.Equal(7, Enumerable.Range(0, 7).Count(c => _game.Board[c].Count == c + 1));
        _game.AssertSettled();
    }

    [Fact]
    public void A_free_play_win_enters_its_time_among_the_top_times_and_the_diamond_ends_in_a_new_deal()
    {
        WinIn(65);

        Assert.Equal("Your Time : 1:05s", Popup.YourScore.Text);
        // Top times are kept in ascending order, and 10000 fills the places not yet taken. In free
        // play the time is entered as soon as the popup shows, before any button is clicked.
        Assert.Equal([65, 10000, 10000], Manager.ReadTopTimes());
        Assert.Equal(65, _game.Host.Store.GetInt("TOP_SCORE1"));

        _game.Click(Popup.Next);
        Assert.False(Popup.IsVisible);
        AssertNewDealAfterTheDiamond();

        WinIn(50);
        // The popup's first line still gives the best time from before this win, 1:05s, while the
        // stored list already has 50 in front.
        Assert.Equal("TOP 1   1:05s", Popup.Top[0].Text);
        Assert.Equal([50, 65, 10000], Manager.ReadTopTimes());
    }

    [Fact]
    public void A_level_win_puts_its_stars_on_the_map_and_opens_the_next_level()
    {
        PlayFirstLevel();
        // One second under the two-star limit of 120, so all three stars show; the score is (180 -
        // 119) * 100 = 6100, as stored below.
        WinIn(119);
        Assert.Equal("Level 1", Popup.Level.Text);
        Assert.All(Popup.Star, s => Assert.True(s.Active));

        _game.Click(Popup.Next);
        // CurrentLevel counts from 0 while the popup's label counts from 1, so 1 here means level
        // 2. The top times stay untouched by a level win.
        Assert.Equal(1, Manager.CurrentLevel);
        Assert.Equal([10000, 10000, 10000], Manager.ReadTopTimes());
        AssertNewDealAfterTheDiamond();

        var page = OpenMap();
        Assert.Equal([255, 255, 255], page.CurrentLevelList[0].StarList.Select(s => (int)s.Tint.A));
        Assert.False(page.CurrentLevelList[1].IsLock);
        Assert.True(page.CurrentLevelList[2].IsLock);
        Assert.StartsWith("*+1-3-6100+1-0-0+0-0-0", _game.Host.Store.GetString("USER_DATA"));
    }

    [Fact]
    public void Retry_replays_the_level_without_recording_the_win()
    {
        PlayFirstLevel();
        // Taken before the win, so the comparison at the end shows that a level win followed by
        // Retry leaves the store as it was.
        string records = _game.Host.Store.GetString("USER_DATA");
        WinIn(90);

        _game.Click(Popup.Retry);

        Assert.False(Popup.IsVisible);
        AssertNewDealAfterTheDiamond();
        Assert.Equal(0, Manager.CurrentLevel);
        Assert.Equal(records, _game.Host.Store.GetString("USER_DATA"));
    }

    [Fact]
    public void A_new_game_during_the_diamond_stops_it_and_deals_once()
    {
        WinIn(30);
        _game.Click(Popup.Next);
        // Two seconds in, the diamond is still under way, since it takes more than six.
        _game.Host.Advance(2);
        Assert.True(Play.NewGameButton.Button!.Interactable);
        int deals = 0;
        _game.Table.DealLanded += () => deals++;

        _game.Click(Play.NewGameButton);
        _game.Settle();
        // Runs past the time the stopped diamond would have needed, so a second deal started by it
        // would be counted.
        _game.Host.Advance(8);

        Assert.False(_game.Table.IsShowingWin);
        Assert.Equal(1, deals);
        Assert.Equal(7, Enumerable.Range(0, 7).Count(c => _game.Board[c].Count == c + 1));
        _game.AssertSettled();
    }

    /// <summary>
    /// The developer key shows a win whatever the table is doing; its Retry or Next starts the diamond
    /// again, over a diamond under way or a deal that has not landed. One new deal follows the last one.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_win_shown_again_while_the_diamond_runs_or_a_deal_lands_ends_in_one_deal(int seed)
    {
        var random = new Random(seed);
        int deals = 0;
        _game.Table.DealLanded += () => deals++;
        // Static, so it outlives this test's harness; the finally block switches it off again even
        // when an assertion fails.
        Engine.DevMode = true;
        try
        {
            for (int round = 0; round < 12; round++)
            {
                // Alternates the modes so that both kinds of result popup are met; Retry is
                // clicked only when the popup offers it.
                Manager.GameMode = round % 2 == 0 ? GameMode.Levels : GameMode.FreePlay;
                _game.Host.PressKey(Key.Space);
                _game.Click(Popup.Retry.Active && random.Next(2) == 0 ? Popup.Retry : Popup.Next);
                for (int again = random.Next(1, 4); again > 0; again--)
                {
                    // Anything up to 7.5 seconds can fall within the diamond, in the deal after it
                    // or past both, and the short wait below can interrupt a deal just started by
                    // New Game.
                    _game.Host.Advance(random.NextDouble() * 7.5);
                    if (random.Next(3) == 0 && Play.NewGameButton.Button!.Interactable) _game.Click(Play.NewGameButton);
                    _game.Host.Advance(random.NextDouble() * 0.7);
                    _game.Host.PressKey(Key.Space);
                    _game.Click(Popup.Retry.Active && random.Next(2) == 0 ? Popup.Retry : Popup.Next);
                }
                // Deals that landed between the earlier wins do not count; only those after the
                // last popup choice of the round must come to one.
                deals = 0;
                _game.Host.Advance(8);
                _game.Settle();

                Assert.Equal(1, deals);
                Assert.False(_game.Table.IsShowingWin);
                Assert.True(Play.NewGameButton.Button!.Interactable);
                Assert.Equal(7, Enumerable.Range(0, 7).Count(c => _game.Board[c].Count == c + 1));
                _game.AssertSettled();
            }
        }
        finally
        {
            Engine.DevMode = false;
        }
    }
}
