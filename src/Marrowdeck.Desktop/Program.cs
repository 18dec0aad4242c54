using Marrowdeck.App;
using Marrowdeck.Desktop.Hosting;
using Marrowdeck.Platform;

namespace Marrowdeck.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        SceneCatalog.RegisterAll();
        return Hosting.CommandLine.Run(args, Start);
    }

    private static int Start(DesktopOptions options)
    {
        Log.Verbose = options.Verbose;
        Engine.DevMode = options.Dev;
        WebLinks.Opener = LinkOpener.Open;
        if (options.Seed is int seed) GameRandom.Seed(seed);

        var store = OpenStore(options.DataDir);

        using var window = GameWindow.Open(options, Startup.Begin(options));
        if (window == null)
        {
            Console.Error.WriteLine("marrowdeck: the window could not be opened (is there a display?)");
            return 1;
        }
        Engine.Reset(store, window.Sound, new LocalAds());
        Engine.LoadScene(options.Scene);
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

    /// <summary>The file store in the chosen folder; in memory only, said in the log, when the default folder cannot be used.</summary>
    private static IKeyValueStore OpenStore(string? dataDir)
    {
        if (dataDir != null) return new FileStore(dataDir);
        try
        {
            return new FileStore(FileStore.DefaultFolder());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The data folder {FileStore.DefaultFolder()} cannot be used ({e.Message}); nothing is kept after this run.");
            return new MemoryStore();
        }
    }
}
