/*
 * Checks that redo on a Klondike table is the mirror of undo. Each test deals a seeded game
 * through KlondikeGameHarness, plays it by taps and draws, undoes, redoes, and then compares board
 * snapshots, move records, sounds or the move count. An undo moves a record from Model.Records to
 * Model.Undone, and a redo moves it back, so the sizes of these two lists show how far a test has
 * gone. Settling between actions matters, because a redo asked for during a flight is not carried
 * out.
 */
using Marrowdeck.Klondike;

namespace Marrowdeck.Tests.Klondike;

public sealed class TableViewRedoTests
{
    /// <summary>
    /// Plays <paramref name="count"/> steps: the first open move, or a draw every third step (which turns the
    /// waste over once the stock has run out); the script meets moves, draws, turn-overs and turn-ups.
    /// </summary>
    private static void PlayMoves(KlondikeGameHarness game, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Steps 2, 5, 8 and so on draw even when a move is open. On the others the pick
            // rotates through the list: step 4 with three open moves taps moves[1].
            var moves = game.LegalMoves();
            if (moves.Count > 0 && i % 3 != 2) game.Tap(moves[i % moves.Count].Value);
            else game.DrawFromStock();
            game.Settle();
        }
    }

    /// <summary>
    /// Flattens the history to text, one line per record with the card values in order, so that one
    /// string comparison covers contents as well as sequence.
    /// </summary>
    private static string Records(KlondikeGameHarness game) =>
        string.Join('\n', game.Model.Records.Select(r => $"{r.Place} {r.Source} {r.Destination} {r.Uncovered} {string.Join(',', r.Cards)}"));

    private static void Step(KlondikeGameHarness game, Action action)
    {
        action();
        game.Settle();
        game.AssertSettled();
    }

    [Theory]
    [InlineData(3, DrawMode.OneCard, 5)]
    [InlineData(17, DrawMode.ThreeCards, 12)]
    [InlineData(29, DrawMode.ThreeCards, int.MaxValue)]
    public void Undoing_and_then_redoing_as_many_steps_brings_back_the_same_game(int seed, DrawMode mode, int steps)
    {
        var game = new KlondikeGameHarness(seed, mode);
        PlayMoves(game, 90);
        var records = game.Model.Records;
        // These three checks guard the script itself: a seed that never drew, turned the waste
        // over or uncovered a card would let the round trip pass without exercising those records.
        Assert.Contains(records, r => r.Source == Piles.Stock && r.Place == -1);
        Assert.Contains(records, r => r.Source == Piles.Stock && r.Place >= 0);
        Assert.Contains(records, r => r.Uncovered);
        string before = game.Snapshot(), recorded = Records(game);
        // Fixed before the undos shorten the list. The int.MaxValue row is cut to the record count
        // and so goes back to the deal.
        int moves = game.Play.MoveCount, n = Math.Min(steps, records.Count);

        for (int i = 0; i < n; i++) Step(game, () => game.Click(game.Play.UndoButton));
        Assert.Equal(n, game.Model.Undone.Count);
        for (int i = 0; i < n; i++) Step(game, () => game.Click(game.Play.RedoButton));

        Assert.Equal(before, game.Snapshot());
        Assert.Equal(recorded, Records(game));
        Assert.Empty(game.Model.Undone);
        // Undo and redo each count as a move: 5 steps back and 5 forward add 10.
        Assert.Equal(moves + 2 * n, game.Play.MoveCount);
    }

    [Fact]
    public void A_redo_plays_the_sounds_of_the_move_it_repeats()
    {
        var game = new KlondikeGameHarness(8);
        Assert.True(game.DrawUntilMove());
        game.Sound.Calls.Clear();
        game.Tap(game.LegalMoves()[0].Value);
        game.Settle();
        // Copied, because the same call list is cleared and filled again by the redo.
        var original = game.Sound.Calls.ToList();

        game.Table.Undo();
        game.Settle();
        game.Sound.Calls.Clear();
        game.Table.Redo();
        game.Settle();

        Assert.NotEmpty(original);
        Assert.Equal(original, game.Sound.Calls);
    }

    [Fact]
    public void A_new_action_clears_what_could_be_redone()
    {
        var game = new KlondikeGameHarness(17, DrawMode.ThreeCards);
        PlayMoves(game, 6);
        Step(game, () => game.Click(game.Play.UndoButton));
        Step(game, () => game.Click(game.Play.UndoButton));
        Assert.Equal(2, game.Model.Undone.Count);

        Step(game, game.DrawFromStock);
        Assert.Empty(game.Model.Undone);
        string after = game.Snapshot();
        int moves = game.Play.MoveCount;
        // The draw emptied Undone, so this click must change neither the board nor the move count.
        Step(game, () => game.Click(game.Play.RedoButton));
        Assert.Equal(after, game.Snapshot());
        Assert.Equal(moves, game.Play.MoveCount);
    }

    [Fact]
    public void A_redo_waits_while_cards_are_in_flight()
    {
        var game = new KlondikeGameHarness(8);
        Assert.True(game.DrawUntilMove());
        game.Tap(game.LegalMoves()[0].Value);
        game.Settle();
        game.Click(game.Play.UndoButton);
        Assert.False(game.Table.IsInputOpen);

        // Called on the table directly while the undone run still flies. The record staying in
        // Undone shows that the redo was turned away.
        game.Table.Redo();
        Assert.Single(game.Model.Undone);
        game.Settle();
        game.AssertSettled();
    }
}
