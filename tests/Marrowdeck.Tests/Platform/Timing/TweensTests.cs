/*
 * Drives the engine with chosen time steps and checks what tweens, delayed calls and repeating
 * calls have done after them. All but the easing test take a new scene from NewScene, queue work
 * on its Tweens or Timers, then advance it with Engine.Frame, or with FinishAll, which needs no
 * frames. Engine is static state shared by the tests, so the scene must be loaded before anything
 * is queued on it.
 */
using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Platform;

public sealed class TweensTests
{
    /// <summary>
    /// LoadScene goes by the registered name, so registering comes first. The builder is empty,
    /// which leaves the scene without nodes until a test creates some.
    /// </summary>
    private static Scene NewScene()
    {
        Engine.RegisterScene("tween-test", static _ => { });
        Engine.Reset(new MemoryStore(), new RecordingSound(), new RecordingAds());
        Engine.LoadScene("tween-test");
        return Engine.Scene;
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    public void Easings_pass_through_their_midpoints(Ease ease, float t, float expected)
    {
        // InCubic gives 0.5 cubed = 0.125; InOutQuad gives 2 * 0.25 * 0.25 = 0.125 in its first
        // half and 1 - 0.125 = 0.875 at 0.75; OutQuad gives 1 - 0.25 = 0.75.
        Assert.Equal(expected, Easing.Apply(ease, t), 5);
        Assert.Equal(0f, Easing.Apply(ease, 0f), 5);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 5);
    }

    [Fact]
    public void A_move_lands_exactly_on_its_end_and_completes_in_that_frame()
    {
        var scene = NewScene();
        var node = scene.CreateNode("card");
        var target = new Vector3(1.2345f, -6.789f, -3f);
        int completedAtFrame = -1;
        scene.Tweens.Move(node, target, 0.1f, Ease.InOutQuad).OnComplete(() => completedAtFrame = (int)Engine.FrameCount);

        // Five frames cover about 0.083 s of the 0.1 s move, so it is still under way; the sixth
        // brings it to its end.
        for (int i = 0; i < 5; i++) Engine.Frame(1 / 60.0);
        Assert.NotEqual(target, node.LocalPosition);
        Assert.Equal(-1, completedAtFrame);

        Engine.Frame(1 / 60.0);
        Assert.Equal(target, node.LocalPosition);
        // FrameCount reads 5 during the sixth frame, which shows that the callback ran in the very
        // frame that landed the node.
        Assert.Equal(5, completedAtFrame);
        Assert.Equal(0, scene.Tweens.Count);
    }

    [Fact]
    public void Completions_of_one_frame_run_in_creation_order_and_new_tweens_start_next_frame()
    {
        var scene = NewScene();
        var a = scene.CreateNode("a");
        var b = scene.CreateNode("b");
        var order = new List<string>();
        scene.Tweens.Move(b, Vector3.One, 0.1f).OnComplete(() =>
        {
            order.Add("b");
            scene.Tweens.Move(b, new Vector3(2, 2, 0), 0.1f);
        });
        // Delay and duration add up to 0.1 s, so both moves end within the same 0.2 s frame and
        // only creation order decides which callback runs first.
        scene.Tweens.Move(a, Vector3.One, 0.05f).SetDelay(0.05f).OnComplete(() => order.Add("a"));

        Engine.Frame(0.2);
        Assert.Equal(["b", "a"], order);
        Assert.Equal(Vector3.One, b.LocalPosition);

        Engine.Frame(0.05);
        // Half of the new 0.1 s move has passed, from (1, 1, 1) towards (2, 2, 0). Had it used up
        // the time left over from the previous frame, it would already have landed.
        Assert.Equal(new Vector3(1.5f, 1.5f, 0.5f), b.LocalPosition);
    }

    [Fact]
    public void A_completion_that_cancels_everything_stops_the_others_and_may_start_anew()
    {
        var scene = NewScene();
        var a = scene.CreateNode("a");
        var b = scene.CreateNode("b");
        bool bCompleted = false, delayedRan = false, restarted = false;
        scene.Tweens.Move(a, Vector3.One, 0.1f).OnComplete(() =>
        {
            // The move of b is due in this same frame, yet cancelling here stops both its callback
            // and its landing. The call queued next survives because it is created after the
            // cancel.
            scene.Tweens.CancelAll();
            scene.Tweens.DelayedCall(0.1f, () => restarted = true);
        });
        scene.Tweens.Move(b, Vector3.One, 0.1f).OnComplete(() => bCompleted = true);
        scene.Tweens.DelayedCall(0.15f, () => delayedRan = true);

        Engine.Frame(0.1);
        Engine.Frame(0.1);
        Engine.Frame(0.1);
        Assert.False(bCompleted);
        Assert.False(delayedRan);
        Assert.True(restarted);
        Assert.NotEqual(Vector3.One, b.LocalPosition);
    }

    [Fact]
    public void Cancelling_one_node_leaves_the_other_flights_running()
    {
        var scene = NewScene();
        var a = scene.CreateNode("a");
        var b = scene.CreateNode("b");
        bool aDone = false, bDone = false;
        scene.Tweens.Move(a, Vector3.One, 0.1f).OnComplete(() => aDone = true);
        scene.Tweens.Move(b, Vector3.One, 0.1f).OnComplete(() => bDone = true);
        scene.Tweens.Cancel(a);
        // The frame outlasts both moves, so only the cancel can explain a callback that did not
        // run.
        Engine.Frame(0.2);
        Assert.False(aDone);
        Assert.True(bDone);
        Assert.False(scene.Tweens.IsTweening(b));
    }

    [Fact]
    public void ScaleX_value_and_fade_tweens_reach_their_ends()
    {
        var scene = NewScene();
        var card = scene.CreateNode("card");
        var panel = scene.CreatePanel("panel").Panel!;
        var steps = new List<float>();
        scene.Tweens.ScaleX(card, 0f, 0.1f);
        scene.Tweens.Value(0, 10, 0.1f, steps.Add);
        scene.Tweens.Fade(panel, 0f, 0.1f);

        Engine.Frame(0.05);
        Assert.Equal(0.5f, card.LocalScale.X, 4);
        Assert.False(panel.IsVisible);
        Engine.Frame(0.05);
        Assert.Equal(0f, card.LocalScale.X);
        Assert.Equal(1f, card.LocalScale.Y);
        // The setter runs once per frame: 10 * 0.05 / 0.1 = 5, then the exact end value.
        Assert.Equal([5f, 10f], steps);
        Assert.Equal(0f, panel.Opacity);
    }

    [Fact]
    public void Time_scale_zero_freezes_tweens_delayed_and_repeating_calls()
    {
        var scene = NewScene();
        var node = scene.CreateNode("n");
        int ticks = 0;
        bool delayed = false;
        scene.Tweens.Move(node, Vector3.One, 0.1f);
        scene.Tweens.DelayedCall(0.1f, () => delayed = true);
        // The first call is due after 0 s, so even that one must wait while time stands still.
        scene.Timers.Repeat(this, 0, 1, () => ticks++);

        Engine.TimeScale = 0;
        for (int i = 0; i < 120; i++) Engine.Frame(1 / 60.0);
        Assert.Equal(Vector3.Zero, node.LocalPosition);
        Assert.False(delayed);
        Assert.Equal(0, ticks);

        Engine.TimeScale = 1;
        Engine.Frame(0.1);
        Assert.Equal(Vector3.One, node.LocalPosition);
        Assert.True(delayed);
        Assert.Equal(1, ticks);
    }

    [Fact]
    public void A_repeating_call_fires_at_once_then_every_interval_even_across_a_long_frame()
    {
        var scene = NewScene();
        int ticks = 0;
        var call = scene.Timers.Repeat(this, 0, 1, () => ticks++);

        Engine.Frame(1 / 60.0);
        Assert.Equal(1, ticks);
        Engine.Frame(3.5);
        // Calls fall due at 0, 1, 2 and 3 s. The long frame ends at about 3.52 s and makes up the
        // three it spans; half a second more passes 4 s for the fifth.
        Assert.Equal(4, ticks);
        for (int i = 0; i < 30; i++) Engine.Frame(1 / 60.0);
        Assert.Equal(5, ticks);

        call.Cancel();
        Engine.Frame(5);
        Assert.Equal(5, ticks);
        Assert.False(scene.Timers.IsRunning(this));
    }

    [Fact]
    public void Loading_a_scene_discards_the_previous_tweens_calls_and_nodes()
    {
        var scene = NewScene();
        var node = scene.CreateNode("n");
        bool ran = false;
        scene.Tweens.DelayedCall(0.1f, () => ran = true);
        scene.Timers.Repeat(this, 0.1f, 1, () => ran = true);

        // Loading the same name again still builds a new scene. The one-second frame after it
        // would have set off both old calls.
        Engine.LoadScene("tween-test");
        Engine.Frame(1);
        Assert.False(ran);
        Assert.False(node.Alive);
        Assert.NotSame(scene, Engine.Scene);
        Assert.Empty(Engine.Scene.Nodes);
    }

    [Fact]
    public void Finishing_every_tween_lands_chained_flights_and_stops_at_one_that_restarts_itself()
    {
        var scene = NewScene();
        var node = scene.CreateNode("card");
        var landed = new List<string>();
        scene.Tweens.Move(node, new Vector3(1, 2, 0), 5f).SetDelay(1f).OnComplete(() =>
        {
            landed.Add("first");
            scene.Tweens.Move(node, new Vector3(3, 4, 0), 5f).OnComplete(() => landed.Add("second"));
        });
        int rounds = 0;
        // Each call queues its successor, so this chain never runs dry and only the rounds limit
        // ends FinishAll. Ten rounds run it ten times, while the chained move needs just two.
        void Again() => scene.Tweens.DelayedCall(1f, () => { rounds++; Again(); });
        Again();

        scene.Tweens.FinishAll(rounds: 10);

        Assert.Equal(["first", "second"], landed);
        Assert.Equal(new Vector3(3, 4, 0), node.LocalPosition);
        Assert.Equal(10, rounds);
    }
}
