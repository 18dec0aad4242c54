/*
 * Checks that the platform's static state (scenes, log sink, random seed, pictures, frame count)
 * belongs to an app that follows the async flow, not to the whole process. Engine.Begin gives the
 * calling flow a new app, while work started without it shares its starter's. Disposing a
 * HeadlessHost drops what was set up for it. The last test runs several apps in lockstep to bring
 * out leaks between them.
 */
using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Platform;

public sealed class AppIsolationTests
{
    [Fact]
    public async Task Work_a_flow_starts_shares_its_app_and_an_app_begun_there_stays_there()
    {
        var log = new List<string>();
        Log.Sink = log.Add;
        Engine.RegisterScene("mine", static _ => { });

        // No Begin in this worker, so its warning must reach the sink set by the test.
        await Task.Run(() => Log.Warn("from a worker"));
        bool seenElsewhere = await Task.Run(() =>
        {
            // From here on the worker has its own app: the scene is unknown there, and the sink it
            // sets must not replace the outer one.
            Engine.Begin();
            Log.Sink = _ => { };
            return Engine.HasScene("mine");
        });
        Log.Warn("back here");

        Assert.False(seenElsewhere);
        Assert.True(Engine.HasScene("mine"));
        Assert.Equal(["from a worker", "back here"], log);
    }

    [Fact]
    public void A_host_runs_what_was_set_up_before_it_and_leaves_nothing_once_disposed()
    {
        Engine.RegisterScene("set-up", static scene => scene.CreateNode("built"));
        Engine.DevMode = true;
        GameRandom.Seed(5);
        Pictures.Register("test/picture", 10, 20);
        bool landed = false;
        Scene scene;
        using (var host = new HeadlessHost("set-up"))
        {
            scene = host.Scene;
            Assert.NotNull(scene.Find("built"));
            Assert.True(Engine.DevMode);
            // Matching the first draw of a Random with the same seed shows that building the host
            // neither reseeded nor used up a number.
            Assert.Equal(new Random(5).Next(0, 1000), GameRandom.Range(0, 1000));
            // Due after half a second but given one frame, so it is still pending when the host is
            // disposed and must never fire.
            scene.Tweens.DelayedCall(0.5f, () => landed = true);
            host.Step();
        }

        Assert.False(scene.Loaded);
        Assert.Equal(0, scene.Tweens.Count);
        Assert.False(landed);
        Assert.False(Engine.HasScene("set-up"));
        Assert.False(Engine.DevMode);
        Assert.False(Pictures.Contains("test/picture"));
        Assert.Equal(0, Engine.FrameCount);
    }

    [Fact]
    public async Task Apps_running_side_by_side_keep_their_own_scene_time_seed_pictures_log_and_draw_counter()
    {
        const int Apps = 6;
        const int Frames = 40;
        using var barrier = new Barrier(Apps);
        // Each body blocks on the barrier, so LongRunning asks for a thread of its own; pool
        // threads might not be enough for all six to meet.
        var runs = Enumerable.Range(1, Apps).Select(i => Task.Factory.StartNew(() =>
        {
            Engine.Begin();
            var lines = new List<string>();
            Log.Sink = lines.Add;
            Pictures.Register("test/size", i, i);
            GameRandom.Seed(i);
            Engine.RegisterScene("race", static scene => scene.CreateNode("n"));
            using var host = new HeadlessHost("race");
            var node = host.Scene.Find("n")!;
            host.Scene.Tweens.Move(node, new Vector3(i, 0, 0), 0.5f);
            // A private twin of the app's generator. A draw made by another app on the same
            // sequence would shift it and show up as a mismatch.
            var expected = new Random(i);
            int otherDraws = 0;
            // Each frame waits for every app, so that their frames interleave.
            for (int f = 0; f < Frames && barrier.SignalAndWait(TimeSpan.FromSeconds(10)); f++)
            {
                host.Step();
                if (GameRandom.Range(0, 1 << 20) != expected.Next(0, 1 << 20)) otherDraws++;
                Log.Warn($"app {i}");
            }
            return (node.LocalPosition.X, Size: Pictures.SizeOf("test/size"), Lines: lines.Distinct().ToArray(),
                Engine.FrameCount, OtherDraws: otherDraws, Revision: Revision.Value);
        }, TaskCreationOptions.LongRunning)).ToArray();
        var results = await Task.WhenAll(runs);

        for (int i = 1; i <= Apps; i++)
        {
            var run = results[i - 1];
            // The node reaches X = i only if its own 0.5 s move ran to the end on its own app's
            // time.
            Assert.Equal(i, run.X);
            Assert.Equal(new Vector2(i, i), run.Size);
            Assert.Equal([$"app {i}"], run.Lines);
            Assert.Equal(Frames, run.FrameCount);
            Assert.Equal(0, run.OtherDraws);
        }
        // The apps did like work, so counters of their own end on the same value; counts leaking
        // from one to another could set them apart.
        Assert.Single(results.Select(r => r.Revision).Distinct());
    }
}
