/*
 * Checks that background jobs deliver their results only when the owner drains them, and that
 * cancelled or failing jobs deliver nothing. A job goes in through Run together with a callback,
 * and Drain calls that callback on the thread that drains. Most tests use the inline runner, so
 * they can drain straight away without waiting; the last one uses the default runner and has to
 * wait for a real worker thread.
 */
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Platform.Services;

public sealed class BackgroundWorkTests
{
    private readonly BackgroundWork _work = new() { Runner = BackgroundWork.Inline };

    [Fact]
    public void A_result_comes_back_at_the_drain_not_before()
    {
        var results = new List<int>();
        _work.Run(_ => 6 * 7, results.Add);
        Assert.Empty(results);
        // A job counts as running until its result has been drained.
        Assert.Equal(1, _work.Running);

        _work.Drain();

        Assert.Equal([42], results);
        Assert.Equal(0, _work.Running);
    }

    [Fact]
    public void Jobs_cancelled_by_a_scene_change_or_by_their_caller_hand_nothing_back()
    {
        var results = new List<string>();
        using var caller = new CancellationTokenSource();
        _work.Run(_ => "before the change", results.Add);
        // CancelAll reaches the jobs started so far and doesn't close the queue, so the job
        // started last still delivers.
        _work.CancelAll();
        _work.Run(token =>
        {
            // Cancelling the caller's source from inside the job must show on the token the job
            // was given, so that token has to follow the caller's.
            caller.Cancel();
            token.ThrowIfCancellationRequested();
            return "cancelled by its caller";
        }, results.Add, caller.Token);
        _work.Run(_ => "after the change", results.Add);

        _work.Drain();

        Assert.Equal(["after the change"], results);
        Assert.Equal(0, _work.Running);
    }

    [Fact]
    public void A_failing_job_is_logged_and_the_others_go_on()
    {
        var lines = new List<string>();
        Engine.Begin();
        try
        {
            Log.Sink = lines.Add;
            var results = new List<int>();
            _work.Run<int>(_ => throw new InvalidOperationException("no luck"), results.Add);
            _work.Run(_ => 1, results.Add);

            _work.Drain();

            Assert.Equal([1], results);
            Assert.Contains(lines, l => l.Contains("no luck"));
        }
        finally
        {
            Engine.End();
        }
    }

    [Fact]
    public void A_worker_thread_result_reaches_the_frame_thread()
    {
        var work = new BackgroundWork();
        int frameThread = Environment.CurrentManagedThreadId;
        int jobThread = 0, doneThread = 0;
        using var finished = new ManualResetEventSlim();
        work.Run(_ =>
        {
            jobThread = Environment.CurrentManagedThreadId;
            finished.Set();
            return 0;
        }, _ => doneThread = Environment.CurrentManagedThreadId);

        Assert.True(finished.Wait(TimeSpan.FromSeconds(10)));
        // The event is set before the job returns, so the result may not be queued yet. Draining
        // is therefore repeated until nothing is running, for at most ten seconds.
        SpinWait.SpinUntil(() => { work.Drain(); return work.Running == 0; }, TimeSpan.FromSeconds(10));

        Assert.NotEqual(frameThread, jobThread);
        Assert.Equal(frameThread, doneThread);
    }
}
