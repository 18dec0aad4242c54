/*
 * Lays out tiny FreeCell positions through the game harness, attaches a key driver that reads keys
 * each frame, and checks both the focus and the resulting board. Focus is a pair of pile and card
 * index, counted from the column's first card. Keys are pressed through the driver, which settles
 * the table after each one, so assertions see cards at rest.
 */
using Marrowdeck.Cards;
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;
using Marrowdeck.Tests.FreeCell;

namespace Marrowdeck.Tests.Play;

/// <summary>
/// On small FreeCell boards: Up and Down choose how much of a column to take, past its first card they leave
/// it for the row above, and the same card chosen twice goes where a tap sends it.
/// </summary>
public sealed class KeyboardChoiceTests
{
    /// <summary>
    /// Ranks count from zero, so an ace is 0 and a king is 12; the second argument is the suit.
    /// </summary>
    private static readonly int KingClubs = CardValue.Of(12, 0), NineHearts = CardValue.Of(8, 2), EightSpades = CardValue.Of(7, 1),
        SevenHearts = CardValue.Of(6, 2), TenClubs = CardValue.Of(9, 0), AceSpades = CardValue.Of(0, 1), TwoSpades = CardValue.Of(1, 1);

    /// <summary>
    /// Each array fills one slot, starting at column 0. The table has no play screen here, so the
    /// driver must be registered for frame updates or the keys would go unread.
    /// </summary>
    private static (FreeCellGameHarness Game, KeyDriver Keys) Lay(params int[][] slots)
    {
        var game = new FreeCellGameHarness(3);
        game.Lay(slots);
        var keys = new KeyDriver(game.Host, new KeyboardPlay(game.Host.Scene, game.Table), game.Settle).ReadEveryFrame();
        return (game, keys);
    }

    [Fact]
    public void Up_chooses_a_longer_run_and_past_the_column_s_first_card_goes_to_the_row_above()
    {
        var (game, keys) = Lay([KingClubs, NineHearts, EightSpades, SevenHearts], [TenClubs]);
        keys.FocusOn(0);
        Assert.Equal(3, keys.Keyboard.Focus.Card);

        keys.Press(Key.Up, Key.Up);
        // Two presses move the focus from card 3 to card 1, the nine, which heads the run of nine,
        // eight and seven that fits on the ten.
        Assert.Equal((0, 1), keys.Keyboard.Focus);
        keys.Press(Key.Enter);
        keys.FocusOn(1);
        keys.Press(Key.Enter);

        Assert.Equal([TenClubs, NineHearts, EightSpades, SevenHearts], game.Board[1]);
        Assert.Equal([KingClubs], game.Board[0]);
        keys.FocusOn(0);
        // Only the king is left, at index 0, so a single Up already leaves the column.
        keys.Press(Key.Up);
        Assert.True(keys.Keyboard.Focus.Pile >= Piles.FirstFreeCell);
        keys.Press(Key.Down);
        Assert.Equal((0, 0), keys.Keyboard.Focus);
    }

    [Fact]
    public void The_same_card_chosen_twice_goes_where_a_tap_sends_it()
    {
        var (game, keys) = Lay([TwoSpades, AceSpades], [TenClubs]);
        keys.FocusOn(0);
        keys.Press(Key.Enter, Key.Enter);

        // The ace is the column's top card, and the second Enter sends it to the foundation
        // instead of dropping it back.
        Assert.Equal([AceSpades], game.Board[Piles.FirstFoundation]);
        Assert.Equal([TwoSpades], game.Board[0]);
        Assert.False(keys.Keyboard.IsHolding);
    }

    [Fact]
    public void A_refused_drop_on_a_foundation_puts_the_card_back_and_the_next_enter_takes_again()
    {
        var (game, keys) = Lay([AceSpades, TwoSpades], [TenClubs]);
        keys.FocusOn(0);
        keys.Press(Key.Enter);
        // The foundation is still empty because the ace lies under the two, so the two must be
        // refused.
        keys.FocusOn(Piles.FirstFoundation);
        keys.Press(Key.Enter);
        Assert.Equal([AceSpades, TwoSpades], game.Board[0]);
        game.AssertSettled();

        keys.FocusOn(0);
        keys.Press(Key.Enter);
        Assert.True(keys.Keyboard.IsHolding);
        keys.FocusOn(Piles.FirstFreeCell);
        keys.Press(Key.Enter);
        Assert.Equal([TwoSpades], game.Board[Piles.FirstFreeCell]);
    }
}
