using Marrowdeck.Cards;
using Marrowdeck.FreeCell;

namespace Marrowdeck.Tests.FreeCell;

[Collection(SceneCollection.Name)]
public sealed class FreeCellDealTests
{
    [Fact]
    public void The_deal_lays_the_permutation_out_in_eight_columns_and_saves()
    {
        var game = new FreeCellGameHarness(7);
        var deal = game.Table.CardValues;
        Assert.Equal([7, 7, 7, 7, 6, 6, 6, 6], game.Board.Take(8).Select(c => c.Count));
        Assert.All(game.Board.Skip(8), s => Assert.Empty(s));
        for (int i = 0; i < CardValue.Count; i++) Assert.Equal((i % 8, i / 8), game.Where(deal[i]));
        Assert.Equal(4, game.Model.NumberFreeCell);
        Assert.Equal(0, game.Model.NumberFreeTable);
        game.AssertSettled();
        Assert.True(game.Table.IsInputOpen);
        Assert.True(game.Play.ButtonsOn);
        Assert.True(game.Host.Store.HasKey(SavedGameF.DATA_GAMEF));
    }
}
