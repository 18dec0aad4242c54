/*
 * Covers undo and hints on a Klondike table, above all where they overlap with flights, held cards
 * and each other. Tests play a seeded game through KlondikeGameHarness, then either settle it or
 * advance the host by a step or a fraction of a second to catch cards in mid-air. The model
 * changes at once while the pieces catch up over the following frames, so the tests look at both.
 * AssertSettled closes most scenarios once the animations have run out.
 */
using System.Numerics;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.Tests.Klondike;

public sealed class TableViewUndoHintTests
{
    /// <summary>Plays up to <paramref name="count"/> moves, taking the first open move or else drawing.</summary>
    private static void PlayMoves(KlondikeGameHarness game, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The pick rotates with the step, so it is not always the first move: step 7 with four
            // open moves taps moves[3]. Steps 2, 5, 8 and so on draw regardless.
            var moves = game.LegalMoves();
            if (moves.Count > 0 && i % 3 != 2) game.Tap(moves[i % moves.Count].Value);
            else game.DrawFromStock();
            game.Settle();
        }
    }

    [Theory]
    [InlineData(3, DrawMode.OneCard)]
    [InlineData(17, DrawMode.ThreeCards)]
    [InlineData(29, DrawMode.OneCard)]
    public void Undo_back_to_the_opening_deal_restores_every_card_and_the_face_down_counts(int seed, DrawMode mode)
    {
        var game = new KlondikeGameHarness(seed, mode);
        string opening = game.Snapshot();
        PlayMoves(game, 40);
        Assert.NotEmpty(game.Model.Records);

        // Ends because a click takes one record off the list; an undo that left its record in
        // place would keep this loop running.
        while (game.Model.Records.Count > 0)
        {
            game.Click(game.Play.UndoButton);
            game.Settle();
            game.AssertSettled();
        }

        Assert.Equal(opening, game.Snapshot());
        // In the opening deal pile 0 has no face-down card, pile 1 has one, and so on up to six in
        // pile 6.
        Assert.Equal(Enumerable.Range(0, 7), game.Model.FaceDown);
    }

    [Fact]
    public void Undo_with_nothing_to_undo_does_nothing_and_counts_no_move()
    {
        var game = new KlondikeGameHarness(3);
        string opening = game.Snapshot();

        game.Click(game.Play.UndoButton);
        game.Settle();

        Assert.Equal(0, game.Play.MoveCount);
        Assert.Equal(opening, game.Snapshot());
    }

    [Fact]
    public void Cards_flying_back_in_an_undo_take_no_presses_until_the_run_has_landed()
    {
        var game = new KlondikeGameHarness(8);
        Assert.True(game.DrawUntilMove());
        // The slot is read before the tap, since it is the home the undo must bring the card back
        // to.
        var (v, slot, _, _) = game.LegalMoves()[0];
        game.Tap(v);
        game.Settle();
        int records = game.Model.Records.Count;

        // No settling after this click: the checks below need the card still in flight.
        game.Click(game.Play.UndoButton);
        Assert.True(game.Piece(v).IsAnimating);
        Assert.False(game.Piece(v).Touch.Enabled);
        game.Tap(v);
        // One less for the undo and none added by the tap. Had the flying card accepted the press,
        // a new move could have brought the count back up.
        Assert.Equal(records - 1, game.Model.Records.Count);

        game.Settle();
        Assert.Equal(slot, game.Piece(v).Slot);
        Assert.True(game.Piece(v).Touch.Enabled);
        game.AssertSettled();
    }

    /// <summary>Draws until a move would lay a face-down card open; returns that move's card and the card under it.</summary>
    private static (int Value, int Under) FindUncoveringMove(KlondikeGameHarness game)
    {
        (int Value, int Slot, int Place, List<int> Destinations) move = default;
        // Gives up after 30 draws. A null destination list means "not found", as that is what the
        // default tuple holds.
        for (int i = 0; i < 30 && move.Destinations == null; i++)
        {
            // A card whose place equals its pile's face-down count is the lowest open one, so
            // moving it lays bare the card beneath. With three face-down cards in slot 3, that is
            // the card at place 3, and the one under it is at place 2. Requiring a place above 0
            // leaves out piles with nothing beneath.
            move = game.LegalMoves().FirstOrDefault(m => m.Slot is > 0 and < 7 && m.Place == game.Model.FaceDown[m.Slot] && m.Place > 0);
            if (move.Destinations == null) { game.DrawFromStock(); game.Settle(); }
        }
        // Fails here, rather than later in a confusing way, when the seed offers no such move.
        Assert.NotNull(move.Destinations);
        return (move.Value, game.Board[move.Slot][move.Place - 1]);
    }

    [Fact]
    public void Undoing_a_move_that_uncovered_a_card_turns_it_face_down_again()
    {
        var game = new KlondikeGameHarness(1);
        var (value, under) = FindUncoveringMove(game);

        game.Tap(value);
        game.Settle();
        Assert.True(game.Piece(under).IsFaceUp);
        Assert.True(game.Model.Records[^1].Uncovered);

        game.Click(game.Play.UndoButton);
        game.Settle();
        Assert.False(game.Piece(under).IsFaceUp);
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
        int hints = game.Sound.CountOf(SoundPlayer.HintClip);

        game.Click(game.Play.HintButton);
        // One frame starts the sequence, so that its blocked state can be seen before it plays
        // out.
        game.Host.Step();
        Assert.False(game.Play.HintButton.Button!.Interactable);
        Assert.False(game.Play.UndoButton.Button!.Interactable);
        int shown = game.Model.Hints.Count;
        // What is lit depends on the result: a card's border when there are hints, the stock's
        // border when there are none and drawing is what remains.
        if (shown > 0)
        {
            Assert.All(game.Table.Pieces, c => Assert.False(c.Touch.Enabled));
            Assert.Contains(game.Table.Pieces, c => c.Border!.Active);
        }
        else Assert.True(game.Stock.Border!.Active);

        game.Settle();

        // One clip per hint, counted from the number of clips before the click; with no hints the
        // count must not change.
        Assert.Equal(hints + shown, game.Sound.CountOf(SoundPlayer.HintClip));
        Assert.True(game.Play.HintButton.Button!.Interactable);
        Assert.True(game.Play.UndoButton.Button!.Interactable);
        Assert.True(game.Stock.Touch.Enabled);
        Assert.DoesNotContain(game.Table.Pieces, c => c.Border!.Active);
        // Hint flights are for show: the board must end exactly as it began.
        Assert.Equal(before, game.Snapshot());
        // The last card of each of the seven piles is its open one, which must accept presses
        // again after the block.
        Assert.All(game.Board.Take(7).Select(c => c[^1]), v => Assert.True(game.Piece(v).Touch.Enabled));
        game.AssertSettled();
    }

    [Fact]
    public void A_hint_that_finds_a_lost_game_shows_the_lose_popup_and_leaves_the_cards_blocked()
    {
        var game = new KlondikeGameHarness(4);
        // With stock and waste empty and no hint, the model reports the game lost.
        game.Stock.Cards.Clear();
        game.Stock.Waste.Clear();

        // Handing over an empty list skips the search for hints and goes straight to the case of
        // having none to show.
        game.Table.ShowHints([]);
        game.Settle();

        Assert.True(game.Play.LosePopup.Active);
        // Unlike an ordinary hint sequence, which gives input back when it ends, a lost game keeps
        // cards, stock and buttons off behind the popup.
        Assert.All(game.Table.Pieces, c => Assert.False(c.Touch.Enabled));
        Assert.False(game.Stock.Touch.Enabled);
        Assert.False(game.Play.HintButton.Button!.Interactable);
        Assert.False(game.Play.UndoButton.Button!.Interactable);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(17)]
    public void Two_undos_in_quick_succession_settle_every_card(int seed)
    {
        // Play until the newest move carried a run whose top card the move before had brought there:
        // the second undo then takes that card over while the first is still flying the run back.
        var game = new KlondikeGameHarness(seed);
        // Seeded, so that a failing row replays the same choices.
        var random = new Random(seed);
        var undo = game.Model.Records;
        // The list is live, so the condition looks at the newest two records after each step. It
        // is met when, say, one record moved card X and the next moved a run of two ending in X.
        // The bound of 200 stops a search that finds no such pair.
        for (int step = 0; step < 200 && !(undo.Count >= 2 && undo[^1].Cards.Count >= 2 && undo[^2].Cards.Contains(undo[^1].Cards[^1])); step++)
        {
            var moves = game.LegalMoves();
            // With a move open, two outcomes in three play one and the third draws, which keeps
            // fresh cards coming.
            if (moves.Count > 0 && random.Next(3) > 0) game.Tap(moves[random.Next(moves.Count)].Value);
            else game.DrawFromStock();
            game.Settle();
        }
        Assert.True(undo.Count >= 2 && undo[^1].Cards.Count >= 2, "no run was moved onto a card just brought to it");

        game.Click(game.Play.UndoButton);
        // A single frame leaves the first undo's run in the air, so the second undo has to take
        // over a card that is still moving.
        game.Host.Step();
        game.Click(game.Play.UndoButton);
        game.Settle();

        game.AssertSettled();
    }

    [Fact]
    public void A_card_held_while_an_undo_turns_it_face_down_goes_back_on_release_and_play_goes_on()
    {
        var game = new KlondikeGameHarness(1);
        var (value, under) = FindUncoveringMove(game);
        game.Tap(value);
        game.Settle();

        // The uncovered card lies open after the move, so it can be picked up, while undoing that
        // same move must turn it face down. The test sets these two against each other.
        var at = game.PointOn(under);
        game.Host.Down(at);
        game.Host.Move(at + new Vector2(0.5f, -0.5f));
        game.Play.Undo();           // the shortcut, while the mouse holds the card
        game.Host.Advance(0.3);     // the card has turned face down under the returned run
        game.Host.Up(at + new Vector2(0.5f, -0.5f));
        game.Settle();

        // The release must leave no trace of the carry: a leftover drag flag or held card would
        // disturb the next press.
        Assert.False(game.Model.WasDragged);
        Assert.Empty(game.Table.Held.Ids);
        game.AssertSettled();
        game.Tap(value);
        game.Settle();
        // The undo removed the first record and this tap added its own. A total of one also shows
        // that this seed offers the move without a draw.
        Assert.Single(game.Model.Records);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void A_run_a_carry_takes_over_in_its_undo_flight_goes_back_and_input_comes_back(int seed)
    {
        var game = new KlondikeGameHarness(seed);
        Assert.True(game.DrawUntilMove());
        // Slot and place are noted before the tap and are compared at the end, when the run must
        // be back exactly there.
        var (value, slot, place, _) = game.LegalMoves()[0];
        game.Tap(value);
        game.Settle();

        var at = game.PointOn(value);
        game.Host.Down(at);
        // The order counts: the undo starts the flight first, and the pointer move that follows
        // makes the carry take over cards already flying.
        game.Play.Undo();           // the shortcut flies the run back while the mouse holds it
        game.Host.Move(at + new Vector2(0.5f, -0.5f));
        game.Host.Up(at + new Vector2(0.5f, -0.5f));
        game.Settle();

        // Input is closed during the undo flight. If the takeover lost the flight's ending, it
        // would stay closed and the table would be stuck.
        Assert.True(game.Table.IsInputOpen);
        Assert.Equal((slot, place), (game.Piece(value).Slot, game.Piece(value).Place));
        game.AssertSettled();
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void A_hint_asked_for_while_a_move_lands_plays_through_as_the_uncovered_card_turns_up(int seed)
    {
        var game = new KlondikeGameHarness(seed);
        var (value, under) = FindUncoveringMove(game);
        game.Tap(value);
        // Just one frame, so the moved run has not landed when the hint is asked for.
        game.Host.Step();
        game.Click(game.Play.HintButton);
        // Makes sure the seed gives the wanted overlap: the first hint has to fly the very card
        // that is about to turn up.
        Assert.Contains(under, game.Model.Hints[0].Cards);

        game.Host.Advance(0.5);
        Assert.True(game.Piece(under).IsFaceUp);
        Assert.True(game.Piece(under).IsAnimating, "the hinted card stopped flying when it turned up");
        game.Settle();

        Assert.True(game.Play.HintButton.Button!.Interactable);
        Assert.True(game.Play.UndoButton.Button!.Interactable);
        Assert.DoesNotContain(game.Table.Pieces, c => c.Border!.Active);
        game.AssertSettled();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_hint_asked_for_by_key_while_a_card_is_held_plays_through(int seed)
    {
        var game = new KlondikeGameHarness(seed);
        Assert.True(game.DrawUntilMove());
        var at = game.PointOn(game.LegalMoves()[0].Value);

        game.Host.Down(at);
        game.Host.PressKey(Key.H);  // the hint flies the held card, which the carry then takes over
        game.Host.Move(at + new Vector2(0.5f, -0.5f));
        game.Host.Up(at);
        game.Settle();

        // The buttons come back on at the end of the sequence, so this shows that the carry did
        // not cut it short.
        Assert.True(game.Play.HintButton.Button!.Interactable);
        Assert.True(game.Play.UndoButton.Button!.Interactable);
        game.AssertSettled();
    }
}
