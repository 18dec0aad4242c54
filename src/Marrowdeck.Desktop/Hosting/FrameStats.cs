using System.Diagnostics;
using Marrowdeck.Platform;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// Start-up time to the first shown frame; the mean and worst time spent drawing a frame and the pixels
/// drawn; and the intervals between frames shown one after another (pauses longer than a quarter of a
/// second, when nothing moved, are not counted).
/// </summary>
public sealed class FrameStats
{
    private const int MaxIntervals = 100_000;

    private readonly List<float> _intervals = [];
    private long _frames;
    private long _allocated;
    private long _pixels;
    private double _total;
    private double _worst;
    private long _lastShown;
    private bool _firstShown;

    /// <summary>One drawn frame: its time, the managed bytes its drawing allocated (none, once pictures are made) and the pixels it filled.</summary>
    public void Drawn(double milliseconds, long allocatedBytes, long pixels)
    {
        _frames++;
        _allocated += allocatedBytes;
        _pixels += pixels;
        _total += milliseconds;
        _worst = Math.Max(_worst, milliseconds);
    }

    /// <summary>A frame was shown; the first time, logs how long after the process started and says true.</summary>
    public bool Shown()
    {
        long now = Stopwatch.GetTimestamp();
        double since = Stopwatch.GetElapsedTime(_lastShown, now).TotalMilliseconds;
        if (_lastShown != 0 && since < 250 && _intervals.Count < MaxIntervals) _intervals.Add((float)since);
        _lastShown = now;
        if (_firstShown) return false;
        _firstShown = true;
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Log.Debug($"first frame shown {ms:0} ms after the process started");
        return true;
    }

    public void Report()
    {
        if (_frames == 0) return;
        Log.Debug($"drew {_frames} frames: {_total / _frames:0.00} ms mean, {_worst:0.00} ms worst, {_pixels / _frames} pixels each, {_allocated} bytes allocated while drawing");
        if (_intervals.Count == 0) return;
        var sorted = _intervals.Order().ToArray();
        Log.Debug($"frame intervals: {sorted.Length} counted, median {sorted[sorted.Length / 2]:0.0} ms, 95th percentile {sorted[(int)(sorted.Length * 0.95)]:0.0} ms");
    }
}
