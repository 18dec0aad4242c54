/*
 * Drives stock deals, suit collection, undo and the win frame through a SpiderGameHarness. A test
 * starts from a seeded deal or from a board loaded by Game, acts by press, tap or drag, and calls
 * Settle before it checks the outcome, because the model changes ahead of the pieces and the suit
 * count. Tests of the time in between use Advance or Step instead. Undo is judged by Snapshot,
 * which must equal the one taken before the action even though MoveCount has gone up.
 */
using Marrowdeck.Spider;

namespace Marrowdeck.Tests.Spider;

/// <summary>Stock deals, suit collection by a move and by a deal, undo of each, and the win.</summary>
public sealed class SpiderStockUndoTests
{
    private static SpiderGameHarness Game(SpiderBoard board)
    {
        var game = new SpiderGameHarness(3);
        game.Load(board);
        return game;
    }

    [Fact]
    public void Five_deals_empty_the_stock_a_sixth_press_changes_nothing_and_each_undo_returns_its_row()
    {
        var game = new SpiderGameHarness(11);
        var snapshots = new List<string> { game.Snapshot() };
        for (int row = 0; row < 5; row++)
        {
            var lengths = game.Model.ColumnLengths();
            game.PressStock();
            game.Settle();
            for (int c = 0; c < 10; c++)
            {
                Assert.Equal(lengths[c] + 1, game.Ids[c].Count);
                // The stock holds ids 54 to 103, ten to a row: row 2 gives column 3 the id 54 + 20
                // + 3 = 77.
                Assert.Equal(54 + 10 * row + c, game.At(c, -1));
            }
            Assert.Equal(row + 1, game.Table.RowsDealt);
            // A deal leaves MoveCount alone, while undoing it adds one: below, row 4 gives 1 and
            // row 0 gives 5.
            Assert.Equal(0, game.Play.MoveCount);
            game.AssertSettled();
            snapshots.Add(game.Snapshot());
        }
        game.PressStock();
        game.Settle();
        Assert.Equal(snapshots[^1], game.Snapshot());
        // snapshots[row] was taken before that row was dealt, so the rows have to come back last
        // first.
        for (int row = 4; row >= 0; row--)
        {
            game.PressUndo();
            game.Settle();
            game.AssertSettled();
            Assert.Equal(snapshots[row], game.Snapshot());
            Assert.Equal(5 - row, game.Play.MoveCount);
        }
    }

    [Fact]
    public void A_deal_onto_empty_columns_lays_one_face_up_card_on_each()
    {
        // Seven suits are 91 cards and the last row is 10, so three cards lie in columns 0 to 2.
        // That row has ids 94 to 103, and column 3 gets 97.
        var game = Game(new SpiderBoard { WonSuits = 7, Deals = 4, Heads = false });
        Assert.Equal(7, Enumerable.Range(0, 10).Count(c => game.Ids[c].Count == 0));
        game.PressStock();
        game.Settle();
        for (int c = 3; c < 10; c++)
        {
            Assert.Equal([94 + c], game.Ids[c]);
            Assert.True(game.Piece(94 + c).IsFaceUp);
        }
        game.AssertSettled();
    }

    [Fact]
    public void A_move_that_completes_a_suit_collects_it_and_one_undo_brings_all_back()
    {
        var board = new SpiderBoard().Column(0, SpiderBoard.Run(0)).Column(1, 0);
        var game = Game(board);
        string before = game.Snapshot();
        // The run is twelve cards, king to two, so the thirteenth from the end is the card above
        // the king.
        int kingAbove = game.At(0, -13);
        int ace = game.At(1, -1);
        game.Tap(ace);
        game.Settle();
        Assert.Equal(1, game.Table.SuitsCollected);
        Assert.Equal(13, game.Model.Collected.Count);
        Assert.Equal(ace, game.Model.Collected[0]);
        Assert.True(game.Piece(kingAbove).IsFaceUp);
        var undo = Assert.Single(game.Model.Records);
        Assert.True(undo.CompletedSuit);
        // Length counts the one card the player moved, not the thirteen that left the column.
        Assert.Equal(1, undo.Length);
        Assert.True(undo.TurnedUpAboveKing);
        game.AssertSettled();
        Assert.Equal(game.Table.WriteGame(), game.Stored);

        game.PressUndo();
        game.Settle();
        game.AssertSettled();
        Assert.Equal(0, game.Table.SuitsCollected);
        Assert.False(game.Piece(kingAbove).IsFaceUp);
        Assert.Equal(before, game.Snapshot());
    }

    [Fact]
    public void A_run_that_completes_a_suit_and_uncovers_cards_at_both_ends_is_undone_whole()
    {
        // Nine cards from rank 12 to 4 wait for the four from 3 to 0. The cards above the runs are
        // therefore tenth and fifth from the end, and a single record has to turn both down again.
        var game = Game(new SpiderBoard().Column(0, SpiderBoard.Run(0, 12, 4)).Column(1, SpiderBoard.Run(0, 3, 0)));
        string before = game.Snapshot();
        int aboveKing = game.At(0, -10), aboveRun = game.At(1, -5);
        game.DragTo(game.At(1, -4), 0);
        game.Settle();
        var undo = Assert.Single(game.Model.Records);
        Assert.Equal((4, true, true), (undo.Length, undo.TurnedUp, undo.TurnedUpAboveKing));
        Assert.True(game.Piece(aboveKing).IsFaceUp && game.Piece(aboveRun).IsFaceUp);
        Assert.Equal(1, game.Table.SuitsCollected);
        game.AssertSettled();
        game.PressUndo();
        game.Settle();
        game.AssertSettled();
        Assert.Equal(before, game.Snapshot());
    }

    [Fact]
    public void A_deal_that_delivers_the_missing_ace_collects_the_suit_and_one_undo_returns_row_and_suit()
    {
        var board = new SpiderBoard().Column(3, SpiderBoard.Run(2));
        board.Stock.AddRange([37, 37, 37, 2]);
        var game = Game(board);
        string before = game.Snapshot();
        game.PressStock();
        game.Settle();
        Assert.Equal(1, game.Table.SuitsCollected);
        // The ace is the fourth card of the row, so its id is 54 + 3 = 57, and it heads the
        // collected cards.
        Assert.Equal(57, game.Model.Collected[0]);
        var undo = Assert.Single(game.Model.Records);
        Assert.True(undo.CompletedSuit && undo.IsDeal);
        Assert.Equal(3, undo.Destination);
        // Ten dealt cards and the twelve of the run make 22; the ace belongs to both row and suit
        // but counts once.
        Assert.Equal(22, undo.Ids.Count);
        game.AssertSettled();

        game.PressUndo();
        game.Settle();
        game.AssertSettled();
        Assert.Equal(0, game.Table.RowsDealt);
        Assert.Equal(before, game.Snapshot());
    }

    [Fact]
    public void A_new_game_while_a_suit_flies_leaves_no_trace_of_it_in_the_next_game()
    {
        var game = Game(new SpiderBoard().Column(0, SpiderBoard.Run(0)).Column(1, 0));
        game.Tap(game.At(1, -1));
        // At 0.25 s the model has taken the 13 cards, but SuitsCollected still waits for the
        // pieces to land. The new game must fall into this gap to meet a suit in flight.
        game.Host.Advance(0.25);
        Assert.Equal(13, game.Model.Collected.Count);
        Assert.Equal(0, game.Table.SuitsCollected);
        game.Play.NewGame();
        game.Settle();
        Assert.Equal(0, game.Table.SuitsCollected);
        game.PressStock();
        game.Settle();
        Assert.Equal(1, game.Table.RowsDealt);
        Assert.True(game.Play.ButtonsOn);
        Assert.True(game.Table.IsIdle);
        game.AssertSettled();
        Assert.Equal(game.Table.WriteGame(), game.Stored);
    }

    [Fact]
    public void Undo_never_acts_on_a_suit_record_before_its_suit_has_landed()
    {
        var game = Game(new SpiderBoard().Column(0, SpiderBoard.Run(0)).Column(1, 0));
        game.Tap(game.At(1, -1));
        for (int frames = 0; !game.Table.IsIdle; frames++)
        {
            // The limit makes a table that stays blocked fail the test instead of looping for
            // ever.
            Assert.True(frames < 120);
            game.Table.Undo();
            game.Host.Step();
        }
        game.Settle();
        Assert.Single(game.Model.Records);
        Assert.Equal(1, game.Table.SuitsCollected);
        game.AssertSettled();
    }

    [Fact]
    public void The_eighth_suit_wins_once_and_the_win_frame_ends_in_one_new_game_however_often_it_is_restarted()
    {
        // Seven won suits and five dealt rows leave just these 13 cards, so the ace brings the
        // eighth suit.
        var game = Game(new SpiderBoard { WonSuits = 7, Deals = 5, Heads = false }.Column(0, SpiderBoard.Run(0)).Column(1, 0));
        game.Tap(game.At(1, -1));
        game.Settle();
        Assert.Equal(8, game.Table.SuitsCollected);
        Assert.Equal(1, game.Play.Wins);
        Assert.All(game.Table.Pieces, c => Assert.False(c.Touch.Enabled));
        Assert.False(game.Table.Stock.Touch.Enabled);

        // The restarts come at different moments, one of them after an explicit stop. Each must
        // discard the run before it, or a leftover would start a further new game.
        game.Table.ShowWin();
        game.Host.Advance(0.2);
        game.Table.ShowWin();
        game.Host.Advance(0.7);
        game.Table.StopWin();
        game.Table.ShowWin();
        game.Host.Advance(0.45);
        game.Table.ShowWin();
        game.Settle();
        // The harness's opening deal counts as the first new game, so it is taken off.
        Assert.Equal(1, game.Play.NewGames - 1);
        Assert.Equal(0, game.Table.SuitsCollected);
        Assert.Equal(54, game.Ids.Sum(ids => ids.Count));
        game.AssertSettled();
    }

    /// <summary>
    /// A win shown while a new game's pieces gather, wait for their deal or have just begun it: the deal
    /// due then does not land over the frame, and the frame's own new game follows.
    /// </summary>
    [Theory]
    [InlineData(0.05)]
    [InlineData(0.3)]
    [InlineData(0.65)]
    public void A_win_frame_started_before_a_new_deal_lands_ends_in_the_next_game(double after)
    {
        var game = new SpiderGameHarness(3);
        game.Play.NewGame();
        game.Host.Advance(after);
        game.Table.ShowWin();
        // The opening deal and NewGame make 2. The deal still due must not switch the buttons on
        // under the frame, and the count reaches 3 when the frame ends.
        while (game.Table.IsShowingWin)
        {
            Assert.False(game.Play.ButtonsOn, "the buttons came on during the frame");
            Assert.Equal(2, game.Play.NewGames);
            game.Host.Step();
        }
        game.Settle();

        Assert.Equal(3, game.Play.NewGames);
        Assert.True(game.Play.ButtonsOn);
        Assert.True(game.Table.IsIdle);
        game.AssertSettled();
    }

    [Fact]
    public void Undoing_every_action_of_a_game_restores_the_opening_deal()
    {
        var game = new SpiderGameHarness(5, mode: 1);
        string opening = game.Snapshot();
        var random = new Random(5);
        int actions = 0;
        for (int i = 0; i < 60; i++)
        {
            var moves = game.LegalMoves();
            // Deals when no move is legal and otherwise about one turn in six; play stops early if
            // a deal is wanted after all five rows are out.
            if (moves.Count == 0 || random.Next(6) == 0)
            {
                if (game.Table.RowsDealt == 5) break;
                game.PressStock();
            }
            else
            {
                var (id, _, _, dest) = moves[random.Next(moves.Count)];
                game.DragTo(id, dest[random.Next(dest.Count)]);
            }
            game.Settle();
            actions = game.Model.Records.Count;
        }
        Assert.True(actions > 10);
        // Read before the undos, because each adds one: the counter ends at moves0 + actions, not
        // back at zero.
        int moves0 = game.Play.MoveCount;
        while (game.Model.Records.Count > 0)
        {
            game.PressUndo();
            game.Settle();
        }
        game.AssertSettled();
        Assert.Equal(opening, game.Snapshot());
        Assert.Equal(moves0 + actions, game.Play.MoveCount);
    }
}
