/*
 * Plays Klondike and Spider tables through a KeyDriver and checks the piles together with the
 * keyboard's own state: its focus, the run it holds and its ring. Focus and ring are separate: the
 * play bar or the mouse may hide the ring, but the focus must stay where it was for the keys to
 * resume from there. The game is built before the driver, which needs its host and its Settle.
 */
using Marrowdeck.Platform;
using Marrowdeck.Play;
using Marrowdeck.Shell;
using Marrowdeck.Tests.Klondike;
using Marrowdeck.Tests.Play;
using Marrowdeck.Tests.Spider;
using KlondikePiles = Marrowdeck.Klondike.Piles;

namespace Marrowdeck.Tests.Shell;

/// <summary>
/// The keys of the play screen around the table's keyboard play: Escape puts a taken run back before it means
/// back, D presses the stock, Tab hands the keys to the play bar and back, the key help takes the key that closes
/// it, and a press of the mouse hides the ring.
/// </summary>
public sealed class TableKeysTests
{
    private static (KlondikeGameHarness Game, KeyDriver Keys) Classic()
    {
        var game = new KlondikeGameHarness(3);
        return (game, new KeyDriver(game.Host, Engine.Scene.Get<KeyboardPlay>(), game.Settle));
    }

    [Fact]
    public void Escape_puts_a_taken_run_back_and_only_a_second_escape_leaves_the_table()
    {
        var (game, keys) = Classic();
        keys.FocusOn(0);
        int card = game.Board[0][^1];
        // Enter takes the run and Right carries it off its column, so Escape has something to put
        // back and the play screen stays up.
        keys.Press(Key.Enter, Key.Right, Key.Escape);

        Assert.False(keys.Keyboard.IsHolding);
        Assert.True(game.Play.IsVisible);
        Assert.Equal(card, game.Board[0][^1]);
        game.AssertSettled();

        keys.Press(Key.Escape);
        Assert.False(game.Play.IsVisible);
    }

    [Fact]
    public void A_development_run_lays_out_an_endgame_that_keys_alone_win()
    {
        var (game, keys) = Classic();
        Engine.DevMode = true;
        keys.Press(Key.E);
        // 49 of the 52 cards are home, which leaves three for the keys to play.
        Assert.Equal(49, Enumerable.Range(KlondikePiles.FirstFoundation, KlondikePiles.Foundations).Sum(s => game.Board[s].Count));
        game.AssertSettled();

        keys.FocusOn(0);
        keys.Press(Key.Enter, Key.Enter);
        // The pile is looked up only now, after the first card went home. With 50 cards on the
        // foundations, a pile of 11 means the other three are full (13 × 3 + 11). This move makes
        // it 12, and the last card from column 1 makes it 13.
        keys.Move(1, game.Model.Slots.All.Select((cards, slot) => (cards, slot))
            .First(f => f.slot >= KlondikePiles.FirstFoundation && f.cards.Count == 11).slot);
        keys.FocusOn(1);
        keys.Press(Key.Enter, Key.Enter);
        Assert.Equal(52, Enumerable.Range(KlondikePiles.FirstFoundation, KlondikePiles.Foundations).Sum(s => game.Board[s].Count));
        Assert.True(game.Play.ResultPopup.IsVisible);
    }

    [Fact]
    public void D_draws_from_the_stock_and_enter_on_the_stock_draws_too()
    {
        var (game, keys) = Classic();
        keys.Press(Key.D);
        Assert.Single(game.Stock.Waste);

        keys.FocusOn(KlondikePiles.Stock);
        keys.Press(Key.Enter);
        Assert.Equal(2, game.Stock.Waste.Count);
    }

    [Fact]
    public void D_deals_a_row_in_spider()
    {
        var game = new SpiderGameHarness(3);
        // The test makes this KeyboardPlay itself instead of fetching it from the scene as Classic
        // does, and has the driver read it every frame.
        var keys = new KeyDriver(game.Host, new Marrowdeck.Spider.KeyboardPlay(game.Host.Scene, game.Table), game.Settle).ReadEveryFrame();
        keys.Press(Key.D);
        Assert.Equal(1, game.Table.RowsDealt);
    }

    [Fact]
    public void Tab_hands_the_keys_to_the_play_bar_and_past_its_last_button_back_to_the_table()
    {
        var (game, keys) = Classic();
        keys.Press(Key.Right);
        var focus = keys.Keyboard.Focus;

        keys.Press(Key.Tab);
        Assert.Same(game.Play.NewGameButton, Engine.FocusedButton);
        Assert.False(keys.Keyboard.IsRingShown);
        // The arrows belong to the bar while one of its buttons has the focus: Right goes on to
        // Hint and leaves the table's focus alone.
        keys.Press(Key.Right);
        Assert.Same(game.Play.HintButton, Engine.FocusedButton);
        Assert.Equal(focus, keys.Keyboard.Focus);

        while (Engine.FocusedButton != null) keys.Press(Key.Tab);
        Assert.True(keys.Keyboard.IsRingShown);
        Assert.Equal(focus, keys.Keyboard.Focus);
    }

    [Fact]
    public void Enter_presses_the_focused_bar_button()
    {
        var (game, keys) = Classic();
        // Tab lands on New Game and Right on Hint, so the Enter that follows must fill the model's
        // hints.
        keys.Press(Key.Tab, Key.Right);
        keys.Press(Key.Enter);
        Assert.NotEmpty(game.Model.Hints);
    }

    [Fact]
    public void The_key_help_lists_the_table_s_keys_and_the_key_that_closes_it_does_nothing_else()
    {
        var (game, keys) = Classic();
        var help = Engine.Scene.Get<Marrowdeck.Shell.Klondike.ScreenManager>().KeyHelp;
        keys.Press(Key.Right);
        var focus = keys.Keyboard.Focus;

        keys.Press(Key.Help);
        Assert.True(help.IsVisible);
        Assert.Contains("D: draw from the stock", help.Lines);
        // Right would move the table's focus if it got through, so an unchanged focus shows that
        // the help kept the key.
        keys.Press(Key.Right);
        Assert.False(help.IsVisible);
        Assert.Equal(focus, keys.Keyboard.Focus);

        keys.Press(Key.Help);
        // The same for a tap: on the stock it would draw a card, so the waste must stay empty.
        game.Host.Tap(game.Layout.StockAnchor);
        Assert.False(help.IsVisible);
        Assert.Empty(game.Stock.Waste);
    }

    [Fact]
    public void A_press_of_the_mouse_hides_the_ring_and_a_key_brings_it_back_where_it_was()
    {
        var (game, keys) = Classic();
        keys.Press(Key.Right, Key.Right);
        var focus = keys.Keyboard.Focus;
        game.Tap(game.Board[6][^1]);
        game.Settle();
        Assert.False(keys.Keyboard.IsRingShown);

        // The first key after the mouse only shows the ring again. Had Left also moved, the focus
        // would differ from the one remembered.
        keys.Press(Key.Left);
        Assert.True(keys.Keyboard.IsRingShown);
        Assert.Equal(focus, keys.Keyboard.Focus);
    }
}
