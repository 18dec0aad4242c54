/*
 * Plays moves on the FreeCell table by tap and drag and checks what lands, what is recorded for
 * undo, the move count, the sounds and the save. A test deals by seed or lays out the slots in
 * order (columns 0–7, free cells 8–11, foundations 12–15), sends pointer events through the
 * harness, then calls Settle before it reads the board. Refused drops and undo are judged by
 * comparing Snapshot texts taken before and after.
 */
using System.Numerics;
using Marrowdeck.FreeCell;
using Marrowdeck.Shell;
using static Marrowdeck.Tests.Cards.CardNotation;

namespace Marrowdeck.Tests.FreeCell;

public sealed class TableViewMoveTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(19)]
    public void A_tap_sends_the_run_to_its_first_destination_and_saves(int seed)
    {
        var game = new FreeCellGameHarness(seed);
        var (v, slot, place, dest) = game.LegalMoves()[0];
        // Places count from 0 at the bottom, so a press at place 5 of seven cards takes 7 - 5 = 2.
        int length = game.Board[slot].Count - place;
        string saved = game.Host.Store.GetString(SavedGame.Key);
        game.Sound.Calls.Clear();

        game.Tap(v);
        Assert.False(game.Table.IsInputOpen);
        game.Settle();

        Assert.Contains(v, game.Board[dest[0]]);
        Assert.Equal(1, game.Play.MoveCount);
        Assert.Equal(1, game.Play.TimerStarts);
        var undo = Assert.Single(game.Model.Records);
        Assert.Equal((place, slot, dest[0]), (undo.Place, undo.From, undo.To));
        Assert.Equal(length, game.Sound.CountOf(SoundPlayer.CardPlacedClip));
        Assert.NotEqual(saved, game.Host.Store.GetString(SavedGame.Key));
        game.AssertSettled();
        Assert.True(game.Table.IsInputOpen);
    }

    [Fact]
    public void A_run_dragged_over_a_legal_slot_lands_there_and_the_rest_fan_below()
    {
        var game = new FreeCellGameHarness(3);
        // Three free cells full: a run of two is the most that may move.
        game.Lay(Vs("K0 62"), Vs("Q1 51 42"), Vs("71"), Vs("K1"), Vs("K2"), Vs("K3"), Vs("Q0"), Vs("Q2"),
            Vs("J0"), Vs("J1"), Vs("J2"), []);
        // Column 1's five goes onto the six of the other colour in column 0 and its four comes
        // along; the one empty free cell allows 1 + 1 = 2 cards.
        game.DragTo(V("51"), 0);
        game.Settle();

        Assert.Equal(Vs("K0 62 51 42"), game.Board[0]);
        Assert.Equal(Vs("Q1"), game.Board[1]);
        Assert.Equal(1, game.Play.MoveCount);
        game.AssertSettled();
    }

    [Fact]
    public void A_run_over_the_capacity_carries_nothing_and_its_release_changes_nothing()
    {
        var game = new FreeCellGameHarness(3);
        game.Lay(Vs("K0 62"), Vs("Q1 51 42 31"), Vs("50"), Vs("K1"), Vs("K2"), Vs("K3"), Vs("Q0"), Vs("Q2"),
            Vs("J0"), Vs("J1"), Vs("J2"), []);
        string before = Snapshot(game);
        game.Sound.Calls.Clear();

        // The five heads a run of three, one more than the single empty free cell allows, so
        // nothing is lifted.
        game.DragTo(V("51"), 0);
        game.Settle();

        Assert.Equal(before, Snapshot(game));
        Assert.Empty(game.Model.Records);
        Assert.Equal(0, game.Play.MoveCount);
        // No run was in hand, so this does not count as a refused drop and makes no wrong sound.
        Assert.Equal(0, game.Sound.CountOf(SoundPlayer.WrongMoveClip));
        game.AssertSettled();
        Assert.True(game.Table.IsInputOpen);

        // Two cards fit the capacity.
        game.DragTo(V("42"), 2);
        game.Settle();
        Assert.Equal(Vs("50 42 31"), game.Board[2]);
    }

    [Fact]
    public void A_refused_drop_puts_the_run_back_with_the_wrong_sound_once_per_card_and_records_nothing()
    {
        var game = new FreeCellGameHarness(3);
        game.Lay(Vs("K0 62"), Vs("Q1 51 42"), Vs("71"), Vs("K1"), Vs("K2"), Vs("K3"), Vs("Q0"), Vs("Q2"),
            Vs("J0"), Vs("J1"), Vs("J2"), []);
        string before = Snapshot(game);
        game.Sound.Calls.Clear();

        // Onto the king of column 3, which does not take a five.
        game.DragTo(V("51"), 3);
        game.Settle();

        Assert.Equal(before, Snapshot(game));
        Assert.Empty(game.Model.Records);
        Assert.Equal(0, game.Play.MoveCount);
        Assert.Equal(2, game.Sound.CountOf(SoundPlayer.WrongMoveClip));
        game.AssertSettled();
    }

    [Fact]
    public void A_foundation_card_cannot_be_lifted_and_a_tap_on_a_free_cell_card_plays_it_home()
    {
        var game = new FreeCellGameHarness(3);
        game.Lay(Vs("K0"), Vs("K1"), Vs("K2"), Vs("K3"), Vs("Q0"), Vs("Q1"), Vs("Q2"), Vs("Q3"),
            Vs("20"), [], [], [], Vs("A0"));
        // Every column is one card: the automatic finish is offered at once, and declined.
        Assert.Equal(1, game.Play.AutoWinOffers);
        game.Play.DeclineAutoWin();
        game.Tap(V("A0"));
        game.Settle();
        Assert.Empty(game.Model.Records);

        // No three is on the board and the columns show only kings and queens, so the two can
        // build nowhere but on its ace.
        game.Tap(V("20"));
        game.Settle();
        Assert.Equal(Vs("A0 20"), game.Board[12]);
        game.AssertSettled();
    }

    [Fact]
    public void A_second_press_during_a_drag_is_ignored()
    {
        var game = new FreeCellGameHarness(5);
        var (v, _, _, _) = game.LegalMoves()[0];
        var at = game.PointOn(v);
        game.Host.Down(at);
        game.Host.Move(at + new Vector2(0.5f, -0.5f));
        // Copied, so the check compares with the run as it was and not with a list the second
        // press may have changed.
        var held = game.Model.RunInHand.ToList();
        game.Model.Press(0, 0, game.Board[0][0], Vector2.Zero);
        Assert.Equal(held, game.Model.RunInHand);
        game.Host.Up(at + new Vector2(3f, -3f));
        game.Settle();
        game.AssertSettled();
    }

    [Fact]
    public void A_run_an_undo_takes_back_while_it_is_carried_is_put_back_and_loses_no_card()
    {
        var game = new FreeCellGameHarness(3);
        // The five of colour 0 may go from column 0 onto the six of column 1, and back onto the six of column 2.
        game.Lay(Vs("K1 62 51"), Vs("K0 63"), Vs("K2"), Vs("K3"), Vs("Q0"), Vs("Q1"), Vs("Q2"), Vs("Q3"),
            Vs("J0"), Vs("J1"), Vs("J2"), []);
        game.DragTo(V("51"), 1);
        game.Settle();
        Assert.Equal(Vs("K0 63 51"), game.Board[1]);

        // Lift the five again, and while it is held the undo takes the move back under it.
        var at = game.PointOn(V("51"));
        game.Host.Down(at);
        game.Host.Move(at + new Vector2(0.3f, -0.3f));
        game.Table.Undo();
        // The pointer stays where it was, so the run is still being dragged while the undo takes
        // its card back to column 0. The release must not place it from column 1, where it no
        // longer lies, or the five would be lost or doubled.
        for (int i = 0; i < 12; i++) game.Host.Move(at + new Vector2(0.3f, -0.3f));
        game.Host.Up(at);
        game.Settle();

        Assert.Equal(Vs("K1 62 51"), game.Board[0]);
        Assert.Equal(Vs("K0 63"), game.Board[1]);
        game.AssertSettled();
    }

    [Fact]
    public void Undo_takes_every_move_back_to_the_deal_one_move_at_a_time()
    {
        var game = new FreeCellGameHarness(11);
        string dealt = Snapshot(game);
        int made = 0;
        for (int i = 0; i < 6; i++)
        {
            var moves = game.LegalMoves();
            // A position without moves ends the loop early, so the number to undo is made and not
            // 6.
            if (moves.Count == 0) break;
            // The index wraps round the list: with four moves, i = 5 takes move 1.
            game.Tap(moves[i % moves.Count].Value);
            game.Settle();
            made++;
        }
        Assert.Equal(made, game.Model.Records.Count);

        for (int i = 0; i < made; i++)
        {
            game.Table.Undo();
            game.Settle();
            game.AssertSettled();
        }
        Assert.Equal(dealt, Snapshot(game));
        // An undo counts as a move as well: 6 moves and 6 undos make 12. With no record left, a
        // further undo adds nothing.
        Assert.Equal(2 * made, game.Play.MoveCount);
        game.Table.Undo();
        Assert.Equal(2 * made, game.Play.MoveCount);
    }

    /// <summary>
    /// Writes each slot's card values in order, parted by spaces, with a bar between slots, so two
    /// texts match only if every slot holds the same cards in the same order.
    /// </summary>
    private static string Snapshot(FreeCellGameHarness game) =>
        string.Join('|', game.Board.Select(s => string.Join(' ', s)));
}
