/*
 * Worker threads claim deals from a shared counter, solve them outside the lock and store each
 * result in the slot of its deal. Whichever worker fills the next slot due for printing writes out
 * that line and any finished ones waiting behind it. Run blocks until the workers end, then writes
 * the summary.
 */
using System.Diagnostics;
using System.Globalization;
using Marrowdeck.Solving;

namespace Marrowdeck.Desktop.Solving;

/// <summary>
/// Solves a range of deals on one or more worker threads, each with its own solver, timing each deal with a
/// stopwatch; prints one line per deal in deal order, checks every win by replaying it, then the summary.
/// </summary>
public static class DealRunner
{
    private sealed record Result(Verdict Verdict, int Moves, double Milliseconds, long States, long PeakBytes, bool Proven);

    /// <returns>0, or 1 when a win failed its replay.</returns>
    public static int Run(Func<IDealSolver> solverFor, DealRange deals, SolveBudget budget, TimeSpan timeLimit, int threads, TextWriter output)
    {
        var results = new Result?[deals.Count];
        // next starts at -1 because Increment returns the new value, so the first claim gets index
        // 0.
        int next = -1, printed = 0;
        var summary = new SolveSummary();
        var gate = new object();
        bool allProven = true;

        void Work()
        {
            var solver = solverFor();
            while (true)
            {
                int i = Interlocked.Increment(ref next);
                if (i >= deals.Count) return;
                int number = deals.First + i;
                // Each deal gets a fresh source, so its time limit starts anew and a timeout can't
                // carry over to the next deal.
                using var cancel = new CancellationTokenSource(timeLimit);
                var clock = Stopwatch.StartNew();
                var solution = solver.Solve(number, budget, cancel.Token);
                double ms = clock.Elapsed.TotalMilliseconds;
                // The replay runs after the clock is read, so it isn't counted in the deal's time.
                // Verdicts other than a win have nothing to replay and pass.
                bool proven = solution.Verdict != Verdict.Won || solver.Replays(number, solution.Steps);
                lock (gate)
                {
                    results[i] = new Result(solution.Verdict, solution.Steps.Count, ms, solution.States, solution.PeakBytes, proven);
                    // The loop stops at the first empty slot. If deals 0 and 2 are done, only 0 is
                    // printed; when 1 arrives, its worker prints 1 and then 2.
                    while (printed < results.Length && results[printed] is { } r)
                    {
                        output.WriteLine(Line(deals.First + printed, r));
                        summary.Add(r.Verdict, r.Milliseconds, r.PeakBytes);
                        allProven &= r.Proven;
                        printed++;
                    }
                }
            }
        }

        var workers = Enumerable.Range(0, threads).Select(_ => new Thread(Work) { IsBackground = true }).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        output.WriteLine(summary);
        return allProven ? 0 : 1;
    }

    private static string Line(int number, Result r)
    {
        string verdict = r.Verdict.ToString().ToLowerInvariant() + (r.Proven ? "" : " (the replay failed)");
        return string.Create(CultureInfo.InvariantCulture, $"{number} {verdict} {r.Moves} moves {r.Milliseconds:0.#} ms {r.States} states");
    }
}
