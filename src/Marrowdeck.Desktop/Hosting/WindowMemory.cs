using Marrowdeck.Platform;
using Raylib_cs;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// Keeps the window's placement in the store from one run to the next: puts the window back where the
/// last run left it (on a visible part of the screen), and writes the placement again once it has changed
/// and held still a moment (a drag at the window's edge changes it every frame), and as the window closes.
/// </summary>
public sealed class WindowMemory(IKeyValueStore store, int screenWidth, int screenHeight)
{
    /// <summary>How long a new placement holds before it is written, in seconds of real time.</summary>
    private const double StillFor = 0.5;

    /// <summary>How often the window is looked at: each look asks the X server and waits for its answer.</summary>
    private const double LookEvery = 0.25;

    private WindowPlacement? _kept;
    private WindowPlacement? _seen;
    private WindowPlacement _normal = Read();
    private double _seenSince;
    private double _lookedAt = double.NegativeInfinity;

    /// <summary>Moves and sizes the still hidden window as the store keeps it; nothing when it keeps nothing readable.</summary>
    public void Restore()
    {
        if (WindowPlacement.Recall(store) is not { } stored) return;
        var placement = stored.ClampOnto(screenWidth, screenHeight);
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        _normal = placement with { Maximised = false, FullScreen = false };
        if (placement.Maximised) Raylib.MaximizeWindow();
        if (placement.FullScreen) Raylib.ToggleBorderlessWindowed();
        _kept = placement;
    }

    /// <summary>Looks at the window now and then; writes its placement once a change has held still.</summary>
    public void Watch(double now)
    {
        if (now - _lookedAt < LookEvery) return;
        _lookedAt = now;
        var current = Current();
        if (current != _seen)
        {
            _seen = current;
            _seenSince = now;
            return;
        }
        if (current != _kept && now - _seenSince >= StillFor) Keep(current);
    }

    /// <summary>Writes the placement as it is now, if it differs from what is kept: the last chance, as the window closes.</summary>
    public void KeepNow()
    {
        var current = Current();
        if (current != _kept) Keep(current);
    }

    private void Keep(WindowPlacement placement)
    {
        placement.Keep(store);
        _kept = placement;
    }

    /// <summary>The placement now; while maximised or full screen the size and place are those it goes back to.</summary>
    private WindowPlacement Current()
    {
        var now = Read();
        if (!now.Maximised && !now.FullScreen) _normal = now;
        return now with { X = _normal.X, Y = _normal.Y, Width = _normal.Width, Height = _normal.Height };
    }

    private static WindowPlacement Read()
    {
        var position = Raylib.GetWindowPosition();
        bool maximised = Raylib.IsWindowMaximized(), full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), maximised, full);
    }
}
