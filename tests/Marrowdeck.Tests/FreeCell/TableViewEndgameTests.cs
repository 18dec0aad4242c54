/*
 * Runs the FreeCell table on a harness with a hand-driven clock and checks how a game ends, how a
 * new deal replaces it and how hints are shown. A test deals by seed or lays out a position with
 * Lay, whose arguments follow slot order: columns 0–7, free cells 8–11, foundations 12–15.
 * Host.Advance moves the time by a set amount, while Settle lets pending motion finish. The order
 * matters: checks made before Settle can see cards still in flight, those after it see the landed
 * board.
 */
using Marrowdeck.Cards;
using Marrowdeck.FreeCell;
using static Marrowdeck.Tests.Cards.CardNotation;

namespace Marrowdeck.Tests.FreeCell;

public sealed class TableViewEndgameTests
{
    /// <summary>Suit s from the ace up to (not including) rank <paramref name="upTo"/>.</summary>
    private static int[] Suit(int s, int upTo) => [.. Enumerable.Range(0, upTo).Select(r => CardValue.Of(r, s))];

    [Fact]
    public void The_automatic_finish_sends_a_suit_whose_ace_is_in_a_free_cell_to_the_first_empty_foundation()
    {
        var game = new FreeCellGameHarness(4);
        // Suit 1 is home on foundation 12, suits 0 and 2 have begun on 14 and 15, 13 is empty. Suit 3 lies
        // in two long runs with suit 0 and its ace in a free cell; three columns are empty.
        game.Lay(Vs("K3 Q0 J3 T0 93 80 73 60 53 40 33 20"), Vs("K0 Q3 J0 T3 90 83 70 63 50 43 30 23"), Vs("J2"), Vs("Q2"), Vs("K2"), [], [], [],
            Vs("A3"), [], [], [], Suit(1, 13), [], Suit(0, 1), Suit(2, 10));
        Assert.True(game.Play.OfferShown);
        game.Sound.Calls.Clear();

        game.Play.AcceptAutoWin();
        game.Settle();

        Assert.Equal(Suit(1, 13), game.Board[12]);
        Assert.Equal(Suit(3, 13), game.Board[13]);
        Assert.Equal(Suit(0, 13), game.Board[14]);
        Assert.Equal(Suit(2, 13), game.Board[15]);
        // Once per card sent home: 24 in the two runs, J2, Q2 and K2 in columns of their own, and
        // the ace from the free cell, 24 + 3 + 1 = 28. The other 24 cards lay on foundations from
        // the start.
        Assert.Equal(28, game.Sound.CountOf(Marrowdeck.Shell.SoundPlayer.CardPlacedClip));
        Assert.Equal(1, game.Play.Wins);
        Assert.False(game.Host.Store.HasKey(SavedGame.Key));
        game.AssertSettled();
        Assert.False(game.Table.IsInputOpen);
    }

    [Fact]
    public void The_last_card_played_by_hand_wins_when_it_lands()
    {
        var game = new FreeCellGameHarness(4);
        game.Lay([], [], [], [], [], [], [], [], [CardValue.Of(12, 3)], [], [], [], Suit(0, 13), Suit(1, 13), Suit(2, 13), Suit(3, 12));
        Assert.Equal(1, game.Play.AutoWinOffers);
        game.Play.DeclineAutoWin();

        game.Tap(CardValue.Of(12, 3));
        // The win is counted at the landing, so it is still 0 while the king flies.
        Assert.Equal(0, game.Play.Wins);
        game.Settle();

        Assert.Equal(1, game.Play.Wins);
        Assert.Equal(1, game.Play.AutoWinOffers);
        Assert.False(game.Table.IsInputOpen);
        // A win by hand leaves an entry under the key, whereas the automatic finish above has
        // removed it by the time it settles.
        Assert.True(game.Host.Store.HasKey(SavedGame.Key));
    }

    [Fact]
    public void The_win_ring_forms_turns_and_falls_in_then_one_new_game_follows()
    {
        var game = new FreeCellGameHarness(6);
        game.Table.ShowWin();
        Assert.True(game.Play.NewGameButtonOn);
        var ring = game.Table.Ring;
        Assert.Equal(3.6f, ring.Radius, 4);
        game.Host.Advance(5.2);
        // Out one by one, clockwise from 9 o'clock: card i on point i mod 12, the quarter hours on the axes.
        for (int v = 0; v < CardValue.Count; v++)
        {
            // 52 cards on 12 points: points 0–3 get five cards and the others four, so card 48
            // shares point 0 with 0, 12, 24 and 36.
            var at = game.Piece(v).Node.LocalPosition;
            Assert.True(System.Numerics.Vector2.Distance(ring.Points[v % 12], new(at.X, at.Y)) < 1e-3f, $"card {v} at {at}");
        }
        Assert.Equal(new System.Numerics.Vector2(-3.6f, 0), ring.Points[0]);
        Assert.Equal(new System.Numerics.Vector2(0, 3.6f), ring.Points[3]);
        game.Host.Advance(1.2);
        // 6.4 s into the ring there is no new game yet and at 6.6 s there is one, so the ring ends
        // between the two. The waits in the tests below depend on that.
        Assert.Equal(0, game.Play.NewGames);
        game.Host.Advance(0.2);
        Assert.Equal(1, game.Play.NewGames);
        Assert.False(game.Table.IsShowingWin);
        game.Settle();
        game.AssertSettled();
        Assert.True(game.Table.IsInputOpen);
    }

    [Fact]
    public void Restarting_or_stopping_the_ring_at_any_moment_leads_to_one_new_game_only()
    {
        var game = new FreeCellGameHarness(6);
        game.Table.ShowWin();
        game.Host.Advance(2.0);
        // A restart must drop the earlier run. Had the first ring kept going, it would have ended
        // about 6.5 s after its start, inside the 5.9 s wait that begins at 2.0 s, and the total
        // below would be more than 1.
        game.Table.ShowWin();
        game.Host.Advance(5.9);
        game.Table.ShowWin();
        game.Host.Advance(20);
        Assert.Equal(1, game.Play.NewGames);

        game.Table.ShowWin();
        game.Host.Advance(6.0);
        // Stopped at 6.0 s, just short of its end, the ring must not start a game in the 10 s that
        // follow.
        game.Table.StopWin();
        game.Host.Advance(10);
        Assert.Equal(1, game.Play.NewGames);

        // A new game pressed during the ring stops it; the ring does not start another.
        game.Table.ShowWin();
        game.Host.Advance(1.0);
        game.Play.NewGame();
        game.Host.Advance(20);
        Assert.Equal(2, game.Play.NewGames);
        game.AssertSettled();
    }

    /// <summary>
    /// A win shown while a new game's pieces gather, wait for their deal or have just begun it: the deal
    /// due then does not land over the ring, and the ring's own new game follows.
    /// </summary>
    [Theory]
    [InlineData(0.05)]
    [InlineData(0.3)]
    [InlineData(0.65)]
    public void A_ring_started_before_a_new_deal_lands_ends_in_the_next_game(double after)
    {
        var game = new FreeCellGameHarness(6);
        game.Play.NewGame();
        game.Host.Advance(after);
        game.Table.ShowWin();
        for (double t = 0; t < 7; t += 0.1)
        {
            // Steps of 0.1 s catch a button that comes on only briefly. The 7 s run past the
            // ring's end, so the start of its new game is covered too.
            game.Host.Advance(0.1);
            Assert.False(game.Play.ButtonsOn, $"the buttons came on {t:0.0} s into the ring");
        }
        game.Host.Advance(20);
        game.Settle();

        Assert.Equal(2, game.Play.NewGames);
        Assert.False(game.Table.IsShowingWin);
        Assert.True(game.Play.ButtonsOn);
        game.AssertSettled();
        Assert.True(game.Table.IsInputOpen);
    }

    [Theory]
    [InlineData(0.35)]
    [InlineData(5.5)]
    public void A_stopped_ring_leaves_its_cards_where_they_are(double after)
    {
        var game = new FreeCellGameHarness(6);
        game.Table.ShowWin();
        game.Host.Advance(after);
        game.Table.StopWin();
        // ToArray reads the positions now; a lazy query would read them after the wait and match
        // itself.
        var at = game.Table.Pieces.Select(c => c.Node.LocalPosition).ToArray();
        game.Host.Advance(2);
        Assert.Equal(at, game.Table.Pieces.Select(c => c.Node.LocalPosition));
    }

    [Fact]
    public void A_new_game_during_a_move_flight_clears_the_carry_and_nothing_of_the_old_game_lands_or_saves()
    {
        var game = new FreeCellGameHarness(9);
        var (v, _, _, _) = game.LegalMoves()[0];
        game.Tap(v);
        Assert.True(game.Piece(v).IsAnimating);
        game.Play.NewGame();
        Assert.Empty(game.Table.Held.Ids);
        Assert.False(game.Table.Held.IsLifted);
        Assert.False(game.Model.WasDragged);
        Assert.Empty(game.Model.Records);
        // Whatever the new game has saved so far is removed, so a key found half a second later
        // could come only from a later write, such as the old move landing.
        game.Host.Store.DeleteKey(SavedGame.Key);
        game.Host.Advance(0.5);
        Assert.False(game.Host.Store.HasKey(SavedGame.Key));
        game.Settle();
        game.AssertSettled();
        Assert.True(SavedGame.TryParse(game.Host.Store.GetString(SavedGame.Key), out var saved));
        Assert.Empty(saved.Records);
    }

    [Fact]
    public void Building_the_table_again_keeps_its_pieces_and_deals_a_fresh_board()
    {
        var game = new FreeCellGameHarness(12);
        var pieces = game.Table.Pieces;
        int nodes = game.Host.Scene.Nodes.Count;
        // Not settled, so the table is rebuilt while this move is still under way.
        game.Tap(game.LegalMoves()[0].Value);

        game.Table.BuildTable();
        game.Table.Deal();
        game.Settle();

        Assert.Same(pieces, game.Table.Pieces);
        Assert.Equal(nodes, game.Host.Scene.Nodes.Count);
        Assert.Empty(game.Model.Records);
        Assert.Equal([7, 7, 7, 7, 6, 6, 6, 6], game.Board.Take(8).Select(c => c.Count));
        game.AssertSettled();
    }

    [Fact]
    public void A_hint_with_nothing_to_show_gives_the_notice_and_gives_the_buttons_back()
    {
        var game = new FreeCellGameHarness(2);
        // Full free cells, no empty column, nothing fits anywhere.
        game.Lay(Vs("K0 20"), Vs("K1 21"), Vs("K2 22"), Vs("K3 23"), Vs("Q0 40"), Vs("Q1 41"), Vs("Q2 42"), Vs("Q3 43"),
            Vs("60"), Vs("61"), Vs("62"), Vs("63"));
        // The tops are twos and fours, which need a three or a five, and the free cells hold
        // sixes, which need a seven; with no ace about, the foundations take nothing either.
        game.Table.ShowHint();
        Assert.Equal(1, game.Play.NoMovesNotices);
        Assert.True(game.Play.HintButtonsOn);
        Assert.True(game.Table.IsInputOpen);
    }

    [Fact]
    public void A_hint_into_an_empty_free_cell_lights_it_until_a_flying_hint_clears_it()
    {
        var game = new FreeCellGameHarness(2);
        // Column 0's ten has nowhere to go but the empty free cell; column 1's four fits column 2's five.
        game.Lay(Vs("Q0 T3"), Vs("K1 42"), Vs("K3 50"), Vs("K0"), Vs("K2"), Vs("Q1"), Vs("Q2"), Vs("Q3"),
            [], Vs("J0"), Vs("J1"), Vs("T0"));
        game.Table.ShowHint();
        var four = game.Piece(V("42"));
        // No time has passed since ShowHint: the ten's hint for free cell 8 has already given way
        // to the four's flight.
        Assert.False(game.Table.Markers[8].IsHighlighted);
        Assert.True(four.IsAnimating);
        Assert.True(four.Border!.Active);
        Assert.False(game.Play.HintButtonsOn);

        game.Host.Advance(0.75);
        Assert.False(four.Border.Active);
        // The last hint, the ten in free cell 11, lights free cell 8 again, and it stays lit.
        game.Settle();
        Assert.True(game.Table.Markers[8].IsHighlighted);
        Assert.True(game.Play.HintButtonsOn);
        game.AssertSettled();

        game.Tap(V("T3"));
        // Checked without settling: the tap itself puts the light out.
        Assert.False(game.Table.Markers[8].IsHighlighted);
    }

    [Fact]
    public void Hints_light_an_empty_slot_and_fly_a_run_there_and_back()
    {
        var game = new FreeCellGameHarness(2);
        game.Table.ShowHint();
        Assert.NotEmpty(game.Model.Hints);
        Assert.False(game.Play.HintButtonsOn);
        Assert.False(game.Table.IsInputOpen);
        game.Host.Advance(0.1);
        // Which kind of hint comes first depends on the deal, so either a hinted card or a lit
        // slot will do.
        Assert.True(game.Table.HintedCards.Count > 0 || game.Table.Markers.Any(b => b.IsHighlighted));
        game.Settle();
        Assert.True(game.Play.HintButtonsOn);
        game.AssertSettled();
        Assert.All(game.Table.Pieces, c => Assert.False(c.Border!.Active));
    }
}
