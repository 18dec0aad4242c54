/*
 * Plays the real FreeCell scene through its buttons and cards and checks what happens to the saved
 * game along the way. A restart is made by building a second harness over the first one's store,
 * with another seed where a fresh deal could otherwise pass for a resumed one. Damaged saves are
 * made by playing one move and then altering one section of the stored text. Positions near the
 * end of a game are laid directly on the board. Cards move over several frames, so tests settle
 * the board before they compare slots or read the store.
 */
using Marrowdeck.Cards;
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.Tests.Shell;

/// <summary>The FreeCell scene as the app builds it: a saved game kept and resumed across scene starts, a damaged one set aside, wins recorded, a scene left mid-flight.</summary>
public sealed class FreecellSceneTests
{
    /// <summary>A free-play game one move in, as it lies in the store.</summary>
    private static (FreecellSceneHarness Scene, string Saved) OneMoveIn(int seed = 3)
    {
        var scene = new FreecellSceneHarness(seed);
        scene.PastLoading();
        scene.FreePlay();
        scene.TapFirstColumn();
        // The move has to land before the store is read, so that the returned text belongs to a
        // board at rest.
        scene.Board.Settle();
        return (scene, scene.Store.GetString(SavedGame.Key));
    }

    [Fact]
    public void A_game_in_progress_is_resumed_at_the_next_scene_start_on_the_play_screen_and_undoes_as_before()
    {
        var (first, saved) = OneMoveIn();
        // Set before the second move, whose save then carries the clock; the resumed screen shows
        // it as 00:42.
        first.Play.Time = 42;
        first.Board.Tap(first.Model.Slots[1][^1]);
        first.Board.Settle();
        // Replaces the one-move text with the two-move text, which the last assertion compares
        // against.
        saved = first.Store.GetString(SavedGame.Key);
        var slots = first.Slots();
        int undos = first.Model.Records.Count;
        Assert.Equal(2, first.Play.MoveCount);

        // Seed 99 would deal other cards than seed 3, so equal slots can only come from the saved
        // game.
        var second = new FreecellSceneHarness(seed: 99, first.Store);
        Assert.True(second.Manager.Loading!.IsVisible);
        // Checked while the loading panel is still up: the game is restored at scene start and not
        // when the panel ends.
        Assert.Equal(slots, second.Slots());
        Assert.Equal(undos, second.Model.Records.Count);
        second.PastLoading();

        Assert.True(second.Play.IsVisible);
        Assert.False(second.Home.IsVisible);
        // Level -1 goes with free play; levels on the map count from 0.
        Assert.Equal((GameMode.FreePlay, -1), (second.Manager.GameMode, second.Manager.CurrentLevel));
        Assert.Equal("Move : 2", second.Play.MoveText.Text);
        Assert.Equal("Time 00:42", second.Play.TimeText.Text);
        Assert.True(second.Play.UndoButton.Button!.Interactable);
        second.Board.AssertSettled();

        second.Host.Click(second.Play.UndoButton);
        second.Board.Settle();
        second.Host.Click(second.Play.UndoButton);
        second.Board.Settle();
        Assert.Empty(second.Model.Records);
        // The first eight of the sixteen slots are the columns. The remaining eight, free cells
        // and foundations, must be empty once both moves are undone.
        Assert.All(second.Model.Slots.All.Skip(8), s => Assert.Empty(s));
        second.Board.AssertSettled();

        // Free play from home goes on with the resumed game.
        second.Host.Click(second.Play.BackButton);
        // Taken after the two undos, so going through home must bring back this position and not
        // the one first resumed.
        var before = second.Slots();
        second.Host.Click(second.Home.FreePlayButton!);
        second.Board.Settle();
        Assert.Equal(before, second.Slots());
        // The undos were saved as well, so the stored text no longer matches the two-move game.
        Assert.NotEqual(saved, second.Store.GetString(SavedGame.Key));
    }

    /// <summary>
    /// Each name must match a case in Damage; a name without one would leave the text unchanged and
    /// fail the test's first check.
    /// </summary>
    public static TheoryData<string> Damages => ["five sections", "53 deal entries", "17 slots", "time not a number", "card 52", "card twice", "undo not JSON", "undo with a lone surrogate"];

    private static string Damage(string saved, string how)
    {
        // The text has six sections split by '*': level, deal entries, slots, undo records, time
        // and a last number. Entries and slots are split by '-', and the fields or cards inside
        // them by '_'.
        var s = saved.Split('*');
        switch (how)
        {
            // Keeps sections 0 to 4 and loses the sixth.
            case "five sections": return string.Join('*', s[..5]);
            case "53 deal entries": s[1] += "-0_1_1"; break;
            // A trailing '-' adds an empty seventeenth slot without touching a card.
            case "17 slots": s[2] += "-"; break;
            case "time not a number": s[4] = "12x"; break;
            // Replaces just the card at the head of the first entry; the text from its first '_'
            // onwards stays, so the entry keeps its shape.
            case "card 52": s[1] = "52" + s[1][s[1].IndexOf('_')..]; break;
            case "card twice":
                // Copies the first card of slot 0 over the first card of slot 1. Slots 5_9 and 7_2
                // become 5_9 and 5_2: the count still fits, but 5 appears twice and 7 is gone.
                // Slot 1 needs at least two cards for the '_' to be found.
                var slots = s[2].Split('-');
                slots[1] = slots[0].Split('_')[0] + slots[1][slots[1].IndexOf('_')..];
                s[2] = string.Join('-', slots);
                break;
            case "undo not JSON": s[3] = "{\"Index\":1,"; break;
            // Half of a surrogate pair cannot be encoded as UTF-8, so reading it can raise an
            // ArgumentException instead of a JSON error. The loader has to survive both.
            case "undo with a lone surrogate": s[3] = "{\"Index\":1,\"Note\":\"\ud800\"}"; break;
        }
        return string.Join('*', s);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_saved_game_is_kept_aside_with_one_log_line_and_a_fresh_game_is_dealt(string how)
    {
        var (_, saved) = OneMoveIn();
        string damaged = Damage(saved, how);
        // Guards the test itself: an unknown damage name would otherwise load a healthy game.
        Assert.NotEqual(saved, damaged);
        var store = new MemoryStore();
        store.SetString(SavedGame.Key, damaged);
        var lines = new List<string>();
        // The sink is shared by the whole process, so it is swapped just for the scene start and
        // put back even if that throws.
        var sink = Log.Sink;
        Log.Sink = lines.Add;
        FreecellSceneHarness scene;
        try
        {
            scene = new FreecellSceneHarness(seed: 5, store);
        }
        finally
        {
            Log.Sink = sink;
        }

        Assert.Contains(SavedGame.Key, Assert.Single(lines));
        Assert.Equal(damaged, store.GetString(SavedGame.Key + IKeyValueStore.UnreadableSuffix));
        Assert.False(store.HasKey(SavedGame.Key));
        scene.PastLoading();
        Assert.True(scene.Home.IsVisible);

        scene.FreePlay();
        scene.Board.AssertSettled();
        // Four columns of seven and four of six make the 52 cards of a fresh deal.
        Assert.Equal([7, 7, 7, 7, 6, 6, 6, 6], scene.Model.Slots.All.Take(8).Select(c => c.Count));
        Assert.Equal(0, scene.Play.MoveCount);
        // Saving the fresh game must leave the damaged copy as it was.
        Assert.Equal(damaged, store.GetString(SavedGame.Key + IKeyValueStore.UnreadableSuffix));
        // A new deal ends in an empty undo section, time 0 and a last number of 0.
        Assert.EndsWith("**0*0", store.GetString(SavedGame.Key));
    }

    [Fact]
    public void A_level_game_is_resumed_in_level_mode_and_its_map_button_goes_on_with_it()
    {
        var scene = new FreecellSceneHarness(seed: 8);
        scene.PastLoading();
        scene.Host.Click(scene.Home.LevelsButton!);
        scene.Host.Click(scene.Manager.Map!.PageInView.CurrentLevelList[0].Node);
        scene.Board.Settle();
        scene.TapFirstColumn();
        scene.Board.Settle();
        // The leading section is the level, so a game on the first level starts with 0.
        Assert.StartsWith("0*", scene.Store.GetString(SavedGame.Key));

        var again = new FreecellSceneHarness(seed: 9, scene.Store);
        var slots = again.Slots();
        again.PastLoading();
        Assert.Equal((GameMode.Levels, 0), (again.Manager.GameMode, again.Manager.CurrentLevel));
        again.Host.Click(again.Play.BackButton);
        again.Host.Click(again.Home.LevelsButton!);
        // Pressing the level already in play goes on with it; a new deal here would change the
        // slots.
        again.Host.Click(again.Manager.Map!.PageInView.CurrentLevelList[0].Node);
        again.Board.Settle();
        Assert.True(again.Play.IsVisible);
        Assert.Equal(slots, again.Slots());
    }

    /// <summary>A saved board the finish is offered for at once: the buttons behind the offer are off, as after a move that brings it.</summary>
    [Fact]
    public void A_resumed_game_that_is_offered_the_finish_at_once_keeps_every_button_off_behind_the_offer()
    {
        var scene = new FreecellSceneHarness(seed: 4);
        scene.PastLoading();
        scene.FreePlay();
        // Two kings left in the columns, every other card home.
        int[] kings = [CardValue.Of(CardValue.King, 2), CardValue.Of(CardValue.King, 3)];
        // Every rank but the kings of suits 2 and 3. Two full foundations of 13 and two of 12 hold
        // 50 cards, and the two kings make 52.
        var foundations = Enumerable.Range(0, 4).Select(suit => Enumerable.Range(0, 13).Select(r => CardValue.Of(r, suit)).Except(kings).ToArray());
        // The lists are in slot order: eight columns, four free cells, then the four foundations.
        scene.Board.Lay([[kings[0]], [kings[1]], [], [], [], [], [], [], [], [], [], [], .. foundations]);
        Assert.True(scene.Play.AutoFinishOffer.Active);
        // The board was laid and not played, so the test saves it itself for the next scene to
        // find.
        scene.Table.SaveGame();

        var again = new FreecellSceneHarness(seed: 4, scene.Store);
        again.PastLoading();

        Assert.True(again.Play.IsVisible);
        Assert.True(again.Play.AutoFinishOffer.Active);
        Assert.All([again.Play.NewGameButton, again.Play.HintButton, again.Play.UndoButton], b => Assert.False(b.Button!.Interactable, b.Name));
    }

    [Fact]
    public void A_free_play_win_on_the_table_enters_the_top_times_and_its_cards_fly_into_a_new_deal()
    {
        var scene = new FreecellSceneHarness(seed: 4);
        scene.PastLoading();
        scene.FreePlay();
        int last = CardValue.Of(CardValue.King, 3);
        // One foundation lacks its king: 51 cards are home and the last one lies in the first
        // column.
        var foundations = Enumerable.Range(0, 4).Select(suit => Enumerable.Range(0, 13).Select(r => CardValue.Of(r, suit)).Where(v => v != last).ToArray()).ToArray();
        scene.Board.Lay([[last], [], [], [], [], [], [], [], [], [], [], [], .. foundations]);
        scene.Play.Time = 64;
        scene.Model.AwaitsFirstTouch = true;
        // One card left in a column: the finish is offered; played on by hand, the last card wins.
        Assert.True(scene.Play.AutoFinishOffer.Active);
        // Declining the offer leaves the last move to the player, so the win comes from the tap
        // below.
        scene.Host.Click(scene.Play.AutoFinishOffer.Find("Play on")!);

        scene.Board.Tap(last);
        scene.Board.Settle();

        Assert.True(scene.Popup.IsVisible);
        // The clock stood at 64 and has reached 65 when the win is recorded; 10000 is what an
        // unfilled place holds.
        Assert.Equal([65, 10000, 10000], scene.Manager.ReadTopTimes());
        // The won game is kept no more: closing the app on the result cannot bring it back to be won twice.
        Assert.False(scene.Store.HasKey(SavedGame.Key));
        scene.Host.Click(scene.Popup.Next);
        Assert.True(scene.Table.IsShowingWin);
        // Long enough for the win flight to end and the next deal to begin; Settle then waits for
        // the cards to land.
        scene.Host.Advance(15);
        scene.Board.Settle();
        Assert.False(scene.Table.IsShowingWin);
        Assert.Equal(0, scene.Play.MoveCount);
        scene.Board.AssertSettled();
        Assert.Equal([7, 7, 7, 7, 6, 6, 6, 6], scene.Model.Slots.All.Take(8).Select(c => c.Count));
    }

    [Fact]
    public void Leaving_for_the_hub_while_the_cards_fly_lets_none_of_the_old_game_land_or_save()
    {
        var scene = new FreecellSceneHarness(seed: 6);
        scene.PastLoading();
        scene.Host.Click(scene.Home.FreePlayButton!);
        // The deal starts 0.6 seconds after the press, so at 0.7 the cards are in the air, which
        // the next line confirms.
        scene.Host.Advance(0.7);
        Assert.True(scene.Table.IsDealing);

        scene.Host.Click(scene.Play.BackButton);
        scene.Host.Click(scene.Home.Node.Find("HubButton")!);
        // Time passes in the hub scene, giving a leftover landing or save from the old game the
        // chance to show itself.
        scene.Host.Advance(2);

        Assert.Equal("Marrowdeck", Engine.Scene.Name);
        // Empty text means that the abandoned deal wrote no game.
        Assert.Equal("", scene.Store.GetString(SavedGame.Key));
    }
}
