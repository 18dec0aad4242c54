/*
 * Feeds finished games straight into GameStatistics, without a scene or store, and checks the
 * figures kept per kind and the deal list shared by the kinds. Each game goes through Play, which
 * calls Begin and then End. The cases cover dates running backwards, counters at the limits of
 * their types, and the lengths at which the lists drop their oldest entries.
 */
using Marrowdeck.Shell.Statistics;

namespace Marrowdeck.Tests.Shell.Statistics;

public sealed class GameStatisticsTests
{
    /// <summary>
    /// Begin opens the game that End then closes, both on the same day and without a deal number.
    /// </summary>
    private static void Play(GameStatistics s, bool won, int time, int moves, DateOnly day, string kind = "free/draw1")
    {
        s.Begin(kind, "Free play · Draw one", null, day);
        s.End(won, time, moves, day);
    }

    [Fact]
    public void A_clock_set_back_neither_breaks_the_streak_nor_reorders_the_deals()
    {
        var s = new GameStatistics();
        var day = new DateOnly(2026, 12, 26);
        Play(s, true, 300, 90, day);
        // The second game is dated three years before the first. Streak and list order must follow
        // the order in which games end, not their dates.
        Play(s, true, 200, 80, day.AddYears(-3));
        Play(s, true, 250, 70, day.AddDays(-1));

        var f = s.Figures("free/draw1")!;
        Assert.Equal((3, 3, 3), (f.Won, f.Streak, f.LongestStreak));
        Assert.Equal([300, 200, 250], s.Deals.Select(d => d.Time));
        Assert.Equal(["2026-12-26", "2023-12-26", "2026-12-25"], s.Deals.Select(d => d.Date));
        // The average is (300 + 200 + 250) / 3 = 250.
        Assert.Equal((200, 250, 70), (f.BestTime, f.AverageTime, f.FewestMoves));
    }

    [Fact]
    public void Counters_at_their_limit_stay_there_and_times_never_count_below_nothing()
    {
        var s = new GameStatistics();
        // Won has room for one more and WinSeconds for five, so the first win fills both and the
        // second must leave them at their limits instead of wrapping to negative.
        s.Kinds["free/draw1"] = new KindFigures
        {
            Played = int.MaxValue,
            Won = int.MaxValue - 1,
            Streak = int.MaxValue,
            LongestStreak = int.MaxValue,
            WinSeconds = long.MaxValue - 5,
        };
        Play(s, true, 100, 10, DateOnly.MinValue);
        // Negative time and moves count as 0, which then become the best time and fewest moves.
        Play(s, true, -40, -3, DateOnly.MinValue);

        var f = s.Figures("free/draw1")!;
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (f.Played, f.Won, f.Streak));
        Assert.Equal(long.MaxValue, f.WinSeconds);
        Assert.Equal((0, 0), (f.BestTime, f.FewestMoves));
        Assert.Equal(100, f.WinRate);
    }

    [Fact]
    public void The_lists_keep_the_last_games_and_kinds_are_kept_apart()
    {
        var s = new GameStatistics();
        // Times 0 to 29 go to draw one and 30 to 59 to draw three. The shared list ends up with 40
        // to 59. Draw one loses the ten multiples of 3, so it has 20 wins in 30, and 66.7 rounds
        // to 67.
        for (int i = 0; i < 60; i++) Play(s, i % 3 != 0, i, i, DateOnly.MinValue, i < 30 ? "free/draw1" : "free/draw3");

        Assert.Equal(GameStatistics.PlayedDeals, s.Deals.Count);
        Assert.Equal(40, s.Deals[0].Time);
        Assert.Equal(59, s.Deals[^1].Time);
        var one = s.Figures("free/draw1")!;
        var three = s.Figures("free/draw3")!;
        Assert.Equal((30, 30), (one.Played, three.Played));
        Assert.Equal(30, one.Recent.Count);
        Assert.Equal(20, one.Won);
        Assert.Equal(67, one.WinRate);
    }

    [Fact]
    public void The_chart_keeps_the_last_fifty_games_oldest_first()
    {
        var s = new GameStatistics();
        // Of times 0 to 54 the first five fall out, leaving 5 to 54.
        for (int i = 0; i < 55; i++) Play(s, true, i, 1, DateOnly.MinValue);

        var recent = s.Figures("free/draw1")!.Recent;
        Assert.Equal(KindFigures.RecentGames, recent.Count);
        Assert.Equal(5, recent[0].Time);
        Assert.Equal(54, recent[^1].Time);
    }
}
