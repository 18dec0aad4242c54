/*
 * Drives the table by pointer on small boards and compares the model, pieces, play screen and
 * store afterwards. Game loads a board and checks that it is consistent before the test acts, so a
 * later mismatch comes from the action. Most tests let the movement end with Settle before they
 * look; the two about a move in flight leave that out, because they need the table while it is
 * still busy. AssertSettled then recomputes where the cards should lie from the model.
 */
using System.Numerics;
using Marrowdeck.Platform;
using Marrowdeck.Spider;

namespace Marrowdeck.Tests.Spider;

/// <summary>Whole moves on the table: taps, drops, refused drops, folds, and what each leaves in the model, the pieces and the store.</summary>
public sealed class SpiderPlayTests
{
    /// <summary>
    /// A value is four times the rank, counted from 0 for the ace to 12 for the king, plus the
    /// suit: 46 is 4 * 11 + 2, the queen of suit 2.
    /// </summary>
    private const int KingSpades = 48, QueenSpades = 44, KingHearts = 50, QueenHearts = 46, JackSpades = 40;

    private static SpiderGameHarness Game(SpiderBoard board)
    {
        var game = new SpiderGameHarness(1);
        game.Load(board);
        game.AssertSettled();
        return game;
    }

    [Fact]
    public void A_tap_sends_the_run_to_the_same_suit_build_and_turns_up_the_card_it_uncovers()
    {
        // Both kings accept the queen, and the one of another suit stands in the earlier column,
        // so the result shows that suit outweighs column order.
        var game = Game(new SpiderBoard().Column(0, KingHearts).Column(1, KingSpades).Column(2, QueenSpades));
        int queen = game.At(2, -1), above = game.At(2, -2);
        game.Tap(queen);
        game.Settle();
        Assert.Equal(queen, game.At(1, -1));
        Assert.Equal(above, game.At(2, -1));
        Assert.True(game.Piece(above).IsFaceUp);
        Assert.Equal(1, game.Play.MoveCount);
        Assert.True(game.Play.TimerStarted);
        var undo = Assert.Single(game.Model.Records);
        // The record reads: from column 2 to column 1, no suit completed, a card turned up.
        Assert.Equal((2, 1, false, true), (undo.Column, undo.Destination, undo.CompletedSuit, undo.TurnedUp));
        Assert.Equal([queen], undo.Ids);
        game.AssertSettled();
        Assert.Equal(game.Table.WriteGame(), game.Stored);
    }

    [Fact]
    public void A_drop_goes_to_the_column_under_the_pointer_even_when_a_tap_would_choose_another()
    {
        var game = Game(new SpiderBoard().Column(0, KingHearts).Column(1, KingSpades).Column(2, QueenSpades));
        int queen = game.At(2, -1);
        // On this same board a tap picks column 1, so landing on column 0 can come only from the
        // place of the drop.
        game.DragTo(queen, 0);
        game.Settle();
        Assert.Equal(queen, game.At(0, -1));
        Assert.Equal(1, game.Play.MoveCount);
        game.AssertSettled();
    }

    [Fact]
    public void A_refused_drop_puts_the_run_back_with_the_wrong_sound_and_records_nothing()
    {
        // The jack differs in suit from the queen above it, so it lifts alone. Value 17 has rank
        // 4, and the jack's rank 10 cannot follow it.
        var game = Game(new SpiderBoard().Column(0, KingSpades).Column(1, QueenHearts, JackSpades).Column(3, 17));
        int jack = game.At(1, -1);
        string before = game.Snapshot();
        int wrong = game.Host.Sound.CountOf(Marrowdeck.Shell.SoundPlayer.WrongMoveClip);
        game.DragTo(jack, 3);
        game.Settle();
        Assert.Equal(before, game.Snapshot());
        Assert.Empty(game.Model.Records);
        Assert.Equal(0, game.Play.MoveCount);
        Assert.Equal(wrong + 1, game.Host.Sound.CountOf(Marrowdeck.Shell.SoundPlayer.WrongMoveClip));
        Assert.True(game.Play.ButtonsOn);
        game.AssertSettled();
    }

    [Fact]
    public void A_press_on_a_run_that_cannot_be_lifted_folds_the_column_and_a_second_unfolds_it()
    {
        // Eight and seven of spades, then a six of hearts: only the six may be lifted.
        var game = Game(new SpiderBoard().Column(4, 28, 24, 22));
        int eight = game.At(4, -3), six = game.At(4, -1);
        var sixAt = game.Piece(six).Node.LocalPosition;
        game.Tap(eight);
        game.Settle();
        Assert.True(game.Model.Folded[4]);
        // Y grows upwards. Folding turns the two long face-up steps above the six into short
        // face-down steps, so the six rises towards the column's head.
        Assert.True(game.Piece(six).Node.LocalPosition.Y > sixAt.Y);
        Assert.Empty(game.Model.Records);
        game.AssertSettled();
        game.Tap(eight);
        game.Settle();
        Assert.False(game.Model.Folded[4]);
        Assert.Equal(sixAt, game.Piece(six).Node.LocalPosition);
        game.AssertSettled();
    }

    [Fact]
    public void A_tap_with_nowhere_to_go_puts_the_run_back()
    {
        // A king follows no card, and the face-down heads leave no column empty, so the tap finds
        // no destination.
        var game = Game(new SpiderBoard().Column(0, 17).Column(1, KingSpades));
        game.Tap(game.At(1, -1));
        game.Settle();
        Assert.Empty(game.Model.Records);
        game.AssertSettled();
    }

    [Fact]
    public void Presses_while_paused_and_on_face_down_cards_do_nothing()
    {
        var game = Game(new SpiderBoard().Column(1, KingSpades).Column(2, QueenSpades));
        string before = game.Snapshot();
        game.Play.IsPaused = true;
        game.Tap(game.At(2, -1));
        game.PressStock();
        // The pause ends before the second tap, so that one must be refused because the card is
        // face down. The first tap would otherwise have sent the queen to the king.
        game.Play.IsPaused = false;
        game.Tap(game.At(2, 0));
        game.Settle();
        Assert.Equal(before, game.Snapshot());
        Assert.Empty(game.Model.Records);
        Assert.False(game.Play.TimerStarted);
    }

    [Fact]
    public void While_a_move_is_in_flight_undo_hint_and_the_stock_wait_and_the_buttons_are_off()
    {
        var game = Game(new SpiderBoard().Column(1, KingSpades).Column(2, QueenSpades));
        game.Tap(game.At(2, -1));
        Assert.False(game.Play.ButtonsOn);
        // These calls go straight to the table, past the button checks in the harness, so the
        // table itself has to refuse them.
        game.Table.Undo();
        game.Table.ShowHint();
        game.Table.DealRow();
        // The move is recorded before it lands. One record left means that undo did not take it
        // back and the deal added none.
        Assert.Single(game.Model.Records);
        Assert.Equal(0, game.Table.RowsDealt);
        game.Settle();
        Assert.True(game.Play.ButtonsOn);
        game.AssertSettled();
    }

    [Fact]
    public void A_new_game_during_a_flight_cancels_the_old_landing_and_ends_with_a_clean_deal()
    {
        var game = Game(new SpiderBoard().Column(1, KingSpades).Column(2, QueenSpades));
        game.Tap(game.At(2, -1));
        game.Host.Step();
        // This calls the play screen directly because the harness's own NewGame settles at once,
        // and the new deal has to begin while the queen is still flying.
        game.Play.NewGame();
        game.Host.Step();
        game.Settle();
        Assert.Empty(game.Model.Records);
        Assert.Equal(0, game.Play.MoveCount);
        // A late landing of the old move would show up as a record, a counted move or a wrong
        // number of cards in the columns.
        Assert.Equal(54, game.Ids.Sum(ids => ids.Count));
        game.AssertSettled();
        Assert.Equal(game.Table.WriteGame(), game.Stored);
    }

    [Fact]
    public void A_new_card_back_shows_at_once_on_face_down_cards_and_the_stock()
    {
        var game = new SpiderGameHarness(12);
        game.Table.ChangeCardBack(5);
        string back = Marrowdeck.Cards.CardPictures.Back(5);
        // Piece 0 lies face down at the head of column 0 and 103 is the last stock card, while 53
        // is the face-up end of column 3 and must keep its face.
        Assert.Equal(back, game.Piece(0).Background.Picture);
        Assert.Equal(back, game.Piece(103).Background.Picture);
        Assert.NotEqual(back, game.Piece(53).Background.Picture);
        Assert.Equal(back, game.Table.Stock.Sprite.Picture);
        Assert.Equal(5, game.Table.CardBack);
    }
}
