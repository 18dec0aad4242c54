/*
 * Writes slot, place, value and face state to pieces of a Klondike table dealt from seed 3, then
 * reads back the node position, picture and flags those setters leave. The setters act at once, so
 * no test steps the game between a write and its check. The same seed gives each test the same
 * deal.
 */
using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Klondike;
using Marrowdeck.Tests.Klondike;

namespace Marrowdeck.Tests.Cards;

/// <summary>The Klondike card piece on a dealt table: where a slot and place put it, which picture it shows, and its waiting state.</summary>
public sealed class CardTests
{
    private readonly KlondikeGameHarness _game = new(seed: 3);

    [Theory]
    [InlineData(2, 3, 3)]
    [InlineData(8, 3, 0)]
    [InlineData(10, 0, 0)]
    public void A_slot_and_place_put_the_piece_down_its_column_or_on_its_foundation(int slot, int place, int fanSteps)
    {
        var card = _game.Piece(51);
        card.Slot = slot;
        card.Place = place;

        var anchor = _game.Layout.SlotAnchors[slot];
        // Slot 2, place 3 stands three fan steps below its anchor; slot 8, place 3 stays on its
        // anchor. Both get Z -3, so on a foundation depth alone orders the cards.
        Assert.Equal(new Vector3(anchor.X, anchor.Y - fanSteps * _game.Layout.FanStep, -place), card.Node.LocalPosition);
    }

    [Fact]
    public void A_piece_in_the_waste_keeps_its_spot_and_takes_the_depth_of_its_place()
    {
        var card = _game.Piece(51);
        card.Node.LocalPosition = new Vector3(1.5f, 2.5f, 0);
        card.Slot = Piles.Waste;
        card.Place = 4;

        Assert.Equal(new Vector3(1.5f, 2.5f, -4), card.Node.LocalPosition);
    }

    [Fact]
    public void A_new_value_shows_its_face_until_the_face_state_is_set_again()
    {
        var card = _game.Piece(7);
        card.IsFaceUp = false;
        Assert.Equal(CardPictures.Back(_game.Table.CardBack), card.Background.Picture);

        card.Value = 7;
        Assert.Equal(CardPictures.Face(7), card.Background.Picture);

        // This must repaint although false was also the last state set; skipping an unchanged flag
        // could leave the face showing.
        card.IsFaceUp = false;
        Assert.Equal(CardPictures.Back(_game.Table.CardBack), card.Background.Picture);
    }

    [Fact]
    public void A_reset_piece_waits_face_down_in_the_stock_slot_with_no_place()
    {
        var card = _game.Piece(_game.Board[6][^1]);
        card.ShowHint();

        card.ResetForDeal();

        Assert.Equal(Piles.Waste, card.Slot);
        Assert.Equal(-1, card.Place);
        Assert.False(card.IsFaceUp);
        Assert.False(card.Border!.Active);
        Assert.Equal(CardPictures.Back(_game.Table.CardBack), card.Background.Picture);
        // Place -1 gives Z 1 by the same -place rule that the other tests check.
        Assert.Equal(1f, card.Node.LocalPosition.Z);
    }

    [Fact]
    public void A_card_back_beyond_the_list_shows_the_first_back()
    {
        _game.Table.ChangeCardBack(CardPictures.BackCount + 3);

        // The fallback is back 0, not a wrap round to 3, and the face-down piece and the stock
        // must agree on it.
        Assert.Equal(CardPictures.Back(0), _game.Piece(_game.Board[6][0]).Background.Picture);
        Assert.Equal(CardPictures.Back(0), _game.Stock.Sprite.Picture);
    }
}
