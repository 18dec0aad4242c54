using Marrowdeck.Platform;
using Xunit.Abstractions;

namespace Marrowdeck.Tests.Soak;

/// <summary>
/// Every scene under random use, developer keys included: a short seeded run here, any length with
/// MARROWDECK_SOAK_ACTIONS (actions per scene).
/// </summary>
public sealed class SceneSoakTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), "marrowdeck-soak-" + Guid.NewGuid().ToString("N"));
    private readonly Action<string> _oldSink = Log.Sink;
    private readonly bool _oldDev = Engine.DevMode;

    public void Dispose()
    {
        Log.Sink = _oldSink;
        Engine.DevMode = _oldDev;
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    public static TheoryData<string, int> Scenes => new()
    {
        { "Consent", 500 },
        { "Hub", 500 },
        { "Classic", 3000 },
        { "FreeCell", 3000 },
        { "Spider", 3000 },
    };

    private static ISceneSoakDriver DriverFor(string scene) => scene switch
    {
        "Consent" => new ConsentSoakDriver(),
        "Hub" => new HubSoakDriver(),
        "Classic" => new ClassicSoakDriver(),
        "FreeCell" => new FreecellSoakDriver(),
        "Spider" => new SpiderSoakDriver(),
        _ => throw new ArgumentException($"no soak driver for {scene}"),
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_use_keeps_the_scene_and_the_store_sound(string scene, int shortRun)
    {
        var lines = new Dictionary<string, int>();
        Log.Sink = line => lines[line] = lines.GetValueOrDefault(line) + 1;
        const int seed = 12;
        var soak = new SceneSoak(DriverFor(scene), seed, _folder);

        soak.Run(SceneSoak.ActionsPerScene(shortRun), new Random(seed));

        output.WriteLine(soak.Report());
        foreach (var (line, count) in lines) output.WriteLine($"  log ×{count}: {line}");
        // The game warns only of trouble (a store it cannot read or write, a record it cannot find): none is expected here.
        Assert.Empty(lines);
    }
}
