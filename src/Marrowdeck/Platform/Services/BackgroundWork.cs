using System.Collections.Concurrent;

namespace Marrowdeck.Platform;

/// <summary>
/// Runs jobs off the frame (a solver's search, say) and hands each result back to the frame loop, which
/// drains the finished ones at the start of a frame, so a result is only ever used on the frame's thread.
/// Loading a scene cancels every job started before: a cancelled job's result is dropped, never handed
/// back. A job must not touch the engine, bar the log.
/// </summary>
public sealed class BackgroundWork
{
    private readonly ConcurrentQueue<Action> _finished = new();
    private CancellationTokenSource _scope = new();
    private int _running;

    /// <summary>Starts a job on a worker thread of its own, below the frame's priority.</summary>
    public static readonly Action<Action> WorkerThread = static job =>
        new Thread(() => job()) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "background work" }.Start();

    /// <summary>Runs a job at once on the caller's thread; its result still waits for the next drain (tests).</summary>
    public static readonly Action<Action> Inline = static job => job();

    /// <summary>How a job is started; the worker thread unless a host chooses otherwise.</summary>
    public Action<Action> Runner { get; set; } = WorkerThread;

    /// <summary>Jobs started whose results have not yet been handed back (or dropped).</summary>
    public int Running => _running;

    /// <summary>
    /// Runs <paramref name="job"/> through the runner; <paramref name="done"/> gets its result on the frame
    /// loop, unless the job was cancelled (by <paramref name="cancel"/> or a scene load) or failed, which is logged.
    /// </summary>
    public void Run<T>(Func<CancellationToken, T> job, Action<T> done, CancellationToken cancel = default)
    {
        var scope = cancel.CanBeCanceled ? CancellationTokenSource.CreateLinkedTokenSource(_scope.Token, cancel) : null;
        var token = scope?.Token ?? _scope.Token;
        _running++;
        Runner(() =>
        {
            Action handBack;
            try
            {
                var result = job(token);
                handBack = () => { if (!token.IsCancellationRequested) done(result); };
            }
            catch (OperationCanceledException) when (token.IsCancellationRequested)
            {
                handBack = static () => { };
            }
            catch (Exception e)
            {
                Log.Warn($"A background job failed: {e.Message}");
                handBack = static () => { };
            }
            _finished.Enqueue(() =>
            {
                _running--;
                handBack();
                scope?.Dispose();
            });
        });
    }

    /// <summary>Hands the finished jobs' results back, in the order they finished; the frame loop calls it.</summary>
    public void Drain()
    {
        while (_finished.TryDequeue(out var handBack)) handBack();
    }

    /// <summary>Every job started so far is cancelled and its result will be dropped.</summary>
    public void CancelAll()
    {
        _scope.Cancel();
        _scope = new CancellationTokenSource();
    }
}
