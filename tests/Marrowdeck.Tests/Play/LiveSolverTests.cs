/*
 * Runs the live solver on a fake game whose history is a list of position names. Each test fills
 * the verdict table, drives frames, then reads the solver's state and the list of positions
 * searched. An answer takes two steps to arrive: the solver's Update starts a search, and the
 * engine's frame delivers the result. Tests that change the game between those two steps check
 * that stale answers are dropped.
 */
using Marrowdeck.Platform;
using Marrowdeck.Play;
using Marrowdeck.Solving;

namespace Marrowdeck.Tests.Play;

/// <summary>
/// The solver watching a table, on a fake game whose positions are names and whose search answers from a
/// table of verdicts: what it shows, when it searches, what it drops, and how far back it finds a way.
/// </summary>
public class LiveSolverTests
{
    private sealed class FakeGame : ILiveGame<string, string>
    {
        public List<string> Line { get; } = ["start"];
        public bool IsAtRest { get; set; } = true;
        public int Generation { get; set; }
        /// <summary>
        /// Combines the generation, the history length and the current name, so a move, an undo or
        /// a new game gives a new version even when the position's name is the same.
        /// </summary>
        public long Version => HashCode.Combine(Generation, Line.Count, Line[^1]);
        public int UndoDepth => Line.Count - 1;
        public List<string> Played { get; } = [];
        public string? Refused { get; set; }

        public string Snapshot() => Line[^1];

        public bool Play(string step)
        {
            // A refused step leaves the history untouched, so the position and its version stay as
            // they were.
            if (step == Refused) return false;
            Played.Add(step);
            Line.Add(step);
            return true;
        }
    }

    private readonly FakeGame _game = new();
    private readonly Dictionary<string, (Verdict Verdict, string[] Line)> _answers = [];
    private readonly List<string> _searched = [];
    private readonly LiveSolver<string, string> _live;

    public LiveSolverTests()
    {
        TweenScene.Load();
        // Inline work runs the search on the calling thread as soon as it is started, which keeps
        // the tests free of timing; the result still waits for the next engine frame.
        Engine.Work.Runner = BackgroundWork.Inline;
        _live = new LiveSolver<string, string>(_game, Search, SolveBudget.States(100), TimeSpan.FromMinutes(1));
    }

    private SolveOutcome<string> Search(string position, SolveBudget budget, CancellationToken cancel)
    {
        _searched.Add(position);
        // A position without an entry answers Unknown with an empty line, so tests list just the
        // verdicts that matter.
        var (verdict, line) = _answers.GetValueOrDefault(position, (Verdict.Unknown, []));
        return new SolveOutcome<string>(verdict, line, 1, 0);
    }

    /// <summary>The live solver looks, and the next frame hands the answer back.</summary>
    private void Frame()
    {
        // Update must come first: it starts the search whose answer the engine frame then hands
        // back.
        _live.Update(0);
        Engine.Frame(1 / 60.0);
    }

    private void Move(string to)
    {
        _game.Line.Add(to);
        Frame();
    }

    [Fact]
    public void A_winning_line_is_played_step_by_step_without_searching_again()
    {
        _answers["start"] = (Verdict.Won, ["a", "b"]);
        Frame();

        Assert.Equal(LiveState.Winnable, _live.State);
        Assert.Equal("a", _live.NextStep);
        Assert.True(_live.PlayNextStep());
        Frame();
        Assert.Equal("b", _live.NextStep);
        // Position "a" has no entry, so a new search would have answered Unknown; the next step
        // comes from the rest of the line already found.
        Assert.Equal(["start"], _searched);
    }

    [Fact]
    public void A_step_the_board_refuses_sends_the_position_to_be_searched_again()
    {
        _answers["start"] = (Verdict.Won, ["a"]);
        _game.Refused = "a";
        Frame();

        Assert.False(_live.PlayNextStep());
        // A different answer for the same position shows that the second search's line is used and
        // not the refused one.
        _answers["start"] = (Verdict.Won, ["b"]);
        Frame();

        Assert.Equal(["start", "start"], _searched);
        Assert.Equal("b", _live.NextStep);
    }

    [Fact]
    public void A_table_in_motion_is_not_searched_until_it_rests()
    {
        _game.IsAtRest = false;
        Frame();
        Assert.Empty(_searched);
        Assert.False(_live.PlayNextStep());

        _game.IsAtRest = true;
        Frame();
        Assert.Equal(["start"], _searched);
    }

    [Fact]
    public void A_lost_position_counts_the_undos_back_to_the_newest_winnable_one()
    {
        _answers["start"] = (Verdict.Won, ["x"]);
        _answers["p2"] = (Verdict.Lost, []);
        _answers["p3"] = (Verdict.Lost, []);
        Frame();
        Move("p1");
        Move("p2");
        Move("p3");

        Assert.Equal(LiveState.Lost, _live.State);
        // p1 was unknown when it was searched; the search back asks again, finds nothing, and stops there.
        Assert.Null(_live.MovesBackToWinnable);

        _answers["p1"] = (Verdict.Won, ["y"]);
        // Undoes p3, leaving the table on p2, so that the return to p3 starts a fresh look back
        // with p1 now winnable.
        _game.Line.RemoveAt(_game.Line.Count - 1);
        Frame();
        Move("p3");
        // The table is at depth 3 and p1 at depth 1, so two undos reach it; the start is winnable
        // too but lies further back.
        Assert.Equal(2, _live.MovesBackToWinnable);
        Assert.False(_live.IsLookingBack);
    }

    [Fact]
    public void A_position_lost_all_the_way_back_has_no_way_back()
    {
        _answers["start"] = (Verdict.Lost, []);
        _answers["p1"] = (Verdict.Lost, []);
        Frame();
        Move("p1");

        Assert.Equal(LiveState.Lost, _live.State);
        Assert.Null(_live.MovesBackToWinnable);
        // Looking back from p1 meets the start, whose loss is already known, so it is not searched
        // a second time.
        Assert.Equal(["start", "p1"], _searched);
    }

    [Fact]
    public void An_answer_for_a_position_the_table_has_left_is_dropped()
    {
        // The search runs when it starts, but its answer comes back only at the next frame's drain.
        _answers["start"] = (Verdict.Won, ["a"]);
        _live.Update(0);
        _game.Line.Add("elsewhere");
        // This second look happens with the first answer still undelivered, so when the frame
        // drains it the table is already elsewhere.
        _live.Update(0);
        Engine.Frame(1 / 60.0);

        Assert.Equal(LiveState.Unknown, _live.State);
        Assert.False(_live.HasNextStep);
    }

    [Fact]
    public void A_new_game_forgets_what_was_known_of_the_old_one()
    {
        _answers["start"] = (Verdict.Won, ["a"]);
        Frame();
        _answers["start"] = (Verdict.Lost, []);
        // Only the generation changes; the position is still "start", so anything remembered by
        // name alone would wrongly keep the old win.
        _game.Generation++;
        Frame();

        Assert.Equal(LiveState.Lost, _live.State);
        Assert.Equal(["start", "start"], _searched);
    }
}
