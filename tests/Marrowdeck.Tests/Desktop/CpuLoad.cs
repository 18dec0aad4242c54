namespace Marrowdeck.Tests.Desktop;

/// <summary>
/// Keeps every core busy on threads of this process until disposed, and never longer than the time
/// given, so a test that stops midway does not leave the machine loaded.
/// </summary>
public sealed class CpuLoad : IDisposable
{
    private readonly Thread[] _threads;
    private readonly long _deadline;
    private volatile bool _stop;

    public CpuLoad(TimeSpan longest)
    {
        _deadline = Environment.TickCount64 + (long)longest.TotalMilliseconds;
        _threads = new Thread[Environment.ProcessorCount];
        for (int i = 0; i < _threads.Length; i++)
        {
            _threads[i] = new Thread(Spin) { IsBackground = true, Name = "cpu load" };
            _threads[i].Start();
        }
    }

    private void Spin()
    {
        while (!_stop && Environment.TickCount64 < _deadline) Thread.SpinWait(10_000);
    }

    public void Dispose()
    {
        _stop = true;
        foreach (var thread in _threads) thread.Join();
    }
}
