/*
 * Checks that a spider game survives being written as text and read back, and that damaged text is
 * refused. A test plays in a SpiderGameHarness, takes the stored text and hands it to Reopen,
 * which loads it into a second harness for comparing snapshots, undo steps and the text written
 * again. The text has ten fields parted by asterisks; inside them hyphens part columns or cards,
 * and underscores part the items of one. The refusal test spoils such text with the edits listed
 * in Damage.
 */
using Marrowdeck.Platform;
using Marrowdeck.Spider;

namespace Marrowdeck.Tests.Spider;

/// <summary>The stored game: written after each action, read back exactly, and refused whole when damaged.</summary>
public sealed class SpiderSavedGameTests
{
    /// <summary>A second scene reads what the first stored, as the next launch would.</summary>
    private static SpiderGameHarness Reopen(string stored, int seed = 99)
    {
        // A new store and another seed leave the text as the only link to the first game.
        var store = new MemoryStore();
        var game = new SpiderGameHarness(seed, deal: false, store: store);
        Assert.True(SavedGame.TryParse(stored, out var saved));
        game.Load(saved!);
        return game;
    }

    [Fact]
    public void The_game_saved_after_the_deal_reads_back_to_the_same_table()
    {
        var game = new SpiderGameHarness(21);
        game.Play.Time = 73;
        game.Play.MoveCount = 12;
        // The key press follows the two assignments because the text read next must already hold
        // 73 and 12.
        game.Host.PressKey(Key.Down);
        string stored = game.Stored;
        var fields = stored.Split('*');
        Assert.Equal(10, fields.Length);
        Assert.Equal("-1", fields[0]);
        Assert.Equal("0", fields[1]);
        // Each entry is the place, from zero, of a column's first face-up card. Four columns get
        // six cards and six get five, 54 in all, with the last one face up, hence 5 and 4.
        Assert.Equal("5_5_5_5_4_4_4_4_4_4", fields[7]);
        Assert.Equal(("", "", "73", "12"), (fields[5], fields[6], fields[8], fields[9]));
        Assert.StartsWith("0_10_20_30_40_50-", fields[4]);

        var again = Reopen(stored);
        again.AssertSettled();
        Assert.Equal(game.Snapshot(), again.Snapshot());
        Assert.Equal((73, 12), (again.Play.Time, again.Play.MoveCount));
        Assert.Equal(stored, again.Table.WriteGame());
        Assert.Empty(again.Model.Records);
    }

    [Fact]
    public void An_empty_column_is_an_empty_entry_and_reads_back_empty()
    {
        var game = new SpiderGameHarness(2);
        // Seven suits take 91 cards and the one undealt row 10, which leaves 3 of 104 for the
        // columns, so column 9 is empty.
        game.Load(new SpiderBoard { WonSuits = 7, Deals = 4, Heads = false });
        string stored = game.Table.WriteGame();
        var columns = stored.Split('*')[3].Split('-');
        Assert.Equal(10, columns.Length);
        Assert.Equal("", columns[9]);
        var again = Reopen(stored);
        Assert.Empty(again.Ids[9]);
        Assert.Equal(stored, again.Table.WriteGame());
        again.AssertSettled();
    }

    [Fact]
    public void Two_collected_suits_and_thirty_undo_records_read_back_and_undo_as_before()
    {
        // A value is four times the rank, the ace being 0, plus the suit: 0 is the ace that
        // completes column 0, 51 and 49 are kings, and 44 is a queen that fits on either.
        var board = new SpiderBoard()
            .Column(0, SpiderBoard.Run(0)).Column(1, 0)
            .Column(3, SpiderBoard.Run(2))
            .Column(5, 51).Column(6, 49).Column(7, 44);
        // Stock cards go to the columns in order, so the fourth, the ace of suit 2, completes the
        // run in column 3.
        board.Stock.AddRange([37, 37, 37, 2]);
        var game = new SpiderGameHarness(8);
        game.Load(board);
        game.Tap(game.At(1, -1));
        game.Settle();
        int queen = game.At(7, -1);
        // The queen goes to column 5 on even turns and to 6 on odd ones. With the tap before and
        // the deal after, that makes 1 + 28 + 1 = 30 records.
        for (int i = 0; i < 28; i++)
        {
            game.DragTo(queen, i % 2 == 0 ? 5 : 6);
            game.Settle();
        }
        game.PressStock();
        game.Settle();
        Assert.Equal(2, game.Table.SuitsCollected);
        Assert.Equal(30, game.Model.Records.Count);
        game.AssertSettled();
        string stored = game.Stored;
        Assert.Equal(game.Table.WriteGame(), stored);
        Assert.True(SavedGame.TryParse(stored, out var parsed));
        Assert.Equal(game.Model.Collected, parsed!.Collected);
        Assert.Equal(30, parsed.Records.Count);
        Assert.All(parsed.Records.Zip(game.Model.Records), p => Assert.Equal(Json(p.Second), Json(p.First)));

        // Each scene plays on its own table: the first game undoes first, the resumed one must follow it step by step.
        var undone = new List<string> { game.Snapshot() };
        // Entry 0 is the table before any undo and entry i the table after i of them, so the
        // replay below starts at 1.
        for (int i = 0; i < 30; i++)
        {
            game.PressUndo();
            game.Settle();
            undone.Add(game.Snapshot());
        }
        var again = Reopen(stored);
        Assert.Equal(undone[0], again.Snapshot());
        for (int i = 1; i <= 30; i++)
        {
            again.PressUndo();
            again.Settle();
            Assert.Equal(undone[i], again.Snapshot());
        }
        again.AssertSettled();
        Assert.Equal(0, again.Table.SuitsCollected);
    }

    [Fact]
    public void An_undo_record_that_does_not_fit_the_board_is_dropped_without_effect()
    {
        var game = new SpiderGameHarness(9);
        game.Load(new SpiderBoard().Column(1, 48).Column(2, 44));
        game.Tap(game.At(2, -1));
        game.Settle();
        // The queen went to column 1, but the text now claims column 3, where she does not lie.
        // Reopen still parses this, so the mismatch has to be caught when the undo is pressed.
        string stored = game.Stored.Replace("\"CollumDes\":1,", "\"CollumDes\":3,");
        var again = Reopen(stored);
        string before = again.Snapshot();
        int moves = again.Play.MoveCount;
        again.PressUndo();
        again.Settle();
        Assert.Empty(again.Model.Records);
        Assert.Equal(before, again.Snapshot());
        Assert.Equal(moves, again.Play.MoveCount);
        again.AssertSettled();
    }

    [Fact]
    public void Resuming_while_a_move_lands_stops_the_table_s_own_steps_and_no_one_else_s()
    {
        var game = new SpiderGameHarness(10);
        game.Load(new SpiderBoard().Column(1, 48).Column(2, 44));
        string stored = game.Table.WriteGame();
        game.Tap(game.At(2, -1));
        // After 0.12 s the move is still under way, so Load has to break off its remaining steps.
        game.Host.Advance(0.12);
        bool shellStep = false;
        // This call belongs to the scene, not to the table. Load must let its 0.05 s pass without
        // cancelling it, as the flag is checked with no Advance in between.
        game.Host.Scene.Tweens.DelayedCall(0.05f, () => shellStep = true);
        Assert.True(SavedGame.TryParse(stored, out var saved));
        game.Load(saved!);
        Assert.True(shellStep);
        Assert.Empty(game.Model.Records);
        Assert.Equal(stored, game.Table.WriteGame());
        Assert.True(game.Play.ButtonsOn);
        game.AssertSettled();
    }

    private static string Json(MoveRecord undo) =>
        System.Text.Json.JsonSerializer.Serialize(undo, UndoSJsonForTests.Default.MoveRecord);

    [Fact]
    public void An_undo_record_is_written_with_its_members_in_order_and_no_white_space()
    {
        var undo = new MoveRecord { Place = 3, Column = 2, Destination = 5, Values = [20, 16], Ids = [13, 41], TurnedUp = true };
        // These names are the stored format, spelling included: Place is written as Index and Ids
        // as ListIndex. Members left at false or 0 are written too.
        Assert.Equal("{\"Index\":3,\"Collum\":2,\"CollumDes\":5,\"ListValue\":[20,16],\"ListIndex\":[13,41],\"Isflip\":true,\"IsGetCollum\":false,\"IsflipCollumdes\":false,\"Lenght\":0,\"IndexDes\":0}", Json(undo));
    }

    /// <summary>
    /// Each entry pairs a label, shown when the test fails, with an edit of valid text. Some edits
    /// rely on the opening deal: ids that start 0_10_20 become 0_0_20, which doubles id 0 and loses
    /// 10. The time 2147483647 still fits an int, so it takes a range check to refuse it.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damage => new()
    {
        { "a field missing", s => s[..s.LastIndexOf('*')] },
        { "a field too many", s => s + "*0" },
        { "deals not a number", s => Field(s, 1, _ => "x") },
        { "deals past five", s => Field(s, 1, _ => "6") },
        { "a card value of 52", s => Field(s, 2, f => "52" + f[f.IndexOf('_')..]) },
        { "103 cards", s => Field(s, 2, f => f[(f.IndexOf('-') + 1)..]) },
        { "a signed number", s => Field(s, 8, _ => "-5") },
        { "a time past the clock's limit", s => Field(s, 8, _ => "2147483647") },
        { "a move count past the counter's limit", s => Field(s, 9, _ => "10000000") },
        { "a card id in two places", s => Field(s, 4, f => "0_0" + f[f.IndexOf('_', 2)..]) },
        { "a card id missing", s => Field(s, 4, f => "1" + f[1..]) },
        { "values and ids of unequal length", s => Field(s, 3, f => "7_" + f) },
        { "a value that is not its id's", s => Field(s, 3, f => Swap(f)) },
        { "a face-up place past the column", s => Field(s, 7, _ => "9_5_5_5_4_4_4_4_4_4") },
        { "nine face-up places", s => Field(s, 7, _ => "5_5_5_4_4_4_4_4_4") },
        { "an undo record that does not parse", s => Field(s, 6, _ => "{\"Index\":") },
        { "an undo record holding a lone surrogate", s => Field(s, 6, _ => "{\"Index\":0,\"Note\":\"\ud800\"}") },
        { "an undo record with a card that is not in the deck", s => Field(s, 6, _ => "{\"Index\":0,\"Collum\":0,\"CollumDes\":1,\"ListValue\":[60],\"ListIndex\":[7]}") },
        { "a collected suit of twelve", s => Field(s, 5, _ => "54_55_56_57_58_59_60_61_62_63_64_65") },
        { "a face state that disagrees with the columns", s => Field(s, 2, f => FlipFirstFace(f)) },
        { "empty", _ => "" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_value_is_refused_whole(string damage, Func<string, string> mutate)
    {
        var game = new SpiderGameHarness(4);
        string stored = game.Stored;
        // The untouched text must parse, or a refusal would prove nothing about the edit.
        Assert.True(SavedGame.TryParse(stored, out _));
        Assert.False(SavedGame.TryParse(mutate(stored), out var parsed), damage);
        Assert.Null(parsed);
    }

    /// <summary>
    /// Rewrites field i, counted from 0, and keeps the others. The new text must hold no asterisk,
    /// or the field count shifts too.
    /// </summary>
    private static string Field(string s, int i, Func<string, string> change)
    {
        var fields = s.Split('*');
        fields[i] = change(fields[i]);
        return string.Join('*', fields);
    }

    /// <summary>Exchanges the first two values of column 0, so each no longer matches its id.</summary>
    private static string Swap(string columnValues)
    {
        var entries = columnValues.Split('-');
        var first = entries[0].Split('_');
        // Exchanging equal values would change nothing, so the second becomes the next rank of its
        // suit: 50 turns into 54 % 52 = 2.
        if (first[0] == first[1]) first[1] = ((int.Parse(first[1]) + 4) % 52).ToString();
        else (first[0], first[1]) = (first[1], first[0]);
        entries[0] = string.Join('_', first);
        return string.Join('-', entries);
    }

    /// <summary>
    /// Turns over the face mark of the first card while field 7 stays as it was, so the two fields
    /// contradict each other.
    /// </summary>
    private static string FlipFirstFace(string cards)
    {
        var entries = cards.Split('-');
        var parts = entries[0].Split('_');
        parts[1] = parts[1] == "1" ? "0" : "1";
        entries[0] = string.Join('_', parts);
        return string.Join('-', entries);
    }
}

[System.Text.Json.Serialization.JsonSourceGenerationOptions(IncludeFields = true)]
[System.Text.Json.Serialization.JsonSerializable(typeof(MoveRecord))]
internal sealed partial class UndoSJsonForTests : System.Text.Json.Serialization.JsonSerializerContext;
