/*
 * Checks the text of a saved game: six sections joined by '*', holding level, deal, slots, undo
 * records, time and moves. The round trips save one table, read the text with TryParse and load it
 * into a harness dealt from another seed, so a match must come from the text and not from the
 * deal. The refusal tests start from valid text and spoil one aspect of it through the Damage
 * table, whose helpers copy the arrays they change.
 */
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.FreeCell;

public sealed class SavedGameTests
{
    private static string Saved(FreeCellGameHarness game) => game.Host.Store.GetString(SavedGame.Key);

    private static string Board(FreeCellGameHarness game) => string.Join('|', game.Board.Select(s => string.Join(' ', s)));

    /// <summary>Everything but the time, which the running clock moves on.</summary>
    private static string Untimed(string saved)
    {
        var s = saved.Split('*');
        s[4] = "";
        return string.Join('*', s);
    }

    /// <summary>A game a few moves in, with its undo records: (the saved text, the game).</summary>
    private static (string Text, FreeCellGameHarness Game) MidGame(int seed, int moves)
    {
        var game = new FreeCellGameHarness(seed);
        for (int i = 0; i < moves; i++)
        {
            var open = game.LegalMoves();
            if (open.Count == 0) break;
            game.Tap(open[(i * 7) % open.Count].Value);
            game.Settle();
        }
        // Lets the clock run before the save, so the round trip has a time to carry over as well
        // as moves. The explicit save then brings the stored text up to date.
        game.Host.Advance(3);
        game.Table.SaveGame();
        return (Saved(game), game);
    }

    [Fact]
    public void A_just_dealt_game_stores_its_deal_columns_and_an_empty_undo_section()
    {
        var game = new FreeCellGameHarness(21);
        var s = Saved(game).Split('*');
        Assert.Equal(6, s.Length);
        // Outside level mode the first section is -1; in level mode it is the level number.
        Assert.Equal("-1", s[0]);
        Assert.Equal(string.Join('-', game.Table.Dealer.Order.Select(v => $"{v}_1_1")), s[1]);
        var slots = s[2].Split('-');
        Assert.Equal(16, slots.Length);
        // Four columns of seven and four of six make the 52 cards.
        Assert.Equal([7, 7, 7, 7, 6, 6, 6, 6], slots.Take(8).Select(e => e.Split('_').Length));
        // Slots 8 to 15, the free cells and foundations, are empty. Each is written as nothing
        // after its separator, which leaves eight dashes at the end.
        Assert.EndsWith("--------", s[2]);
        Assert.Equal("", s[3]);
        Assert.Equal(("0", "0"), (s[4], s[5]));
    }

    [Fact]
    public void An_undo_record_is_stored_as_a_compact_object_of_its_five_members_in_order()
    {
        var s = new System.Text.StringBuilder();
        var slots = Enumerable.Range(0, 16).Select(_ => new List<int>()).ToArray();
        SavedGame.WriteBoard(s, slots, [new MoveRecord(3, 2, 9, [12, 9]), new MoveRecord(0, 8, 14, [4])], 75, 6);
        // Sixteen empty slots leave fifteen dashes. The records need not fit the slots here, since
        // writing only formats them; it is reading that checks them against the board.
        Assert.Equal("---------------*{\"Index\":3,\"Collum\":2,\"CollumDes\":9,\"ListCard\":[12,9],\"IsFlip\":false}-"
            + "{\"Index\":0,\"Collum\":8,\"CollumDes\":14,\"ListCard\":[4],\"IsFlip\":false}*75*6", s.ToString());
    }

    [Fact]
    public void Level_mode_stores_the_level_number()
    {
        var game = new FreeCellGameHarness(21);
        game.Play.SavedLevel = 7;
        game.Table.SaveGame();
        Assert.StartsWith("7*", Saved(game));
    }

    [Fact]
    public void A_saved_game_read_back_gives_the_same_board_deal_undo_stack_time_and_moves_and_undo_behaves_as_before()
    {
        var (text, before) = MidGame(31, 5);
        int records = before.Model.Records.Count;
        Assert.True(records >= 3);
        string board = Board(before);
        var deal = before.Table.Dealer.Order.ToArray();
        int time = before.Play.Time, moves = before.Play.MoveCount;
        Assert.Contains("{\"Index\":", text);
        // The undo comes after the text was taken, so its result can serve as the reference for
        // the same undo on the loaded game.
        before.Table.Undo();
        before.Settle();
        string undone = Untimed(Saved(before));

        // Another seed and an empty store leave the text as the only link between the two games.
        var after = new FreeCellGameHarness(99, store: new MemoryStore());
        Assert.True(SavedGame.TryParse(text, out var game));
        after.Table.Load(game);
        after.Settle();

        Assert.Equal(board, Board(after));
        Assert.Equal(deal, after.Table.Dealer.Order);
        Assert.Equal((time, moves), (after.Play.Time, after.Play.MoveCount));
        Assert.Equal(records, after.Model.Records.Count);
        after.AssertSettled();
        Assert.True(after.Play.ButtonsOn);
        after.Table.SaveGame();
        // Compared whole, time included, unlike the texts after the undo, where the time is
        // blanked.
        Assert.Equal(text, Saved(after));

        after.Table.Undo();
        after.Settle();
        Assert.Equal(undone, Untimed(Saved(after)));
        after.AssertSettled();
    }

    [Fact]
    public void A_stored_game_won_by_its_last_move_reads_back_with_every_card_home_and_the_offer_made()
    {
        var game = new FreeCellGameHarness(3);
        // Card numbers are rank times 4 plus suit, so home[1] is 1, 5, 9 and so on up to 49, ace
        // to king of one suit. The twelve empty lists before them are the columns and free cells.
        var home = Enumerable.Range(0, 4).Select(s => Enumerable.Range(0, 13).Select(r => r * 4 + s).ToArray()).ToArray();
        game.Lay([], [], [], [], [], [], [], [], [], [], [], [], home[0], home[1], home[2], home[3]);
        game.Table.SaveGame();
        var again = new FreeCellGameHarness(4);
        Assert.True(SavedGame.TryParse(Saved(game), out var saved));
        again.Table.Load(saved);
        // The offer is made by Load itself, with no move played and no settling in between.
        Assert.Equal(1, again.Play.AutoWinOffers);
        Assert.False(again.Play.ButtonsOn);
    }

    public static TheoryData<string> Malformed => [.. Damage.Keys];

    /// <summary>
    /// Maps a name to a function that turns valid sections into a broken text. Most entries keep
    /// the rest plausible, so that one rule alone can refuse them: "deal value twice" writes entry
    /// 0 over entry 1 and so keeps 52 entries, and the time 2147483647 still fits an int but is out
    /// of range. The keys feed the theory, so a new entry is tested without further work.
    /// </summary>
    private static readonly Dictionary<string, Func<string[], string>> Damage = new()
    {
        ["five sections"] = s => string.Join('*', s.Take(5)),
        ["seven sections"] = s => string.Join('*', s) + "*0",
        ["level not a number"] = s => Join(s, 0, "x"),
        ["level below -1"] = s => Join(s, 0, "-2"),
        ["53 deal entries"] = s => Join(s, 1, s[1] + "-0_1_1"),
        ["51 deal entries"] = s => Join(s, 1, s[1][(s[1].IndexOf('-') + 1)..]),
        ["deal value twice"] = s => Join(s, 1, Replace(s[1].Split('-'), 1, s[1].Split('-')[0], '-')),
        ["deal value 52"] = s => Join(s, 1, Replace(s[1].Split('-'), 0, "52_1_1", '-')),
        ["deal flag not a number"] = s => Join(s, 1, Replace(s[1].Split('-'), 0, s[1].Split('-')[0][..^1] + "y", '-')),
        ["17 slot entries"] = s => Join(s, 2, s[2] + "-"),
        ["15 slot entries"] = s => Join(s, 2, s[2][..^1]),
        ["slot value not a number"] = s => Join(s, 2, "a" + s[2]),
        ["slot value 52"] = s => Join(s, 2, "52_" + s[2]),
        ["card in two slots"] = s => Join(s, 2, Replace(s[2].Split('-'), 8, s[2].Split('-')[0].Split('_')[0], '-')),
        ["card missing"] = s => Join(s, 2, s[2][(s[2].IndexOf('_') + 1)..]),
        ["two cards in a free cell"] = s => Join(s, 2, MoveTwoToFreeCell(s[2])),
        ["invalid undo json"] = s => Join(s, 3, "{\"Index\":0,"),
        ["undo holding a lone surrogate"] = s => Join(s, 3, "{\"Index\":0,\"Note\":\"\ud800\"}"),
        ["undo from no slot"] = s => Join(s, 3, "{\"Index\":0,\"Collum\":16,\"CollumDes\":8,\"ListCard\":[1],\"IsFlip\":false}"),
        ["undo of a card not on top"] = s => Join(s, 3, UndoOfColumn1(s[2], top: false, index: 7)),
        ["undo to the wrong place"] = s => Join(s, 3, UndoOfColumn1(s[2], top: true, index: 3)),
        ["empty undo record"] = s => Join(s, 3, "{}"),
        ["undo of two cards back into a free cell"] = s => Join(s, 3, UndoOfColumn1Top(s[2], cards: 2, to: 8, index: 0)),
        ["undo of a card back onto a foundation"] = s => Join(s, 3, UndoOfColumn1Top(s[2], cards: 1, to: 12, index: 0)),
        ["time not a number"] = s => Join(s, 4, "1.5"),
        ["time past the clock's limit"] = s => Join(s, 4, "2147483647"),
        ["moves past the counter's limit"] = s => Join(s, 5, "10000000"),
        ["moves not a number"] = s => Join(s, 5, ""),
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_value_is_refused_as_a_whole(string damage)
    {
        var game = new FreeCellGameHarness(41);
        var sections = Saved(game).Split('*');
        // The undamaged text has to parse first; otherwise a refusal could have some other cause
        // than the damage.
        Assert.True(SavedGame.TryParse(string.Join('*', sections), out _));
        string broken = Damage[damage](sections);
        Assert.False(SavedGame.TryParse(broken, out var read));
        // A refusal hands out null, not a partly read game.
        Assert.Null(read);
    }

    /// <summary>
    /// Multiples of 4 are one suit, so 0, 4, 8 is ace, two, three. The refused ones start above the
    /// ace (40), run downwards (4, 0), skip the two (0, 8) or change suit (0, 5).
    /// </summary>
    [Theory]
    [InlineData(true, new int[0])]
    [InlineData(true, new[] { 0, 4, 8 })]
    [InlineData(false, new[] { 40 })]
    [InlineData(false, new[] { 4, 0 })]
    [InlineData(false, new[] { 0, 8 })]
    [InlineData(false, new[] { 0, 5 })]
    public void A_foundation_is_read_only_when_it_holds_an_ace_up_run_of_one_suit(bool read, int[] foundation)
    {
        var sections = Saved(new FreeCellGameHarness(41)).Split('*');
        // The other cards are spread over the eight columns, so all 52 are present once and only
        // the foundation decides. It is put in slot 13, yet suit 0 is accepted there: a foundation
        // is not bound to a suit by its place.
        var rest = Enumerable.Range(0, 52).Except(foundation).ToArray();
        var slots = Enumerable.Range(0, 16).Select(s => s < 8 ? string.Join('_', rest.Where((_, i) => i % 8 == s)) : "").ToArray();
        slots[13] = string.Join('_', foundation);
        Assert.Equal(read, SavedGame.TryParse(Join(sections, 2, string.Join('-', slots)), out _));
    }

    [Fact]
    public void Nothing_stored_reads_as_no_game()
    {
        Assert.False(SavedGame.TryParse("", out _));
        Assert.False(SavedGame.TryParse(null, out _));
    }

    private static string Join(string[] sections, int i, string replacement)
    {
        // Works on a copy, because the caller's sections must stay valid for further use.
        var copy = sections.ToArray();
        copy[i] = replacement;
        return string.Join('*', copy);
    }

    private static string Replace(string[] entries, int i, string replacement, char separator)
    {
        var copy = entries.ToArray();
        copy[i] = replacement;
        return string.Join(separator, copy);
    }

    /// <summary>A record taking column 1's top or bottom card back to place <paramref name="index"/> of column 0, which holds 7.</summary>
    private static string UndoOfColumn1(string slots, bool top, int index)
    {
        // Column 0 of a fresh deal has seven cards at places 0 to 6, so a card going back belongs
        // at place 7. One caller gives that place with the bottom card, the other the top card
        // with place 3, and each record is wrong in just one respect.
        var column = slots.Split('-')[1].Split('_');
        return $"{{\"Index\":{index},\"Collum\":0,\"CollumDes\":1,\"ListCard\":[{(top ? column[^1] : column[0])}],\"IsFlip\":false}}";
    }

    /// <summary>A record taking column 1's top <paramref name="cards"/> back to place <paramref name="index"/> of slot <paramref name="to"/>.</summary>
    private static string UndoOfColumn1Top(string slots, int cards, int to, int index)
    {
        // Free cells and foundations are empty after a deal, so index 0 is the right place in
        // them. What remains to be refused is the two cards for one cell, or a foundation as the
        // source of a move.
        var column = slots.Split('-')[1].Split('_');
        return $"{{\"Index\":{index},\"Collum\":{to},\"CollumDes\":1,\"ListCard\":[{string.Join(',', column[^cards..])}],\"IsFlip\":false}}";
    }

    /// <summary>Takes the top two cards of column 0 into free cell 8.</summary>
    private static string MoveTwoToFreeCell(string slots)
    {
        var entries = slots.Split('-');
        var column = entries[0].Split('_');
        // Seven cards become five, and the last two are joined as one slot entry. No card is lost
        // or doubled, so the overfull cell is the only fault.
        entries[0] = string.Join('_', column[..^2]);
        entries[8] = string.Join('_', column[^2..]);
        return string.Join('-', entries);
    }
}
