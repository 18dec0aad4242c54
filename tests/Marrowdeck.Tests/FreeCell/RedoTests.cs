/*
 * Plays seeded games, undoes some moves, redoes them and compares board, stored text, sounds and
 * move count. Played builds a repeatable game, and Press repeats an undo or redo, letting the
 * table settle before the next one. What can be redone shows in two places, the model's Undone
 * list and a store entry of its own under RedoKey, so a change to redo has to keep both in step.
 */
using Marrowdeck.FreeCell;
using Marrowdeck.Play;

namespace Marrowdeck.Tests.FreeCell;

/// <summary>Redo of moves through free cells and to foundations, a new move clearing it, and redo kept with the saved game.</summary>
public sealed class RedoTests
{
    private static string RedoKey => StoredRedo.KeyFor(SavedGame.Key);

    private static string Saved(FreeCellGameHarness game) => game.Host.Store.GetString(SavedGame.Key);

    /// <summary>The saved game without its time and moves, which the clock and the undo and redo counts move on.</summary>
    private static string Untimed(string saved) => string.Join('*', saved.Split('*')[..4]);

    private static string Board(FreeCellGameHarness game) => string.Join('|', game.Board.Select(s => string.Join(' ', s)));

    /// <summary>Plays the open move the step picks, <paramref name="moves"/> times or until none is open.</summary>
    private static FreeCellGameHarness Played(int seed, int moves)
    {
        var game = new FreeCellGameHarness(seed);
        for (int i = 0; i < moves; i++)
        {
            var open = game.LegalMoves();
            // Without this stop an empty list would make the remainder below divide by zero.
            if (open.Count == 0) break;
            // The step times 7 spreads the picks without chance: with 10 open moves, steps 0, 1
            // and 2 take entries 0, 7 and 4. The same seed therefore gives the same game.
            game.Tap(open[(i * 7) % open.Count].Value);
            game.Settle();
        }
        return game;
    }

    private static void Press(FreeCellGameHarness game, Action press, int times)
    {
        for (int i = 0; i < times; i++)
        {
            press();
            game.Settle();
            game.AssertSettled();
        }
    }

    [Theory]
    [InlineData(31, 24, 24)]
    [InlineData(31, 24, 4)]
    public void Undoing_and_then_redoing_as_many_moves_brings_back_the_same_game(int seed, int moves, int steps)
    {
        var game = Played(seed, moves);
        var records = game.Model.Records;
        // These three checks guard the seed: if its moves stopped using free cells and
        // foundations, the round trip would still pass but prove much less.
        Assert.Contains(records, r => Piles.IsFreeCell(r.To));
        Assert.Contains(records, r => Piles.IsFreeCell(r.From));
        Assert.Contains(records, r => Piles.IsFoundation(r.To));
        string board = Board(game), saved = Untimed(Saved(game));
        // Played may stop early, so the number of undos is capped by the records that exist.
        int count = game.Play.MoveCount, n = Math.Min(steps, records.Count);

        Press(game, game.Table.Undo, n);
        Assert.Equal(n, game.Model.Undone.Count);
        Press(game, game.Table.Redo, n);

        Assert.Equal(board, Board(game));
        Assert.Equal(saved, Untimed(Saved(game)));
        // An undo and a redo each count as a move, so undoing and redoing 4 moves raises the count
        // by 8, not back to where it was.
        Assert.Equal(count + 2 * n, game.Play.MoveCount);
        Assert.Empty(game.Model.Undone);
    }

    [Fact]
    public void A_redo_flies_and_sounds_as_the_move_it_repeats()
    {
        var game = new FreeCellGameHarness(31);
        game.Sound.Calls.Clear();
        game.Tap(game.LegalMoves()[0].Value);
        game.Settle();
        var original = game.Sound.Calls.ToList();
        game.Table.Undo();
        game.Settle();
        // Drops the undo's own sounds, so that only those of the redo are compared with the first
        // move's.
        game.Sound.Calls.Clear();

        game.Table.Redo();
        // Input is closed while the redone card is on its way. The second Redo comes before the
        // table settles and must add neither a sound nor a move.
        Assert.False(game.Table.IsInputOpen);
        game.Table.Redo();
        game.Settle();

        Assert.NotEmpty(original);
        Assert.Equal(original, game.Sound.Calls);
        Assert.Empty(game.Model.Undone);
    }

    [Fact]
    public void A_new_move_clears_what_could_be_redone_and_the_stored_redo_with_it()
    {
        var game = Played(31, 6);
        Press(game, game.Table.Undo, 2);
        Assert.NotEqual("", game.Host.Store.GetString(RedoKey));

        game.Tap(game.LegalMoves()[0].Value);
        game.Settle();

        Assert.Empty(game.Model.Undone);
        Assert.Equal("", game.Host.Store.GetString(RedoKey));
    }

    [Fact]
    public void A_resumed_game_redoes_what_it_could_before()
    {
        var first = Played(31, 12);
        string played = Untimed(Saved(first));
        Press(first, first.Table.Undo, 3);

        var resumed = new FreeCellGameHarness(99);
        // The redo is stored apart from the saved game, so it is copied over before Load. The
        // three undone moves counted after settling show that loading picked it up.
        resumed.Host.Store.SetString(RedoKey, first.Host.Store.GetString(RedoKey));
        Assert.True(SavedGame.TryParse(Saved(first), out var game));
        resumed.Table.Load(game);
        resumed.Settle();
        Assert.Equal(3, resumed.Model.Undone.Count);
        Press(resumed, resumed.Table.Redo, 3);

        Assert.Equal(played, Untimed(Saved(resumed)));
    }

    [Fact]
    public void A_stored_redo_that_does_not_fit_the_resumed_board_is_dropped_at_the_first_redo()
    {
        var first = Played(31, 4);
        Press(first, first.Table.Undo, 1);
        var other = new FreeCellGameHarness(5);
        other.Table.SaveGame();
        // Pairs the redo of a seed 31 game with the saved board of seed 5, so the stored move
        // belongs to another deal. The first press must empty the list and leave the board as it
        // was.
        other.Host.Store.SetString(RedoKey, first.Host.Store.GetString(RedoKey));
        Assert.True(SavedGame.TryParse(Saved(other), out var game));
        other.Table.Load(game);
        other.Settle();
        string board = Board(other);

        Press(other, other.Table.Redo, 1);

        Assert.Empty(other.Model.Undone);
        Assert.Equal(board, Board(other));
    }
}
