/*
 * Deals a seeded four-suit game through the harness and checks its opening layout by card id.
 */
using Marrowdeck.Spider;

namespace Marrowdeck.Tests.Spider;

public sealed class SpiderDealTests
{
    [Fact]
    public void The_opening_deal_lays_six_cards_in_columns_0_to_3_five_in_4_to_9_and_fifty_in_the_stock()
    {
        var game = new SpiderGameHarness(7);
        for (int c = 0; c < 10; c++)
        {
            int n = c < 4 ? 6 : 5;
            Assert.Equal(n, game.Ids[c].Count);
            Assert.Equal(n - 1, game.Model.FirstFaceUp[c]);
            // Ids go round the ten columns in deal order, so column 3 holds 3, 13, 23 and so on to
            // 53.
            for (int k = 0; k < n; k++) Assert.Equal(c + 10 * k, game.Ids[c][k]);
        }
        Assert.Equal(0, game.Table.RowsDealt);
        // Ids 44 to 49 end columns 4 to 9, and 50 to 53 end columns 0 to 3.
        for (int id = 0; id < 104; id++) Assert.Equal(id >= 44 && id <= 53, game.Piece(id).IsFaceUp);
        game.AssertSettled();
        Assert.True(game.Play.ButtonsOn);
        Assert.True(game.Host.Store.HasKey(SavedGame.Key));
    }
}
