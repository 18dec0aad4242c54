using Marrowdeck.FreeCell;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.FreeCell;

/// <summary>
/// Games played from fixed seeds store exactly the texts kept in StoredGames/, and each of those texts, read
/// back into a fresh table, is written again to the same bytes: the stored format may not drift. (Each file
/// ends with a line break for the editors' sake; the stored text itself never does.)
/// </summary>
public sealed class FreeCellStoredTextTests
{
    public static TheoryData<string> Games => [.. Play.Keys];

    private static readonly Dictionary<string, Func<FreeCellGameHarness>> Play = new()
    {
        ["dealt"] = () => new FreeCellGameHarness(21),
        ["undo records in level mode"] = () =>
        {
            var game = new FreeCellGameHarness(31);
            game.Play.SavedLevel = 7;
            for (int i = 0; i < 6; i++)
            {
                var open = game.LegalMoves();
                game.Tap(open[(i * 7) % open.Count].Value);
                game.Settle();
            }
            game.Host.Advance(3);
            return game;
        },
        ["every card home"] = () =>
        {
            var game = new FreeCellGameHarness(3);
            var home = Enumerable.Range(0, 4).Select(s => Enumerable.Range(0, 13).Select(r => r * 4 + s).ToArray()).ToArray();
            game.Lay([], [], [], [], [], [], [], [], [], [], [], [], home[0], home[1], home[2], home[3]);
            return game;
        },
    };

    private static string Expected(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "FreeCell", "StoredGames", name.Replace(' ', '-') + ".txt")).TrimEnd('\n');

    private static string Written(FreeCellGameHarness game)
    {
        game.Table.SaveGame();
        return game.Host.Store.GetString(SavedGame.Key);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_is_stored_as_the_same_text_and_that_text_reads_back_to_itself(string name)
    {
        string expected = Expected(name);
        Assert.Equal(expected, Written(Play[name]()));

        Assert.True(SavedGame.TryParse(expected, out var saved));
        var again = new FreeCellGameHarness(99, store: new MemoryStore());
        again.Play.SavedLevel = saved.Level;
        again.Table.Load(saved);
        again.Settle();
        Assert.Equal(expected, Written(again));
    }
}
