using Marrowdeck.App;
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Spider;
using Marrowdeck.Tests.Shell;
using Marrowdeck.Tests.Spider;

namespace Marrowdeck.Tests.Platform;

/// <summary>
/// A store an earlier build wrote (Fixtures/README.md says what it holds and which build wrote it): today's
/// code must read it to the same values and tables, resume its games as they were, and write back the same
/// bytes. Renames of the code must leave every one of these checks passing unchanged.
/// </summary>
public sealed class StoredFormatTests : IDisposable
{
    private const string Fixture = "store-2026-12.json";
    private const string AfterUndo = "store-2026-12-after-undo.json";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marrowdeck-fixture-" + Guid.NewGuid().ToString("N"));

    // Opening the scenes on the fixture puts its settings into these; they go back as they were.
    private readonly IKeyValueStore _store = Engine.Store;
    private readonly ISound _sound = Engine.Sound;
    private readonly IAds _ads = Engine.Ads;

    public StoredFormatTests()
    {
        Directory.CreateDirectory(_folder);
        File.Copy(FixturePath(Fixture), StorePath);
        SceneCatalog.RegisterAll();
    }

    public void Dispose()
    {
        Engine.Reset(_store, _sound, _ads);
        GameRandom.Unseed();
        Directory.Delete(_folder, recursive: true);
    }

    private string StorePath => Path.Combine(_folder, FileStore.FileName);

    private static string FixturePath(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", name);

    private static IReadOnlyDictionary<string, object> FixtureValues(string name)
    {
        string folder = Path.Combine(Path.GetTempPath(), "marrowdeck-fixture-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.Copy(FixturePath(name), Path.Combine(folder, FileStore.FileName));
            return new FileStore(folder).Snapshot();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Every key of the fixture: ints with their value, strings with how they begin.</summary>
    private static readonly Dictionary<string, object> Expected = new()
    {
        ["BEST_SCORES"] = 16850,
        ["CARD_BACK"] = 4,
        ["CARD_BACKF"] = 3,
        ["CARD_BACKS"] = 2,
        ["DATA_GAMEF"] = "-1*38_1_1-50_1_1-20_1_1-",
        ["DATA_GAMES"] = "3*1*34_0_1-8_0_1-20_0_1-",
        ["GAME_MODE"] = 3,
        ["GAME_MODEF"] = 3,
        ["GAME_MODES"] = 2,
        ["IS_OFF_MUSIC"] = "TRUE",
        ["LEVEL_RATINGS"] = 3,
        ["LevelMax"] = 4,
        ["RATE_DATAS"] = 1,
        ["TOP_SCORE1"] = 188,
        ["TOP_SCORE2"] = 312,
        ["TOP_SCORE3"] = 10000,
        ["TOP_SCOREF1"] = 99,
        ["TOP_SCOREF2"] = 10000,
        ["TOP_SCOREF3"] = 10000,
        ["TOP_SCORES1"] = 263,
        ["TOP_SCORES2"] = 405,
        ["TOP_SCORES3"] = 10000,
        ["USER_DATA"] = "*+1-3-13300+1-2-7450+1-1-964+1-0-0+0-0-0",
        ["USER_DATAF"] = "*+1-3-10500+1-2-8000+1-1-867+1-0-0+0-0-0",
        ["USER_DATAS"] = "*+1-3-0+1-2-0+1-1-0+1-0-0+0-0-0",
    };

    [Fact]
    public void Every_key_reads_back_with_its_kind_and_value()
    {
        var store = new FileStore(_folder);

        var values = store.Snapshot();
        Assert.Equal(Expected.Keys.Order(StringComparer.Ordinal), values.Keys.Order(StringComparer.Ordinal));
        foreach (var (key, expected) in Expected)
        {
            if (expected is int number)
            {
                Assert.True(values[key] is int, $"{key} is not an int");
                Assert.Equal(number, store.GetInt(key, -1));
            }
            else
            {
                Assert.True(values[key] is string, $"{key} is not a string");
                Assert.StartsWith((string)expected, store.GetString(key), StringComparison.Ordinal);
            }
        }
        Assert.False(store.Dirty);
    }

    [Theory]
    [InlineData(Fixture)]
    [InlineData(AfterUndo)]
    public void Every_key_set_again_to_what_it_read_writes_the_same_bytes(string fixture)
    {
        File.Copy(FixturePath(fixture), StorePath, overwrite: true);
        var store = new FileStore(_folder);

        // A value changed and put back leaves the store to be written, so the whole file is written anew.
        foreach (var (key, value) in store.Snapshot())
        {
            if (value is int i)
            {
                store.SetInt(key, i + 1);
                store.SetInt(key, i);
            }
            else
            {
                store.SetString(key, value + "x");
                store.SetString(key, (string)value);
            }
        }
        Assert.True(store.Dirty);
        store.Flush();

        Assert.Equal(1, store.Writes);
        Assert.Equal(File.ReadAllBytes(FixturePath(fixture)), File.ReadAllBytes(StorePath));
    }

    [Fact]
    public void The_spider_game_resumes_as_stored_saves_back_the_same_text_and_undoes_as_the_old_build_did()
    {
        var store = new FileStore(_folder);
        var before = store.Snapshot();
        string saved = store.GetString(Marrowdeck.Spider.SavedGame.Key);
        Assert.True(Marrowdeck.Spider.SavedGame.TryParse(saved, out var stored));

        var game = new SpiderGameHarness(1, deal: false, store: store, scene: SpiderSolitaireScene.Name);
        game.Host.Advance(LoadingPanel.Duration + 0.1);
        var manager = game.Manager;
        var play = manager.PlayGameController!;

        Assert.True(play.IsVisible);
        Assert.Equal((GameMode.Levels, 3), (manager.GameMode, manager.CurrentLevel));
        Assert.Equal(stored!.Ids, game.Ids);
        Assert.Equal(stored.Values, game.Values);
        Assert.Equal(stored.FirstFaceUp, game.Model.FirstFaceUp);
        Assert.Equal(1, game.Table.RowsDealt);
        Assert.Equal(6, game.Model.Records.Count);
        Assert.Equal(("Move : 5", "Time 00:49"), (play.MoveText.Text, play.TimeText.Text));
        game.AssertSettled();

        // The down-arrow key saves at once.
        game.Host.PressKey(Key.Down);
        Assert.Equal(before, store.Snapshot());

        game.Host.Click(play.UndoButton);
        game.Settle();
        AssertOnlyChanged(store, before, Marrowdeck.Spider.SavedGame.Key, 6);
    }

    [Fact]
    public void The_freecell_game_resumes_as_stored_saves_back_the_same_text_and_undoes_as_the_old_build_did()
    {
        var store = new FileStore(_folder);
        var before = store.Snapshot();
        string saved = store.GetString(Marrowdeck.FreeCell.SavedGame.Key);
        Assert.True(Marrowdeck.FreeCell.SavedGame.TryParse(saved, out var stored));
        // One of the moves went into a free cell and one came out of it.
        Assert.Contains(stored.Records, u => Marrowdeck.FreeCell.Piles.IsFreeCell(u.To));
        Assert.Contains(stored.Records, u => Marrowdeck.FreeCell.Piles.IsFreeCell(u.From));

        var scene = new FreecellSceneHarness(1, store);
        scene.PastLoading();

        Assert.True(scene.Play.IsVisible);
        Assert.Equal((GameMode.FreePlay, -1), (scene.Manager.GameMode, scene.Manager.CurrentLevel));
        Assert.Equal(stored.Slots, scene.Slots());
        Assert.Equal(6, scene.Model.Records.Count);
        Assert.Equal(("Move : 6", "Time 00:37"), (scene.Play.MoveText.Text, scene.Play.TimeText.Text));
        scene.Board.AssertSettled();

        scene.Table.SaveGame();
        Assert.Equal(before, store.Snapshot());

        scene.Host.Click(scene.Play.UndoButton);
        scene.Board.Settle();
        AssertOnlyChanged(store, before, Marrowdeck.FreeCell.SavedGame.Key, 3);
    }

    /// <summary>
    /// The key now holds what the old build wrote after the same steps, and a new key beside it the one record
    /// the undo took back (the last of the stored game's records section <paramref name="records"/>), for a
    /// redo; every other key is as it was.
    /// </summary>
    private static void AssertOnlyChanged(FileStore store, IReadOnlyDictionary<string, object> before, string key, int records)
    {
        string undone = ((string)before[key]).Split('*')[records].Split('-')[^1];
        var expected = new Dictionary<string, object>(before)
        {
            [key] = FixtureValues(AfterUndo)[key],
            [Marrowdeck.Play.StoredRedo.KeyFor(key)] = undone,
        };
        Assert.NotEqual(before[key], expected[key]);
        Assert.Equal(expected, store.Snapshot());
    }

    /// <summary>(level, unlocked, stars, score) of the first levels of map 1; every later level is locked and unplayed.</summary>
    public static TheoryData<string, (int, bool, int, int)[], int[]> Records => new()
    {
        { ClassicSolitaireScene.Name, [(1, true, 3, 13300), (2, true, 2, 7450), (3, true, 1, 964), (4, true, 0, 0)], [188, 312, 10000] },
        { SpiderSolitaireScene.Name, [(1, true, 3, 0), (2, true, 2, 0), (3, true, 1, 0), (4, true, 0, 0)], [263, 405, 10000] },
        { FreecellSolitaireScene.Name, [(1, true, 3, 10500), (2, true, 2, 8000), (3, true, 1, 867), (4, true, 0, 0)], [99, 10000, 10000] },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Level_records_and_top_times_read_back_to_the_same_tables_in_each_game(string sceneName, (int, bool, int, int)[] played, int[] topTimes)
    {
        var store = new FileStore(_folder);
        var before = store.Snapshot();

        var host = new HeadlessHost(sceneName, store);
        host.Advance(LoadingPanel.Duration + 0.1);
        ScreenManagerBase manager = sceneName switch
        {
            ClassicSolitaireScene.Name => Engine.Scene.Get<Marrowdeck.Shell.Klondike.ScreenManager>(),
            SpiderSolitaireScene.Name => Engine.Scene.Get<Marrowdeck.Shell.Spider.ScreenManager>(),
            _ => Engine.Scene.Get<Marrowdeck.Shell.FreeCell.ScreenManager>(),
        };

        Assert.Equal(15, manager.LevelRecords.Count);
        Assert.All(manager.LevelRecords.Values, map => Assert.Equal(20, map.Count));
        var records = manager.LevelRecords.OrderBy(m => m.Key).SelectMany(m => m.Value).Select(r => (r.Level, !r.IsLock, r.Star, r.Score)).ToList();
        Assert.Equal(played, records.Take(played.Length));
        Assert.All(records.Skip(played.Length), r => Assert.Equal((false, 0, 0), (r.Item2, r.Star, r.Score)));
        Assert.Equal(topTimes, manager.ReadTopTimes());

        // The shell's writer gives back the stored text, and opening the game changed nothing stored.
        Assert.Equal(store.GetString(manager.LevelRecordsStoreKey), LevelRecords.Write(manager.LevelRecords));
        Assert.Equal(before, store.Snapshot());
    }
}
