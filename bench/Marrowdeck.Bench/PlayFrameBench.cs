using BenchmarkDotNet.Attributes;
using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Klondike;
using Marrowdeck.Testing;

namespace Marrowdeck.Bench;

/// <summary>
/// One frame of the Classic scene's play screen at rest, dealt and waiting for the player: what every frame
/// costs that only reads the input, the keys for the table and for the front panel's buttons among it.
/// </summary>
[MemoryDiagnoser]
public class PlayFrameBench
{
    [GlobalSetup]
    public void Setup()
    {
        GameRandom.Seed(7);
        Engine.RegisterScene(ClassicSolitaireScene.Name, ClassicSolitaireScene.Build);
        var host = new HeadlessHost(ClassicSolitaireScene.Name);
        host.Advance(LoadingPanel.Duration + HeadlessHost.FrameSeconds);
        host.Click(((HomeScreen)Engine.Scene.Get<ScreenManager>().Home!).FreePlayButton!);
        host.Settle();
        host.Step();
    }

    [Benchmark]
    public void Frame() => Engine.Frame(1 / 60.0);
}
