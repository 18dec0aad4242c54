/*
 * Tests the pool against a solver whose verdict for each deal number is chosen by the test, so the
 * numbers that may join are known beforehand. The constructor starts the engine, runs background
 * work inline and collects log lines; Dispose ends the engine again. A test opens a pool, asks it
 * to fill and then runs frames, since searches make progress as frames pass. The results are read
 * both from the pool and from the text it keeps in the store under the same key.
 */
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Solving;

namespace Marrowdeck.Tests.Shell.Deals;

/// <summary>The pool of proven deals: filled off the frame from won searches only, taken oldest first, and checked when it opens.</summary>
public sealed class ProvenDealPoolTests : IDisposable
{
    private readonly List<string> _log = [];
    private readonly string _key = ProvenDealPool.KeyFor("freecell", "");

    public ProvenDealPoolTests()
    {
        Engine.Begin();
        Engine.Work.Runner = BackgroundWork.Inline;
        Log.Sink = _log.Add;
        GameRandom.Seed(8);
    }

    public void Dispose() => Engine.End();

    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++) Engine.Frame(1 / 60.0);
    }

    private static ProvenDealPool Open(ScriptedSolver solver) => new(solver, solver);

    [Fact]
    public void Only_won_deals_join_and_the_pool_stops_when_full()
    {
        // Multiples of three win, so 3 may join while 4 is lost and 5 stays unknown; both kinds of
        // failure have to be passed over.
        var solver = new ScriptedSolver(n => (n % 3) switch { 0 => Verdict.Won, 1 => Verdict.Lost, _ => Verdict.Unknown });
        var pool = Open(solver);
        pool.Fill();
        Frames(200);

        Assert.Equal(ProvenDealPool.Size, pool.Count);
        Assert.All(pool.Numbers, n => Assert.Equal(0, n % 3));
        Assert.Contains(solver.Searched, n => n % 3 != 0);
        // A full pool must stop searching, so ten more frames may not raise this count.
        int searches = solver.Searched.Count;
        Frames(10);
        Assert.Equal(searches, solver.Searched.Count);
        Assert.Equal(string.Join('\n', pool.Numbers.Select(n => $"{n} win")), Engine.Store.GetString(_key));
    }

    [Fact]
    public void A_taken_deal_leaves_the_store_and_a_replacement_is_found()
    {
        var pool = Open(new ScriptedSolver(_ => Verdict.Won));
        pool.Fill();
        Frames(5);
        var before = pool.Numbers.ToList();

        Assert.True(pool.TryTake(out int taken));

        Assert.Equal(before[0], taken);
        // The space ends the number, so a taken 12 is not confused with the start of 120.
        Assert.DoesNotContain($"{taken} ", Engine.Store.GetString(_key));
        Frames(2);
        Assert.Equal(ProvenDealPool.Size, pool.Count);
        Assert.DoesNotContain(taken, pool.Numbers);
    }

    [Fact]
    public void Stored_deals_that_do_not_read_or_do_not_win_are_dropped_reported_once_and_replaced()
    {
        // Only 12 and 30 hold: the second line does not parse, 7 carries a step the solver
        // refuses, and 0 is dropped although the solver would call it won.
        string stored = "12 win\nnot a deal\n7 lose\n0 win\n30 win";
        Engine.Store.SetString(_key, stored);
        // An unrelated key, which must come through the clean-up unchanged.
        Engine.Store.SetInt("CARD_BACKF", 3);

        var pool = Open(new ScriptedSolver(n => n % 2 == 0 ? Verdict.Won : Verdict.Lost));

        Assert.Equal([12, 30], pool.Numbers);
        Assert.Equal(stored, Engine.Store.GetString(_key + IKeyValueStore.UnreadableSuffix));
        Assert.Equal("12 win\n30 win", Engine.Store.GetString(_key));
        Assert.Single(_log, l => l.Contains(_key));
        Assert.Equal(3, Engine.Store.GetInt("CARD_BACKF"));
        pool.Fill();
        Frames(30);
        Assert.Equal(ProvenDealPool.Size, pool.Count);
    }

    [Fact]
    public void A_search_that_throws_counts_as_not_proven_and_the_next_number_is_tried()
    {
        int calls = 0;
        // The first search throws and the later ones win, so a full pool proves that the fault did
        // not end the filling.
        var pool = Open(new ScriptedSolver(_ => ++calls == 1 ? throw new InvalidOperationException("solver fault") : Verdict.Won));
        pool.Fill();
        Frames(10);

        Assert.Equal(ProvenDealPool.Size, pool.Count);
        Assert.Contains(_log, l => l.Contains("solver fault"));
    }
}
