namespace Marrowdeck.Platform;

/// <summary>
/// The running app: the loaded scene, the store, sound, ads, input and the frame loop.
/// Each app (the desktop's window, each test's headless host) has a state of its own, which flows
/// with the code it runs and into the tasks it starts: a flow of control that has none gets a fresh one
/// when it first asks. One begun inside an async method stays there, so set-up that a caller relies on
/// is done in plain methods. The frame loop runs on one thread; work on other threads must not touch
/// the engine, bar the log.
/// </summary>
public static class Engine
{
    // A local of the flow rather than of the thread, so that tests running side by side each see their own
    // app, and so that a fresh test starts on a fresh one wherever the runner schedules it.
    private static readonly AsyncLocal<EngineState?> Slot = new();

    internal static EngineState Current => Slot.Value ??= new EngineState();

    /// <summary>Starts a fresh app for this flow of control and the work it starts.</summary>
    public static void Begin() => Slot.Value = new EngineState();

    /// <summary>Unloads this flow's app and forgets it, so that nothing of it is left for what runs after.</summary>
    public static void End()
    {
        Slot.Value?.End();
        Slot.Value = null;
    }

    public static Scene Scene => Current.Scene;

    public static IKeyValueStore Store
    {
        get => Current.Store;
        set => Current.Store = value;
    }

    public static ISound Sound
    {
        get => Current.Sound;
        set => Current.Sound = value;
    }

    public static IAds Ads
    {
        get => Current.Ads;
        set => Current.Ads = value;
    }

    public static InputState Input => Current.Input;

    /// <summary>Jobs running off the frame, whose results come back at the start of a frame.</summary>
    public static BackgroundWork Work => Current.Work;

    /// <summary>Game time per second of real time; 0 freezes tweens, delayed and repeating calls.</summary>
    public static float TimeScale
    {
        get => Current.TimeScale;
        set => Current.TimeScale = value;
    }

    /// <summary>Developer shortcuts act only when the app was started for development.</summary>
    public static bool DevMode
    {
        get => Current.DevMode;
        set => Current.DevMode = value;
    }

    /// <summary>
    /// Where today's date comes from: the desktop gives its clock's day, tests a day of their own. Game code
    /// reads <see cref="Today"/>, never a clock; a date is only shown, never used to put anything in order.
    /// </summary>
    public static Func<DateOnly> DateSource
    {
        get => Current.DateSource;
        set => Current.DateSource = value;
    }

    public static DateOnly Today => Current.DateSource();

    public static bool QuitRequested => Current.QuitRequested;
    public static long FrameCount => Current.FrameCount;

    /// <summary>Game time since start-up, in seconds.</summary>
    public static double Time => Current.Time;

    public static Tweens Tweens => Current.Scene.Tweens;
    public static Timers Timers => Current.Scene.Timers;

    /// <summary>The node the pointer gesture in progress belongs to, if any.</summary>
    public static Node? PointerTarget => Current.PointerTarget;

    /// <summary>The button the keyboard is on, if any; while there is one, the table under the play bar does not read keys.</summary>
    public static Node? FocusedButton => Current.FocusedButton;

    /// <summary>Per-frame code that outlives scenes (the ad layer); it runs before the scene's, on real time.</summary>
    public static void AddService(IFrameUpdate service) => Current.AddService(service);

    /// <summary>The window took another shape: <paramref name="screenWidth"/> is the width the virtual screen now has.</summary>
    public static void Resize(int screenWidth) => Current.Resize(screenWidth);

    public static void RegisterScene(string name, Action<Scene> builder) => Current.RegisterScene(name, builder);

    /// <summary>Hands the app a service its scenes look up by type and that outlives them (a host's own solvers, say).</summary>
    public static void Provide<T>(T service) where T : class => Current.Provide(service);

    /// <summary>The service of this type the host provided, or null when it provided none.</summary>
    public static T? Provided<T>() where T : class => Current.Provided<T>();

    public static bool HasScene(string name) => Current.HasScene(name);

    public static IEnumerable<string> SceneNames => Current.SceneNames;

    /// <summary>Loads a scene by name; during a frame the load happens when the frame ends.</summary>
    public static void LoadScene(string name) => Current.LoadScene(name);

    public static void Quit() => Current.Quit();

    /// <summary>The host tells that the app came back to the front; the loaded scene hears it.</summary>
    public static void Resume() => Current.Resume();

    public static void Frame(double elapsed) => Current.Frame(elapsed);

    /// <summary>Writes what is pending before the app ends.</summary>
    public static void Shutdown() => Current.Shutdown();

    /// <summary>
    /// Back to a fresh app with the given services, no scene loaded (tests and the host's start).
    /// The scene builders and the settings that outlive scenes stay.
    /// </summary>
    public static void Reset(IKeyValueStore store, ISound sound, IAds ads) => Current.Reset(store, sound, ads);
}
