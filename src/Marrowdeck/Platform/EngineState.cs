namespace Marrowdeck.Platform;

/// <summary>
/// Everything one running app keeps: the loaded scene, the store, sound, ads, input, the scene builders,
/// game time, and what outlives scene loads (the random generator, the log's settings, the picture
/// catalogue, the draw counter, the link opener). <see cref="Engine"/> reaches the current one.
/// One frame: the results of finished background work, pointer routing, the keyboard over the front panel's buttons, per-frame code in creation order, tweens, repeating calls,
/// then the store is written if it changed, and a notice shows while it cannot be. A scene load
/// asked for during a frame happens at its end.
/// </summary>
internal sealed class EngineState
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly PointerRouter _router = new();
    private readonly ButtonKeys _buttonKeys = new();
    private readonly List<IFrameUpdate> _services = [];
    private readonly Dictionary<Type, object> _provided = [];
    private readonly SaveNotice _notice = new();
    private string? _pendingScene;
    private bool _inFrame;

    public Scene Scene { get; private set; } = new("");
    public IKeyValueStore Store { get; set; } = new MemoryStore();
    public ISound Sound { get; set; } = new SilentSound();
    public IAds Ads { get; set; } = new NoAds();
    public InputState Input { get; } = new();

    /// <summary>Jobs running off the frame; their results are handed back at the start of a frame.</summary>
    public BackgroundWork Work { get; } = new();

    /// <summary>Game time per second of real time; 0 freezes tweens, delayed and repeating calls.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Developer shortcuts act only when the app was started for development.</summary>
    public bool DevMode { get; set; }

    public bool QuitRequested { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>Game time since start-up, in seconds.</summary>
    public double Time { get; private set; }

    /// <summary>The generator behind every shuffle; replaced by a seeded one when the command line asks.</summary>
    public Random Random { get; set; } = new();

    public bool VerboseLog { get; set; }
    public Action<string> LogSink { get; set; } = static line => Console.Error.WriteLine(line);

    /// <summary>Today's date as the host tells it; a headless app keeps one fixed day unless a test gives another.</summary>
    public Func<DateOnly> DateSource { get; set; } = static () => new DateOnly(2026, 1, 1);

    public Action<string> LinkOpener { get; set; } = static url => Log.Debug($"open {url}");

    public PictureCatalogue Pictures { get; } = new();

    /// <summary>The virtual screen's width, which follows the window's shape; the height is always the same.</summary>
    public int ScreenWidth { get; private set; } = VirtualScreen.PortraitWidth;

    /// <summary>Raised by every change that alters what is drawn.</summary>
    public long Revision { get; set; }

    /// <summary>The node the pointer gesture in progress belongs to, if any.</summary>
    public Node? PointerTarget => _router.Captured;

    /// <summary>The button the keyboard is on, if any.</summary>
    public Node? FocusedButton => _buttonKeys.Focused;

    public IEnumerable<string> SceneNames => _builders.Keys;

    /// <summary>Per-frame code that outlives scenes (the ad layer); it runs before the scene's, on real time.</summary>
    public void AddService(IFrameUpdate service)
    {
        if (!_services.Contains(service)) _services.Add(service);
    }

    public void RegisterScene(string name, Action<Scene> builder) => _builders[name] = builder;

    public void Provide<T>(T service) where T : class => _provided[typeof(T)] = service;

    public T? Provided<T>() where T : class => _provided.TryGetValue(typeof(T), out var service) ? (T)service : null;

    public bool HasScene(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene by name; during a frame the load happens when the frame ends.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Warn($"There is no scene named '{name}'.");
            return;
        }
        if (_inFrame) _pendingScene = name;
        else Load(name);
    }

    public void Quit() => QuitRequested = true;

    /// <summary>The host tells that the app came back to the front; the loaded scene hears it.</summary>
    public void Resume() => Scene.RaiseResumed();

    /// <summary>The host's window took another shape: the screen widens or narrows and the scene lays itself out again.</summary>
    public void Resize(int screenWidth)
    {
        screenWidth = Math.Max(VirtualScreen.PortraitWidth, screenWidth);
        if (screenWidth == ScreenWidth) return;
        ScreenWidth = screenWidth;
        Revision++;
        Scene.RaiseResized();
    }

    public void Frame(double elapsed)
    {
        _inFrame = true;
        try
        {
            double dt = Math.Max(0, elapsed) * TimeScale;
            Time += dt;
            var scene = Scene;
            Work.Drain();
            for (int i = 0; i < _services.Count; i++) _services[i].Update((float)Math.Max(0, elapsed));
            _router.Route(scene, Input);
            _buttonKeys.Update(scene, Input);
            scene.RunUpdates((float)dt);
            // Once another scene is asked for, nothing of this one lands, counts or saves any more.
            if (_pendingScene == null) scene.Tweens.Update(dt);
            if (_pendingScene == null) scene.Timers.Update(dt);
            Store.Flush();
            if (_pendingScene == null) _notice.Update(scene, Store.CannotSave);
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
    public void Shutdown() => Store.FlushBeforeExit();

    /// <summary>Back to a fresh app with the given services, no scene loaded; the builders and settings stay.</summary>
    public void Reset(IKeyValueStore store, ISound sound, IAds ads)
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
        Work.CancelAll();
        _router.Reset();
        _services.Clear();
        if (ads is IFrameUpdate service) _services.Add(service);
        Input.PointerHeld = false;
        Input.EndFrame();
    }

    /// <summary>Unloads the scene, so that nothing of it lands or saves after the app has ended.</summary>
    public void End()
    {
        Scene.Unload();
        _pendingScene = null;
        Work.CancelAll();
        _router.Reset();
        _services.Clear();
    }

    private void Load(string name)
    {
        Scene.Unload();
        Work.CancelAll();
        _router.Reset();
        Input.PointerHeld = false;
        TimeScale = 1f;
        Scene = new Scene(name);
        Log.Debug($"load scene {name}");
        _builders[name](Scene);
    }
}
