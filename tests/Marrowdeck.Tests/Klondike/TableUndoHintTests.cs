/*
 * Checks undo and hints on a simulated table, clicking its buttons and letting Settle finish the
 * flights. A move pushes a record on m_Undo and an undo takes the last one off, so undoing until
 * it is empty has to lead back to the opening snapshot. A hint sequence blocks cards and buttons
 * while it runs and gives them back at its end, unless the game turns out lost. CardFlip holds the
 * number of face-down cards in each column.
 */
using Marrowdeck.Klondike;
using Marrowdeck.Shell;

namespace Marrowdeck.Tests.Klondike;

/// <summary>
/// xUnit doesn't run classes of the same collection in parallel with each other.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class TableUndoHintTests
{
    /// <summary>Plays up to <paramref name="count"/> moves, taking the first open move or else drawing.</summary>
    private static void PlayMoves(KlondikeGameHarness game, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var moves = game.LegalMoves();
            // Every third step (i = 2, 5, 8 and so on) draws even when a move is open. Otherwise i
            // also picks the move: with four open at step 7, 7 % 4 takes moves[3].
            if (moves.Count > 0 && i % 3 != 2) game.Tap(moves[i % moves.Count].Value);
            else game.DrawFromStock();
            game.Settle();
        }
    }

    [Theory]
    [InlineData(3, GameData.eModeDraw.OneCard)]
    [InlineData(17, GameData.eModeDraw.ThreeCard)]
    [InlineData(29, GameData.eModeDraw.OneCard)]
    public void Undo_back_to_the_opening_deal_restores_every_card_and_the_face_down_counts(int seed, GameData.eModeDraw mode)
    {
        var game = new KlondikeGameHarness(seed, mode);
        string opening = game.Snapshot();
        PlayMoves(game, 40);
        Assert.NotEmpty(game.Model.m_Undo);

        // The loop ends only because each undo removes a record. The board is checked after every
        // one, not just at the end.
        while (game.Model.m_Undo.Count > 0)
        {
            game.Click(game.Play.m_Undo);
            game.Settle();
            game.AssertSettled();
        }

        Assert.Equal(opening, game.Snapshot());
        // The opening deal hides 0 to 6 cards in columns 0 to 6.
        Assert.Equal(Enumerable.Range(0, 7), game.Model.CardFlip);
    }

    [Fact]
    public void Undo_with_nothing_to_undo_does_nothing_and_counts_no_move()
    {
        var game = new KlondikeGameHarness(3);
        string opening = game.Snapshot();

        game.Click(game.Play.m_Undo);
        game.Settle();

        Assert.Equal(0, game.Play.MoveCount);
        Assert.Equal(opening, game.Snapshot());
    }

    [Fact]
    public void Cards_flying_back_in_an_undo_take_no_presses_until_the_run_has_landed()
    {
        var game = new KlondikeGameHarness(8);
        Assert.True(game.DrawUntilMove());
        var (v, slot, _, _) = game.LegalMoves()[0];
        game.Tap(v);
        game.Settle();
        int records = game.Model.m_Undo.Count;

        game.Click(game.Play.m_Undo);
        Assert.True(game.Piece(v).IsAnimating);
        Assert.False(game.Piece(v).m_Box.Enabled);
        game.Tap(v);
        // The record goes as soon as the undo is clicked. Had the tap got through, a new move
        // would have added one again.
        Assert.Equal(records - 1, game.Model.m_Undo.Count);

        game.Settle();
        Assert.Equal(slot, game.Piece(v).Collum);
        Assert.True(game.Piece(v).m_Box.Enabled);
        game.AssertSettled();
    }

    [Fact]
    public void Undoing_a_move_that_uncovered_a_card_turns_it_face_down_again()
    {
        var game = new KlondikeGameHarness(1);
        (int Value, int Slot, int Place, List<int> Destinations) move = default;
        for (int i = 0; i < 30 && move.Destinations == null; i++)
        {
            // A card whose place equals the face-down count is the lowest face-up one. With three
            // hidden at places 0 to 2, moving the card at place 3 uncovers place 2.
            move = game.LegalMoves().FirstOrDefault(m => m.Slot is > 0 and < 7 && m.Place == game.Model.CardFlip[m.Slot] && m.Place > 0);
            if (move.Destinations == null) { game.DrawFromStock(); game.Settle(); }
        }
        Assert.NotNull(move.Destinations);
        // Read before the tap, while the moved card still has its old place above this one.
        int under = game.Board[move.Slot][move.Place - 1];

        game.Tap(move.Value);
        game.Settle();
        Assert.True(game.Piece(under).isFlip);
        Assert.True(game.Model.m_Undo[^1].IsFlip);

        game.Click(game.Play.m_Undo);
        game.Settle();
        Assert.False(game.Piece(under).isFlip);
        game.AssertSettled();
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(31)]
    public void A_hint_sequence_plays_each_hint_and_ends_with_input_on(int seed)
    {
        var game = new KlondikeGameHarness(seed);
        string before = game.Snapshot();
        int hints = game.Sound.CountOf(AudioController.ShowHint);

        game.Click(game.Play.m_Hint);
        game.Host.Step();
        Assert.False(game.Play.m_Hint.Button!.Interactable);
        Assert.False(game.Play.m_Undo.Button!.Interactable);
        // No hints is a valid case too: the stock's border lights up instead and no hint sound is
        // played.
        int shown = game.Model.m_Hint.Count;
        if (shown > 0)
        {
            Assert.All(game.Table.Cards, c => Assert.False(c.m_Box.Enabled));
            Assert.Contains(game.Table.Cards, c => c.m_Border!.Active);
        }
        else Assert.True(game.Stock.m_Border!.Active);

        game.Settle();

        Assert.Equal(hints + shown, game.Sound.CountOf(AudioController.ShowHint));
        Assert.True(game.Play.m_Hint.Button!.Interactable);
        Assert.True(game.Play.m_Undo.Button!.Interactable);
        Assert.True(game.Stock.m_Box.Enabled);
        Assert.DoesNotContain(game.Table.Cards, c => c.m_Border!.Active);
        Assert.Equal(before, game.Snapshot());
        Assert.All(game.Model.Collums.Take(7).Select(c => c[^1]), v => Assert.True(game.Piece(v).m_Box.Enabled));
        game.AssertSettled();
    }

    [Fact]
    public void A_hint_that_finds_a_lost_game_shows_the_lose_popup_and_leaves_the_cards_blocked()
    {
        var game = new KlondikeGameHarness(4);
        // With stock and waste empty and no hint, the model reports the game lost.
        game.Stock.ListCardResult.Clear();
        game.Stock.ListCardDrawed.Clear();

        game.Table.HandleShowHint([]);
        game.Settle();

        Assert.True(game.Play.LosePopUp.Active);
        // Unlike after an ordinary hint sequence, input stays off once all has settled.
        Assert.All(game.Table.Cards, c => Assert.False(c.m_Box.Enabled));
        Assert.False(game.Stock.m_Box.Enabled);
        Assert.False(game.Play.m_Hint.Button!.Interactable);
        Assert.False(game.Play.m_Undo.Button!.Interactable);
    }
}
