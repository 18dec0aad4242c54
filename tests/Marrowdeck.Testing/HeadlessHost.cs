using System.Numerics;
using Marrowdeck.Platform;
using Marrowdeck.Play;
using Marrowdeck.Shell;

namespace Marrowdeck.Testing;

/// <summary>
/// Runs a registered scene without a window, for tests and benchmarks: an in-memory store, recording
/// sound and ads, pointer events at world or UI positions, and time stepped in frames of 1/60 s.
/// It runs the app of the calling flow, which a test starts fresh, with the scenes it registered and the
/// seed it set before; disposing it ends that app, so whatever runs after in the flow starts on a new one.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    public HeadlessHost(string scene, MemoryStore? store = null)
    {
        Store = store ?? new MemoryStore();
        Engine.Reset(Store, Sound, Ads);
        // Background jobs run as they are started, so a test sees their results on the next frame,
        // unless the test chose a runner of its own.
        if (Engine.Work.Runner == BackgroundWork.WorkerThread) Engine.Work.Runner = BackgroundWork.Inline;
        // No solver searches in a test's scene unless the test provides one: its deals are random numbers, and no solver watches its tables.
        if (Engine.Provided<DealSolverSource>() == null) Engine.Provide(NoSolvers);
        if (Engine.Provided<LiveSolving>() == null) Engine.Provide(LiveSolving.Off);
        Engine.LoadScene(scene);
    }

    /// <summary>A solver source that serves no game, so scenes keep no pool of proven deals.</summary>
    public static readonly DealSolverSource NoSolvers = new(static (_, _) => null);

    /// <summary>Solvers that prove every deal at once (<see cref="QuickDealSolver"/>), for tests of the proven-deal pools.</summary>
    public static readonly DealSolverSource QuickSolvers = new(static (game, setting) => new QuickDealSolver(game, setting));

    public MemoryStore Store { get; }
    public RecordingSound Sound { get; } = new();
    public RecordingAds Ads { get; } = new();
    public Scene Scene => Engine.Scene;

    public void Dispose() => Engine.End();

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-6);
        for (int i = 0; i < frames; i++) Step();
    }

    public void Step() => Engine.Frame(FrameSeconds);

    /// <summary>Runs frames until nothing animates any more (at most <paramref name="maxSeconds"/>).</summary>
    public void Settle(double maxSeconds = 30)
    {
        for (double t = 0; t < maxSeconds && Engine.Tweens.Count > 0; t += FrameSeconds) Step();
    }

    public void Down(Vector2 world) => PointerAt(Scene.Camera.WorldToScreen(world), held: true);
    public void Move(Vector2 world) => PointerAt(Scene.Camera.WorldToScreen(world), held: true);
    public void Up(Vector2 world) => PointerAt(Scene.Camera.WorldToScreen(world), held: false);

    /// <summary>Press and release at one world point, with no drag between.</summary>
    public void Tap(Vector2 world)
    {
        Down(world);
        Up(world);
    }

    /// <summary>
    /// Press and release at one world point within a single frame, as a window sees a quick click
    /// that falls between two of its frames.
    /// </summary>
    public void QuickTap(Vector2 world) => QuickPress(Scene.Camera.WorldToScreen(world));

    /// <summary>Press and release a UI node (a button) at its centre within a single frame.</summary>
    public void QuickClick(Node ui)
    {
        var p = ui.WorldPosition;
        QuickPress(VirtualScreen.UiToScreen(new Vector2(p.X, p.Y)));
    }

    private void QuickPress(Vector2 screen)
    {
        Engine.Input.PointerChanged(screen, held: true);
        Engine.Input.PointerChanged(screen, held: false);
        Engine.Input.PointerScreen = screen;
        Engine.Input.PointerHeld = false;
        Step();
    }

    /// <summary>Press at one world point, drag over <paramref name="steps"/> frames to another, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Down(from);
        for (int i = 1; i <= steps; i++) Move(Vector2.Lerp(from, to, i / (float)steps));
        Up(to);
    }

    /// <summary>Press and release a UI node (a button) at its centre.</summary>
    public void Click(Node ui)
    {
        var p = ui.WorldPosition;
        var screen = VirtualScreen.UiToScreen(new Vector2(p.X, p.Y));
        PointerAt(screen, held: true);
        PointerAt(screen, held: false);
    }

    /// <summary>The app comes back to the front, as a window restored after it was minimised, then one frame runs.</summary>
    public void Resume()
    {
        Engine.Resume();
        Step();
    }

    public void PressKey(Key key)
    {
        Engine.Input.Press(key);
        Step();
    }

    private void PointerAt(Vector2 screen, bool held)
    {
        Engine.Input.PointerScreen = screen;
        Engine.Input.PointerHeld = held;
        Step();
    }
}
