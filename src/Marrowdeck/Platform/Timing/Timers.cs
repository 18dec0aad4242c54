/*
 * Fires repeating callbacks as Update feeds in elapsed time. Repeat adds a handle with its own
 * clock and next due time, and Update advances both. Cancelling only sets a flag that stops
 * further firing; the entry leaves the list when Update sweeps or Clear empties it.
 */
namespace Marrowdeck.Platform;

/// <summary>A repeating call; cancel it through its handle.</summary>
public sealed class RepeatingCall
{
    internal RepeatingCall(object owner, double delay, double interval, Action call)
    {
        Owner = owner;
        NextAt = delay;
        Interval = interval;
        Call = call;
    }

    public object Owner { get; }
    public bool Cancelled { get; private set; }
    internal double NextAt { get; set; }
    internal double Interval { get; }
    internal Action Call { get; }
    internal double Time { get; set; }

    public void Cancel() => Cancelled = true;
}

/// <summary>
/// Repeating timed calls on game time. A long frame fires every call that fell due in it,
/// so a timer counting seconds stays exact.
/// </summary>
public sealed class Timers
{
    private readonly List<RepeatingCall> _calls = [];

    public RepeatingCall Repeat(object owner, float delay, float interval, Action call)
    {
        // A zero interval would never move NextAt past Time, so the loop in Update would not end.
        if (interval <= 0) throw new ArgumentOutOfRangeException(nameof(interval));
        var c = new RepeatingCall(owner, Math.Max(0, delay), interval, call);
        _calls.Add(c);
        return c;
    }

    public bool IsRunning(object owner)
    {
        foreach (var c in _calls) if (!c.Cancelled && c.Owner == owner) return true;
        return false;
    }

    public void CancelAll(object owner)
    {
        foreach (var c in _calls) if (c.Owner == owner) c.Cancel();
    }

    public void Clear()
    {
        // The flag also stops Update's inner loop when a callback clears the list.
        foreach (var c in _calls) c.Cancel();
        _calls.Clear();
    }

    internal void Update(double dt)
    {
        if (dt <= 0 || _calls.Count == 0) return;
        int n = _calls.Count;
        // Calls appended by a callback lie beyond n and wait; the second bound covers a list
        // cleared midway.
        for (int i = 0; i < n && i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (c.Cancelled) continue;
            c.Time += dt;
            // With delay 1, interval 1 and a first dt of 3.5, it fires three times and leaves
            // NextAt at 4.
            while (!c.Cancelled && c.Time + 1e-6 >= c.NextAt)
            {
                c.NextAt += c.Interval;
                c.Call();
            }
        }
        _calls.RemoveAll(static c => c.Cancelled);
    }
}
