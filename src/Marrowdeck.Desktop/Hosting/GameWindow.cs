using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Marrowdeck.Desktop.Audio;
using Marrowdeck.Desktop.Rendering;
using Marrowdeck.Platform;
using Raylib_cs;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// The window and its frame loop. Each turn hands the game the mouse and keys gathered since the last,
/// runs one engine frame on the elapsed time, and draws the virtual screen into a render texture shown
/// letterboxed in the window. A turn in which nothing changed (same revision, nothing held or animating,
/// no resize, nothing of the window exposed) draws nothing, so an idle table costs next to nothing.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const double MaxStep = 0.25;

    private readonly FrameStats _stats = new();
    private readonly FontSet _fonts;
    private readonly PictureAtlas _atlas;
    private readonly TextLines _text = new();
    private readonly SceneRenderer _renderer;
    private readonly WindowEvents? _events;
    private readonly WindowCanvas _canvas;
    private readonly ISound _sound;
    private readonly Task<float[][]> _clips;
    private readonly InputSampler _input = new(RawButtons.Open());
    private readonly MemoryTrim _trim = new();
    private readonly (int Width, int Height) _screen;
    private WindowMemory? _memory;
    private long _drawnRevision = -1;
    private Scene? _pacedScene;

    private GameWindow(DesktopOptions options, Startup startup, (int Width, int Height) screen)
    {
        _screen = screen;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);

        _fonts = FontSet.Load(startup.Fonts);
        _atlas = new PictureAtlas(_fonts);
        _atlas.Adopt(startup.Pictures, startup.Cache, startup.Look, startup.Scale);
        _renderer = new SceneRenderer(_atlas, _fonts, _text);
        _events = WindowEvents.Watch();
        if (_events != null) _input.FollowPointerIn(_events.Window);
        _canvas = new WindowCanvas(_events);
        _sound = options.Screenshot != null ? new SilentSound() : new LateSound();
        _clips = startup.Clips;
    }

    /// <summary>Opens the window; null when there is no display to open it on.</summary>
    public static GameWindow? Open(DesktopOptions options, Task<Startup> startup)
    {
        using var display = X11Display.Connect();
        if (display == null) return null;
        OpenFailure.WatchDisplay();
        var (screenWidth, screenHeight) = display.ScreenSize;
        SoftwareRenderer.ChooseThreads(screenWidth, screenHeight);
        // Hidden until its first frame is ready, so it never shows black: see WindowCanvas.Show.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        // A failed opening is said in one line of ours, not in the library's warnings.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Without a size asked for, the first window suits the screen; a stored one replaces it once the store is read.
        var (width, height) = options.WindowSizeGiven || options.Screenshot != null
            ? (options.WindowWidth, options.WindowHeight)
            : WindowPlacement.FirstSize(screenWidth, screenHeight);
        OpenFailure.Guard(() => X11Display.WithPlainLocale(() => Raylib.InitWindow(width, height, AppInfo.Name)));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsWindowReady()) return null;
        XErrors.Catch();
        // The scene is built for the shape the window opened at.
        Engine.Resize(VirtualScreen.WidthFor(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        var window = new GameWindow(options, startup.GetAwaiter().GetResult(), (screenWidth, screenHeight));
        OpenFailure.Opened();
        return window;
    }

    public ISound Sound => _sound;

    /// <summary>From now on the window's size and place are kept in <paramref name="store"/>; the last run's come back first.</summary>
    public void Remember(IKeyValueStore store)
    {
        _memory = new WindowMemory(store, _screen.Width, _screen.Height);
        _memory.Restore();
        Engine.Resize(VirtualScreen.WidthFor(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
    }

    /// <summary>Runs until the window is closed or the game quits.</summary>
    public void Run()
    {
        // A terminal's Ctrl+C or a polite kill ends the loop like the close button, so the store is written.
        bool stop = false;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; stop = true; });
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; stop = true; });
        var clock = Stopwatch.StartNew();
        double last = 0;
        bool minimised = false;
        while (!stop && !Raylib.WindowShouldClose() && !Engine.QuitRequested)
        {
            // Restored after being minimised: the app is back in front.
            if (minimised && !Raylib.IsWindowMinimized()) Engine.Resume();
            minimised = Raylib.IsWindowMinimized();
            if (XErrors.Take() is { } error)
            {
                // Said once; the window then asks the least of the server it can.
                if (_canvas.ShowWholeFramesOnly()) Log.Warn($"The X server refused a request of the window ({error}); from now on it is shown whole every frame.");
                else Log.Debug($"The X server refused a request of the window ({error}).");
            }

            double now = clock.Elapsed.TotalSeconds;
            if (_input.TakeFullScreenToggle()) Raylib.ToggleBorderlessWindowed();
            // A window of another shape widens or narrows the screen, and the scene lays itself out again before this frame.
            Engine.Resize(VirtualScreen.WidthFor(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _input.Deliver(Engine.Input, box);

            Engine.Frame(Math.Min(now - last, MaxStep));
            last = now;
            (_sound as LateSound)?.Update();
            Pace(Engine.Scene);

            // A picture made again at a larger size is swapped in as soon as it is ready.
            bool swapped = _atlas.Remaking && SyncPictures();
            bool changed = swapped || _canvas.NeedsShowing() || Revision.Value != _drawnRevision || Engine.Tweens.Count > 0 || Engine.Input.PointerHeld || _input.TakeResized();
            if (changed && Draw(box))
            {
                _trim.Drawn(now);
                _input.Collect();
                if (_stats.Shown())
                {
                    _atlas.UploadAll();
                    (_sound as LateSound)?.Attach(RaylibSound.Open(_clips));
                    MemoryTrim.AfterStartUp();
                }
            }
            else _trim.WhenStill(now);
            _memory?.Watch(now);
            WaitOutFrame(clock, now);
        }
        _memory?.KeepNow();
        _stats.Report();
    }

    /// <summary>Steps game time in frames of 1/60 s up to <paramref name="seconds"/>, then writes the virtual screen as PNG.</summary>
    public bool Screenshot(string path, double seconds)
    {
        const double step = 1.0 / 60.0;
        while (Engine.Time + 1e-9 < seconds && !Engine.QuitRequested) Engine.Frame(step);

        SyncPictures();
        var items = new List<DrawItem>();
        _renderer.Collect(Engine.Scene, 1f, items);
        if (_atlas.Remaking)
        {
            _atlas.Settle();
            _renderer.Collect(Engine.Scene, 1f, items);
        }
        var screen = Raylib.LoadRenderTexture(VirtualScreen.Width, VirtualScreen.Height);
        Raylib.BeginTextureMode(screen);
        Raylib.ClearBackground(SceneRenderer.Baize);
        ItemPainter.Paint(items);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(screen.Texture);
        Raylib.UnloadRenderTexture(screen);
        Raylib.ImageFlipVertical(ref image);
        try
        {
            if (PngEncoding.Encode(image, png => ScreenshotFile.Write(path, png))) return true;
            Log.Warn("The screenshot could not be encoded as PNG.");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The screenshot could not be written to {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Lists what the scene shows and brings the window up to it; the time and the bytes allocated are
    /// counted, apart from making any new pictures first. False when the window already showed it all.
    /// </summary>
    private bool Draw(Letterbox box)
    {
        SyncPictures();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        _drawnRevision = Revision.Value;
        _renderer.Collect(Engine.Scene, box.Scale, _canvas.Next);
        bool shown = _canvas.Show(box, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (shown) _stats.Drawn(Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes, _canvas.PixelsDrawn);
        return shown;
    }

    /// <summary>Paints and uploads pictures registered since the last frame, timed apart from drawing; true when one on show was swapped.</summary>
    private bool SyncPictures()
    {
        int before = _atlas.Count;
        var start = Stopwatch.GetTimestamp();
        bool swapped = _atlas.Sync();
        if (_atlas.Count != before) Log.Debug($"{_atlas.Count - before} pictures ready in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms");
        return swapped;
    }

    /// <summary>Applies the pacing a newly loaded scene asks for: vertical sync or not.</summary>
    private void Pace(Scene scene)
    {
        if (ReferenceEquals(scene, _pacedScene)) return;
        _pacedScene = scene;
        if (scene.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>Waits out the rest of the frame at the scene's rate (vertical sync may already have waited), then polls input.</summary>
    private void WaitOutFrame(Stopwatch clock, double frameStart)
    {
        int fps = Math.Clamp(Engine.Scene.TargetFps, 10, 240);
        double left = 1.0 / fps - (clock.Elapsed.TotalSeconds - frameStart);
        if (left > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(left));
        Raylib.PollInputEvents();
        _input.Collect();
    }

    public void Dispose()
    {
        (_sound as IDisposable)?.Dispose();
        _input.Dispose();
        _text.Dispose();
        _canvas.Dispose();
        _events?.Dispose();
        _atlas.Dispose();
        _fonts.Dispose();
        Raylib.CloseWindow();
    }
}
