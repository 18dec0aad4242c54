using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Play;

/// <summary>An empty loaded scene whose tweens and delayed calls the table core's tests step.</summary>
internal static class TweenScene
{
    public static Scene Load()
    {
        Engine.RegisterScene("table-core-test", static _ => { });
        Engine.Reset(new MemoryStore(), new RecordingSound(), new RecordingAds());
        Engine.LoadScene("table-core-test");
        return Engine.Scene;
    }

    public static void Advance(double seconds)
    {
        for (double t = 0; t < seconds; t += 1 / 60.0) Engine.Frame(1 / 60.0);
    }
}
