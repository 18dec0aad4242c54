using System.Diagnostics;
using Marrowdeck.Platform;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>Start-up time to the first shown frame, and the mean and worst time spent drawing a frame.</summary>
public sealed class FrameStats
{
    private long _frames;
    private long _allocated;
    private double _total;
    private double _worst;
    private bool _firstShown;

    /// <summary>One drawn frame: its time and the managed bytes its drawing allocated (none, once pictures are made).</summary>
    public void Drawn(double milliseconds, long allocatedBytes)
    {
        _frames++;
        _allocated += allocatedBytes;
        _total += milliseconds;
        _worst = Math.Max(_worst, milliseconds);
    }

    /// <summary>Logs, the first time only, how long after the process started a frame was first shown.</summary>
    public void Shown()
    {
        if (_firstShown) return;
        _firstShown = true;
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Log.Debug($"first frame shown {ms:0} ms after the process started");
    }

    public void Report()
    {
        if (_frames == 0) return;
        Log.Debug($"drew {_frames} frames: {_total / _frames:0.00} ms mean, {_worst:0.00} ms worst, {_allocated} bytes allocated while drawing");
    }
}
