using Marrowdeck.App;
using Marrowdeck.Cards;
using Marrowdeck.Desktop.Hosting;
using Marrowdeck.Platform;

namespace Marrowdeck.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // The window's app; the work started from here (the store, the pictures) logs to it too.
        Engine.Begin();
        SceneCatalog.RegisterAll();
        return Hosting.CommandLine.Run(args, Start);
    }

    private static int Start(DesktopOptions options)
    {
        Log.Verbose = options.Verbose;
        Engine.DevMode = options.Dev;
        Engine.DateSource = static () => DateOnly.FromDateTime(DateTime.Now);
        WebLinks.Opener = LinkOpener.Open;
        if (options.Seed is int seed) GameRandom.Seed(seed);

        // The store is opened while the window opens: checking the folder writes a file and reading the
        // store touches the disk, and the window need not wait for either.
        var opening = Task.Run(() => OpenStore(options.DataDir));
        // The card faces are painted in the stored look; it is read before the game has the store.
        var look = opening.ContinueWith(t => t.Result.Store is { } s ? CardLook.Read(s) : default, TaskScheduler.Default);
        // Beginning the work for the window is itself work: it is done beside the window's opening too.
        using var window = GameWindow.Open(options, Task.Run(() => Startup.Begin(options, look)));
        var (store, problem) = opening.GetAwaiter().GetResult();
        look.Wait();
        if (store == null)
        {
            Console.Error.WriteLine($"marrowdeck: {problem}");
            return Hosting.CommandLine.BadUsage;
        }
        if (window == null)
        {
            Console.Error.WriteLine("marrowdeck: the window could not be opened (is there a display?)");
            return 1;
        }
        Engine.Reset(store, window.Sound, new LocalAds());
        // A size asked for holds for this run only; a screenshot is of the screen, not of a window.
        if (!options.WindowSizeGiven && options.Screenshot == null) window.Remember(store);
        Engine.LoadScene(options.Scene);
        if (options.Deal is int deal) SceneCatalog.OpenDeal(deal);
        try
        {
            if (options.Screenshot != null) return window.Screenshot(options.Screenshot, options.After) ? 0 : 1;
            window.Run();
            return 0;
        }
        finally
        {
            Engine.Shutdown();
        }
    }

    /// <summary>
    /// The file store in the chosen folder, or the problem with that folder: a folder the player named
    /// and cannot be used ends the run (exit 2). Without one, the usual folder is used, or the game runs
    /// unsaved with a notice when there is none (see <see cref="DefaultStore.Open"/>).
    /// </summary>
    private static (IKeyValueStore? Store, string? Problem) OpenStore(string? dataDir)
    {
        if (dataDir != null)
            return Hosting.CommandLine.CheckFolder(dataDir) is { } problem ? (null, problem) : (new FileStore(dataDir), null);
        return (DefaultStore.Open(Environment.GetEnvironmentVariable), null);
    }
}
