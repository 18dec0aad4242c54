/*
 * Plays a game, undoes part or all of it and redoes it, then compares snapshots and stored text.
 * Play prepares a game with at least two recorded actions. Undone actions live in the model's
 * Undone list and, as text under a key of their own, in the store beside the saved game, so
 * resuming needs both values. Presses are followed by Settle, because the harness passes undo and
 * redo on only while the buttons are on, and they are off during a flight.
 */
using Marrowdeck.Platform;
using Marrowdeck.Play;
using Marrowdeck.Spider;

namespace Marrowdeck.Tests.Spider;

/// <summary>Redo of moves, stock deals and suit completions, a new action clearing it, and redo kept with the saved game.</summary>
public sealed class SpiderRedoTests
{
    /// <summary>
    /// The redo text has its own key, derived from that of the saved game.
    /// </summary>
    private static string RedoKey => StoredRedo.KeyFor(SavedGame.Key);

    /// <summary>The stored game without its last field, the move count, which undo and redo both raise.</summary>
    private static string WithoutMoves(string stored) => stored[..stored.LastIndexOf('*')];

    /// <summary>The games of the table: a dealt game played by its first open moves with a deal every fourth step, and boards on which a move or a deal completes a suit.</summary>
    public static TheoryData<string> Games => ["played", "suit by a move", "suit by a deal"];

    private static SpiderGameHarness Play(string name)
    {
        var game = new SpiderGameHarness(11);
        switch (name)
        {
            case "played":
                // A stock press falls due at steps 3, 7, 11, 15, 19 and 23, or whenever no move is
                // open. The stock holds five rows, so a press can find nothing to deal, and the
                // number of records may be below 24.
                for (int i = 0; i < 24; i++)
                {
                    var moves = game.LegalMoves();
                    if (moves.Count > 0 && i % 4 != 3) game.Tap(moves[0].Id);
                    else game.PressStock();
                    game.Settle();
                }
                break;
            case "suit by a move":
                // The run of suit 0 lacks its ace, which waits in column 1. The first tap moves 29
                // (rank 7) onto 34 (rank 8), a plain move across suits; the second brings the ace
                // and completes the suit.
                game.Load(new SpiderBoard().Column(0, SpiderBoard.Run(0)).Column(1, 0).Column(2, 4 * 7 + 1).Column(3, 4 * 8 + 2));
                game.Tap(game.At(2, -1));
                game.Settle();
                game.Tap(game.At(1, -1));
                game.Settle();
                break;
            default:
                var board = new SpiderBoard().Column(3, SpiderBoard.Run(2)).Column(5, 4 * 9 + 3).Column(6, 4 * 10 + 1);
                // A row gives one card to each column in turn, so the fourth value, 2, the ace of
                // suit 2, lands on column 3 and completes its run. The tap before it moves 39
                // (rank 9) onto 41 (rank 10), which gives an earlier record to undo.
                board.Stock.AddRange([37, 37, 37, 2]);
                game.Load(board);
                game.Tap(game.At(5, -1));
                game.Settle();
                game.PressStock();
                game.Settle();
                break;
        }
        return game;
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Undoing_every_action_and_redoing_them_all_brings_back_the_same_game(string name)
    {
        var game = Play(name);
        var records = game.Model.Records;
        Assert.True(records.Count >= 2);
        if (name == "played") Assert.Contains(records, r => r.IsDeal);
        else Assert.Contains(records, r => r.CompletedSuit);
        string before = game.Snapshot(), stored = game.Stored;
        // The count is taken now because undoing empties the records.
        int moves = game.Play.MoveCount, n = records.Count;

        for (int i = 0; i < n; i++)
        {
            game.PressUndo();
            game.Settle();
        }
        Assert.Empty(game.Model.Records);
        for (int i = 0; i < n; i++)
        {
            game.PressRedo();
            game.Settle();
            game.AssertSettled();
        }

        Assert.Equal(before, game.Snapshot());
        Assert.Equal(WithoutMoves(stored), WithoutMoves(game.Stored));
        // Undo and redo each count as a move, so n of both add 2 * n.
        Assert.Equal(moves + 2 * n, game.Play.MoveCount);
        Assert.Empty(game.Model.Undone);
        Assert.Equal("", game.Host.Store.GetString(RedoKey));
    }

    [Fact]
    public void A_redo_plays_the_sounds_of_the_deal_it_repeats()
    {
        var game = new SpiderGameHarness(11);
        game.Host.Sound.Calls.Clear();
        game.PressStock();
        game.Settle();
        // A copy is needed, since the list of calls is cleared before the redo.
        var original = game.Host.Sound.Calls.ToList();
        game.PressUndo();
        game.Settle();
        game.Host.Sound.Calls.Clear();

        game.PressRedo();
        game.Settle();

        Assert.NotEmpty(original);
        Assert.Equal(original, game.Host.Sound.Calls);
    }

    [Fact]
    public void A_new_move_or_deal_clears_what_could_be_redone()
    {
        var game = new SpiderGameHarness(11);
        game.Tap(game.LegalMoves()[0].Id);
        game.Settle();
        game.PressStock();
        game.Settle();
        game.PressUndo();
        game.Settle();
        game.PressUndo();
        game.Settle();
        // Two actions were made, so this third undo has nothing to take back and the count below
        // stays at 2.
        game.PressUndo();
        game.Settle();
        Assert.Equal(2, game.Model.Undone.Count);
        Assert.NotEqual("", game.Host.Store.GetString(RedoKey));

        game.PressStock();
        game.Settle();
        Assert.Empty(game.Model.Undone);
        Assert.Equal("", game.Host.Store.GetString(RedoKey));
        string after = game.Snapshot();
        // With nothing left to redo, the press must change neither the board nor the pieces.
        game.PressRedo();
        game.Settle();
        Assert.Equal(after, game.Snapshot());
    }

    [Fact]
    public void A_resumed_game_redoes_what_it_could_before()
    {
        var first = Play("played");
        string played = first.Stored;
        for (int i = 0; i < 3; i++)
        {
            first.PressUndo();
            first.Settle();
        }
        string saved = first.Stored, redo = first.Host.Store.GetString(RedoKey);

        var resumed = new SpiderGameHarness(5);
        // The redo text has to be stored before Load, which picks it up while resuming. It is set
        // after the harness has dealt its own game, so that deal cannot replace it.
        resumed.Host.Store.SetString(RedoKey, redo);
        Assert.True(SavedGame.TryParse(saved, out var game));
        resumed.Load(game!);
        Assert.Equal(3, resumed.Model.Undone.Count);
        for (int i = 0; i < 3; i++)
        {
            resumed.PressRedo();
            resumed.Settle();
        }
        // Three undos and three redos have raised the move count, so the comparison leaves it out.
        Assert.Equal(WithoutMoves(played), WithoutMoves(resumed.Stored));
    }

    [Theory]
    [InlineData("{\"Index\":")]
    [InlineData("{\"Index\":0,\"Collum\":0,\"CollumDes\":1,\"ListValue\":[5],\"ListIndex\":[200]}")]
    public void An_unreadable_redo_value_is_set_aside_once_and_the_game_resumes_with_nothing_to_redo(string damaged)
    {
        // The first damaged value is JSON cut short. The second is complete but names card id 200,
        // while ids end at 103, so being well formed is not enough.
        var game = new SpiderGameHarness(5);
        var log = new List<string>();
        Log.Sink = log.Add;
        game.Host.Store.SetString(RedoKey, damaged);
        Assert.True(SavedGame.TryParse(game.Table.WriteGame(), out var saved));

        game.Load(saved!);

        Assert.Empty(game.Model.Undone);
        // The damaged text is kept unchanged under a second key, and the log mentions the redo key
        // in a single line.
        Assert.Equal(damaged, game.Host.Store.GetString(RedoKey + ".unreadable"));
        Assert.Single(log, line => line.Contains(RedoKey));
        game.PressRedo();
        game.Settle();
        game.AssertSettled();
    }

    [Fact]
    public void A_stored_redo_record_that_no_longer_fits_the_board_is_dropped_without_effect()
    {
        var first = Play("played");
        first.PressUndo();
        first.Settle();
        string redo = first.Host.Store.GetString(RedoKey);

        // The record comes from the game of seed 11 and is offered to the deal of seed 5, where
        // the cards it names lie elsewhere.
        var other = new SpiderGameHarness(5);
        other.Host.Store.SetString(RedoKey, redo);
        Assert.True(SavedGame.TryParse(other.Table.WriteGame(), out var saved));
        other.Load(saved!);
        string before = other.Snapshot();

        other.PressRedo();
        other.Settle();

        // Once the press has settled the record is gone, and the board is as it was before.
        Assert.Empty(other.Model.Undone);
        Assert.Equal(before, other.Snapshot());
    }
}
