/*
 * Pins deal 1 to known cards at both ends of its order, and checks that sorted deals give 0 to 51,
 * which catches a missing card as well as a repeated one.
 */
using Marrowdeck.Cards;
using Marrowdeck.FreeCell;

namespace Marrowdeck.Tests.FreeCell;

public class NumberedDealTests
{
    private const int Spades = 0, Clubs = 1, Hearts = 2, Diamonds = 3;

    [Fact]
    public void Deal_one_opens_with_the_row_players_know()
    {
        int[] firstRow =
        [
            CardValue.Of(10, Diamonds), CardValue.Of(1, Diamonds), CardValue.Of(8, Hearts), CardValue.Of(10, Clubs),
            CardValue.Of(4, Diamonds), CardValue.Of(6, Hearts), CardValue.Of(6, Clubs), CardValue.Of(4, Hearts),
        ];

        Assert.Equal(firstRow, NumberedDeal.Order(1)[..8]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(11982)]
    [InlineData(int.MaxValue)]
    public void Every_deal_holds_each_card_once(int number) =>
        Assert.Equal(Enumerable.Range(0, 52), NumberedDeal.Order(number).Order());

    [Fact]
    public void Deal_one_ends_with_its_short_last_row()
    {
        // Rows are eight cards wide, so six full rows fill indices 0 to 47 and the last four cards
        // start at 48.
        int[] lastRow = [CardValue.Of(5, Spades), CardValue.Of(8, Clubs), CardValue.Of(1, Hearts), CardValue.Of(5, Hearts)];

        Assert.Equal(lastRow, NumberedDeal.Order(1)[48..]);
    }
}
