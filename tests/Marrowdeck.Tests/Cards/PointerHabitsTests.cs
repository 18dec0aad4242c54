using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;
using Marrowdeck.Tests.FreeCell;

namespace Marrowdeck.Tests.Cards;

/// <summary>
/// The mouse as desktop players expect it, on small FreeCell boards: a carried card keeps the spot it was
/// taken by, a press and a fast move within one frame drag the card under the press, and a double click
/// that sent a card home does not also send the card that came to lie under it.
/// </summary>
public sealed class PointerHabitsTests
{
    private static readonly int AceSpades = CardValue.Of(0, 1), TwoSpades = CardValue.Of(1, 1), TenClubs = CardValue.Of(9, 0),
        NineHearts = CardValue.Of(8, 2);

    /// <summary>A column that can never be lifted whole, so that the board is never offered the automatic finish.</summary>
    private static readonly int[] Stuck = [CardValue.Of(12, 3), CardValue.Of(11, 3)];

    private static FreeCellGameHarness Lay(int[] first, int[] second)
    {
        var game = new FreeCellGameHarness(3);
        game.Lay(first, second, [], [], [], [], [], Stuck);
        return game;
    }

    private static Vector2 At(Piece piece) => new(piece.Node.LocalPosition.X, piece.Node.LocalPosition.Y);

    [Fact]
    public void A_carried_card_keeps_its_offset_to_the_pointer_from_where_it_was_taken()
    {
        var game = Lay([NineHearts], [TenClubs]);
        var piece = game.Piece(NineHearts);
        var grip = new Vector2(game.Layout.CardWidth * 0.3f, game.Layout.CardHeight * 0.4f);
        var press = At(piece) + grip;

        game.Host.Down(press);
        game.Host.Move(press + new Vector2(0.5f, -0.2f));
        game.Host.Move(press + new Vector2(1f, -0.4f));

        Assert.Equal(press + new Vector2(1f, -0.4f) - grip, At(piece));
    }

    [Fact]
    public void A_press_and_a_fast_move_within_one_frame_drag_the_card_under_the_press()
    {
        var game = Lay([NineHearts], [TenClubs]);
        var camera = game.Host.Scene.Camera;
        var press = camera.WorldToScreen(game.PointOn(NineHearts));
        // An empty column takes the card, but a tap would send it onto the ten instead.
        var drop = camera.WorldToScreen(game.DropPoint(2));

        Engine.Input.PointerChanged(press, held: true);
        Engine.Input.PointerChanged(drop, held: false);
        Engine.Input.PointerScreen = drop;
        game.Host.Step();
        game.Settle();

        Assert.Equal([NineHearts], game.Board[2]);
    }

    [Fact]
    public void A_fast_move_onto_a_column_that_refuses_the_card_puts_it_back_instead_of_tapping_it_away()
    {
        var game = Lay([NineHearts], [TenClubs]);
        var camera = game.Host.Scene.Camera;
        var press = camera.WorldToScreen(game.PointOn(NineHearts));
        var refusing = camera.WorldToScreen(game.DropPoint(7));

        Engine.Input.PointerChanged(press, held: true);
        Engine.Input.PointerChanged(refusing, held: false);
        Engine.Input.PointerScreen = refusing;
        game.Host.Step();
        game.Settle();

        Assert.Equal([NineHearts], game.Board[0]);
        game.AssertSettled();
    }

    [Fact]
    public void A_double_click_sends_the_card_home_and_leaves_the_card_under_it_where_it_lies()
    {
        var game = Lay([TwoSpades, AceSpades], [TenClubs]);
        var point = game.PointOn(AceSpades);

        game.Host.QuickTap(point);
        game.Settle();
        game.Host.QuickTap(point);
        game.Settle();

        Assert.Equal([AceSpades], game.Board[Piles.FirstFoundation]);
        Assert.Equal([TwoSpades], game.Board[0]);

        // Once the double click is over, a click on the card acts again.
        game.Host.Advance(PointerBoard.DoubleClickTime);
        game.Host.QuickTap(point);
        game.Settle();
        Assert.Equal([AceSpades, TwoSpades], game.Board[Piles.FirstFoundation]);
    }
}
