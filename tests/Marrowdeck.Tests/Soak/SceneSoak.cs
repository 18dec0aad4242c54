using System.Diagnostics;
using System.Globalization;
using Marrowdeck.App;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Soak;

/// <summary>
/// Runs a scene's driver for a number of random actions, seeded, on the file store in a folder of its
/// own. Between actions up to half a second passes; every so often the scene is left to settle and
/// its invariants are checked, and the store on disk must read back as the game holds it. An action
/// that loads another scene is followed by the soaked scene again; one that quits restarts the app on
/// the same store, which must keep every value.
/// </summary>
public sealed class SceneSoak
{
    /// <summary>Actions per scene in a long run; the suite's own run is short.</summary>
    public const string LengthVariable = "MARROWDECK_SOAK_ACTIONS";

    private const int SettleEvery = 25;

    public static int ActionsPerScene(int fallback)
    {
        string? text = Environment.GetEnvironmentVariable(LengthVariable);
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : fallback;
    }

    private readonly ISceneSoakDriver _driver;
    private readonly string _folder;
    private FileStore _store;
    private HeadlessHost _host;

    public SceneSoak(ISceneSoakDriver driver, int seed, string folder)
    {
        _driver = driver;
        _folder = folder;
        GameRandom.Seed(seed);
        SceneCatalog.RegisterAll();
        Engine.DevMode = true;
        _store = new FileStore(folder);
        _host = Launch();
    }

    public int Actions { get; private set; }
    public int Settles { get; private set; }
    public int Restarts { get; private set; }
    public Dictionary<string, int> Left { get; } = [];
    public TimeSpan Elapsed { get; private set; }

    public void Run(int actions, Random random)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < actions; i++)
        {
            _driver.Act(_host, random);
            _host.Advance(random.Next(0, 31) * HeadlessHost.FrameSeconds);
            Actions++;
            if (Engine.QuitRequested) Restart();
            else if (Engine.Scene.Name != _driver.Scene) Reopen();
            _driver.CheckStep();
            if (i % SettleEvery == SettleEvery - 1) Settle();
        }
        Settle();
        Elapsed = clock.Elapsed;
    }

    private HeadlessHost Launch()
    {
        var host = new HeadlessHost(_driver.Scene, _store);
        _driver.Opened(host);
        return host;
    }

    private void Settle()
    {
        _host.Settle();
        _host.Step();
        if (Engine.Scene.Name != _driver.Scene) Reopen();
        _driver.CheckSettled();
        AssertStoreOnDiskAsHeld();
        Settles++;
    }

    private void Reopen()
    {
        string scene = Engine.Scene.Name;
        Assert.True(_driver.Exits.Contains(scene), $"{_driver.Scene} led to {scene}");
        Left[scene] = Left.GetValueOrDefault(scene) + 1;
        Engine.LoadScene(_driver.Scene);
        _driver.Opened(_host);
    }

    /// <summary>The app ends as the window would end it, and starts again on what it stored.</summary>
    private void Restart()
    {
        Engine.Shutdown();
        var held = _store.Snapshot();
        _store = new FileStore(_folder);
        Assert.Equal(held, _store.Snapshot());
        _host = Launch();
        Restarts++;
    }

    private void AssertStoreOnDiskAsHeld()
    {
        Assert.False(_store.Dirty, "the store has changes it did not write");
        Assert.Equal(_store.Snapshot(), new FileStore(_folder).Snapshot());
    }

    public string Report() =>
        $"{_driver.Scene}: {Actions} actions, {Settles} settles, {Restarts} restarts, left for "
        + (Left.Count == 0 ? "nothing" : string.Join(", ", Left.Select(p => $"{p.Key} {p.Value}×")))
        + $", {Elapsed.TotalSeconds:F1} s" + (_driver.Summary.Length > 0 ? $"; {_driver.Summary}" : "");
}
