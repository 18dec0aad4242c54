using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Shell;

/// <summary>Starts a shell's scene over a fake table in the headless host; the scene's builder is handed the table.</summary>
public static class FakeTableScene
{
    public static HeadlessHost Start(string name, FakeTable table, Action<Scene, FakeTable> build, MemoryStore? store, bool dev)
    {
        Engine.RegisterScene(name, scene => build(scene, table));
        Engine.DevMode = dev;
        var host = new HeadlessHost(name, store);
        // Starting the host resets the engine, so the flag is set again for the test's frames.
        Engine.DevMode = dev;
        return host;
    }
}
