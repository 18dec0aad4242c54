/*
 * Plays moves with a simulated pointer, by tap and by drag, and checks where the cards land and
 * what is recorded. DrawUntilMove draws until some move is open; LegalMoves then gives the card,
 * its slot and place, and its destinations, foundations before columns. A tap goes to the first
 * destination, a drag to the slot it is dropped on. What tells them apart is whether the pointer
 * left the slop around the press, which sets WasDragged.
 */
using Marrowdeck.Klondike;
using Marrowdeck.Shell;

namespace Marrowdeck.Tests.Klondike;

public sealed class TableViewMoveTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(19)]
    public void A_tap_sends_the_card_to_its_first_destination(int seed)
    {
        var game = new KlondikeGameHarness(seed);
        Assert.True(game.DrawUntilMove());
        // Read before the tap, since the move changes the board these values describe.
        var (v, slot, place, dest) = game.LegalMoves()[0];
        int moves = game.Play.MoveCount, records = game.Model.Records.Count;

        game.Tap(v);
        game.Settle();

        Assert.Contains(v, game.Board[dest[0]]);
        Assert.Equal(moves + 1, game.Play.MoveCount);
        Assert.Equal(records + 1, game.Model.Records.Count);
        Assert.Equal(slot, game.Model.Records[^1].Source);
        game.AssertSettled();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void A_press_and_release_within_one_frame_is_a_tap(int seed)
    {
        var game = new KlondikeGameHarness(seed);
        Assert.True(game.DrawUntilMove());
        var (v, _, _, dest) = game.LegalMoves()[0];

        game.Host.QuickTap(game.PointOn(v));
        game.Settle();

        Assert.Contains(v, game.Board[dest[0]]);
        game.AssertSettled();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void A_click_held_for_a_few_frames_with_a_little_jitter_is_still_a_tap(int seed)
    {
        var game = new KlondikeGameHarness(seed);
        Assert.True(game.DrawUntilMove());
        var (v, _, _, dest) = game.LegalMoves()[0];
        var at = game.PointOn(v);

        game.Host.Down(at);
        // The pointer strays by up to 0.03 sideways and 0.02 down, about 0.036 from the press,
        // which stays inside the slop.
        for (int i = 0; i < 4; i++) game.Host.Move(at + new System.Numerics.Vector2(0.03f * (i % 2), -0.02f));
        Assert.False(game.Model.WasDragged);
        game.Host.Up(at);
        game.Settle();

        Assert.Contains(v, game.Board[dest[0]]);
        game.AssertSettled();
    }

    [Fact]
    public void A_pointer_that_travels_past_the_slop_carries_the_cards()
    {
        var game = new KlondikeGameHarness(2);
        Assert.True(game.DrawUntilMove());
        var (v, _, _, _) = game.LegalMoves()[0];
        var at = game.PointOn(v);

        game.Host.Down(at);
        // Twice the slop is clearly a drag. The release is back at the start, so the test only
        // asks that the cards come to rest, not where.
        game.Host.Move(at + new System.Numerics.Vector2(0, -2 * Marrowdeck.Cards.CardPiece.DragSlop));
        Assert.True(game.Model.WasDragged);
        game.Host.Up(at);
        game.Settle();
        game.AssertSettled();
    }

    [Theory]
    [InlineData(2)]
    [InlineData(13)]
    [InlineData(21)]
    public void A_drag_drops_the_run_on_the_slot_under_it(int seed)
    {
        var game = new KlondikeGameHarness(seed);
        Assert.True(game.DrawUntilMove());
        // The last move and its last destination are used, so the drop can differ from what a tap
        // would choose.
        var (v, _, _, dest) = game.LegalMoves()[^1];
        int target = dest[^1];

        game.DragTo(v, target);
        game.Settle();

        Assert.Contains(v, game.Board[target]);
        Assert.Equal(target, game.Model.Records[^1].Destination);
        game.AssertSettled();
    }

    [Fact]
    public void A_refused_drop_puts_the_cards_back_with_the_wrong_move_sound_and_records_nothing()
    {
        var game = new KlondikeGameHarness(4);
        int column = 6, top = game.Board[column][^1];
        // Finds the first other column that won't take the card. First throws if there is none,
        // which fails the test rather than dropping on a legal column.
        int target = Enumerable.Range(0, 7).First(c =>
        {
            var dest = new List<int>();
            game.Model.Rules.AddDestinations(game.Model.Slots, top, dest, 1);
            return c != column && !dest.Contains(c);
        });
        int moves = game.Play.MoveCount, wrong = game.Sound.CountOf(SoundPlayer.WrongMoveClip);

        game.DragTo(top, target);
        game.Settle();

        Assert.Equal(top, game.Board[column][^1]);
        Assert.Empty(game.Model.Records);
        Assert.Equal(moves, game.Play.MoveCount);
        Assert.Equal(wrong + 1, game.Sound.CountOf(SoundPlayer.WrongMoveClip));
        // The refused card must also be let go, or it would still count as held.
        Assert.Empty(game.Table.Held.Ids);
        game.AssertSettled();
    }

    [Fact]
    public void A_press_on_a_face_down_card_does_nothing()
    {
        var game = new KlondikeGameHarness(6);
        // Place 0 of column 6 lies under five more face-down cards and a face-up one.
        int hidden = game.Board[6][0];

        game.DragTo(hidden, 0);
        game.Settle();

        Assert.Equal(hidden, game.Board[6][0]);
        Assert.Empty(game.Model.Records);
        game.AssertSettled();
    }

    [Fact]
    public void Cards_in_flight_take_no_presses_until_they_have_landed()
    {
        var game = new KlondikeGameHarness(1);
        Assert.True(game.DrawUntilMove());
        var (v, _, _, _) = game.LegalMoves()[0];

        game.Tap(v);
        // Checked right after the tap, before Settle; the stock is blocked along with the moving
        // card.
        Assert.False(game.Piece(v).Touch.Enabled);
        Assert.False(game.Stock.Touch.Enabled);

        game.Settle();
        Assert.True(game.Piece(v).Touch.Enabled);
        Assert.True(game.Stock.Touch.Enabled);
    }
}
