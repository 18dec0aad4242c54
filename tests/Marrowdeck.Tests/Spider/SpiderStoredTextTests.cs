using Marrowdeck.Spider;

namespace Marrowdeck.Tests.Spider;

/// <summary>
/// Games played from fixed seeds store exactly the texts kept in StoredGames/, and each of those texts, read
/// back into a fresh table, is written again to the same bytes: the stored format may not drift. (Each file
/// ends with a line break for the editors' sake; the stored text itself never does.)
/// </summary>
public sealed class SpiderStoredTextTests
{
    public static TheoryData<string> Games => [.. Play.Keys];

    private static readonly Dictionary<string, Func<SpiderGameHarness>> Play = new()
    {
        ["dealt"] = () =>
        {
            var game = new SpiderGameHarness(21);
            game.Play.Time = 73;
            game.Play.MoveCount = 12;
            return game;
        },
        ["empty column"] = () =>
        {
            var game = new SpiderGameHarness(2);
            game.Load(new SpiderBoard { WonSuits = 7, Deals = 4, Heads = false });
            return game;
        },
        ["collected suits and undo records in level mode"] = () =>
        {
            var board = new SpiderBoard()
                .Column(0, SpiderBoard.Run(0)).Column(1, 0)
                .Column(3, SpiderBoard.Run(2))
                .Column(5, 51).Column(6, 49).Column(7, 44);
            board.Stock.AddRange([37, 37, 37, 2]);
            var game = new SpiderGameHarness(8);
            game.Play.SavedLevel = 12;
            game.Load(board);
            game.Tap(game.At(1, -1));
            game.Settle();
            int queen = game.At(7, -1);
            for (int i = 0; i < 6; i++)
            {
                game.DragTo(queen, i % 2 == 0 ? 5 : 6);
                game.Settle();
            }
            game.PressStock();
            game.Settle();
            game.Play.Time = 4321;
            return game;
        },
    };

    private static string Expected(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Spider", "StoredGames", name.Replace(' ', '-') + ".txt")).TrimEnd('\n');

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_is_stored_as_the_same_text_and_that_text_reads_back_to_itself(string name)
    {
        string expected = Expected(name);
        Assert.Equal(expected, Play[name]().Table.WriteGame());

        Assert.True(SavedGame.TryParse(expected, out var saved));
        var again = new SpiderGameHarness(99, deal: false);
        again.Play.SavedLevel = saved!.Level;
        again.Load(saved);
        again.Play.Time = saved.Time;
        again.Play.MoveCount = saved.MoveCount;
        Assert.Equal(expected, again.Table.WriteGame());
    }
}
