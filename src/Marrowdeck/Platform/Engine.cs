namespace Marrowdeck.Platform;

/// <summary>
/// The running app: the loaded scene, the store, sound, ads, input and the frame loop.
/// One frame: pointer routing, per-frame code in creation order, tweens, repeating calls,
/// then the store is written if it changed, and a notice shows while it cannot be. A scene load
/// asked for during a frame happens at its end.
/// </summary>
public static class Engine
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    private static readonly PointerRouter Router = new();
    private static readonly List<IFrameUpdate> Services = [];
    private static readonly SaveNotice Notice = new();
    private static string? _pendingScene;
    private static bool _inFrame;

    public static Scene Scene { get; private set; } = new("");
    public static IKeyValueStore Store { get; set; } = new MemoryStore();
    public static ISound Sound { get; set; } = new SilentSound();
    public static IAds Ads { get; set; } = new NoAds();
    public static InputState Input { get; } = new();

    /// <summary>Game time per second of real time; 0 freezes tweens, delayed and repeating calls.</summary>
    public static float TimeScale { get; set; } = 1f;

    /// <summary>Developer shortcuts act only when the app was started for development.</summary>
    public static bool DevMode { get; set; }

    public static bool QuitRequested { get; private set; }
    public static long FrameCount { get; private set; }

    /// <summary>Game time since start-up, in seconds.</summary>
    public static double Time { get; private set; }

    public static Tweens Tweens => Scene.Tweens;
    public static Timers Timers => Scene.Timers;

    /// <summary>The node the pointer gesture in progress belongs to, if any.</summary>
    public static Node? PointerTarget => Router.Captured;

    /// <summary>Per-frame code that outlives scenes (the ad layer); it runs before the scene's, on real time.</summary>
    public static void AddService(IFrameUpdate service)
    {
        if (!Services.Contains(service)) Services.Add(service);
    }

    public static void RegisterScene(string name, Action<Scene> builder) => Builders[name] = builder;

    public static bool HasScene(string name) => Builders.ContainsKey(name);

    public static IEnumerable<string> SceneNames => Builders.Keys;

    /// <summary>Loads a scene by name; during a frame the load happens when the frame ends.</summary>
    public static void LoadScene(string name)
    {
        if (!Builders.ContainsKey(name))
        {
            Log.Warn($"There is no scene named '{name}'.");
            return;
        }
        if (_inFrame) _pendingScene = name;
        else Load(name);
    }

    public static void Quit() => QuitRequested = true;

    /// <summary>The host tells that the app came back to the front; the loaded scene hears it.</summary>
    public static void Resume() => Scene.RaiseResumed();

    public static void Frame(double elapsed)
    {
        _inFrame = true;
        try
        {
            double dt = Math.Max(0, elapsed) * TimeScale;
            Time += dt;
            var scene = Scene;
            for (int i = 0; i < Services.Count; i++) Services[i].Update((float)Math.Max(0, elapsed));
            Router.Route(scene, Input);
            scene.RunUpdates((float)dt);
            // Once another scene is asked for, nothing of this one lands, counts or saves any more.
            if (_pendingScene == null) scene.Tweens.Update(dt);
            if (_pendingScene == null) scene.Timers.Update(dt);
            Store.Flush();
            if (_pendingScene == null) Notice.Update(scene, Store.CannotSave);
            Input.EndFrame();
            FrameCount++;
        }
        finally
        {
            _inFrame = false;
        }
        if (_pendingScene != null)
        {
            string name = _pendingScene;
            _pendingScene = null;
            Load(name);
        }
    }

    /// <summary>Writes what is pending before the app ends.</summary>
    public static void Shutdown() => Store.FlushBeforeExit();

    /// <summary>Back to a fresh app with the given services, no scene loaded (tests and the host's start).</summary>
    public static void Reset(IKeyValueStore store, ISound sound, IAds ads)
    {
        Scene.Unload();
        Scene = new Scene("");
        Store = store;
        Sound = sound;
        Ads = ads;
        TimeScale = 1f;
        QuitRequested = false;
        FrameCount = 0;
        Time = 0;
        _pendingScene = null;
        Router.Reset();
        Services.Clear();
        if (ads is IFrameUpdate service) Services.Add(service);
        Input.PointerHeld = false;
        Input.EndFrame();
    }

    private static void Load(string name)
    {
        Scene.Unload();
        Router.Reset();
        Input.PointerHeld = false;
        TimeScale = 1f;
        Scene = new Scene(name);
        Log.Debug($"load scene {name}");
        Builders[name](Scene);
    }
}
