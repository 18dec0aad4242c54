/*
 * Times single engine steps over a scene that Setup fills with 104 sprite nodes, each with a touch
 * area and a running move tween.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Marrowdeck.Platform;
using Marrowdeck.Testing;

namespace Marrowdeck.Bench;

/// <summary>One frame of the loop while every card of a Spider-sized deck is in flight.</summary>
[MemoryDiagnoser]
public class FrameLoopBench
{
    [GlobalSetup]
    public void Setup()
    {
        Engine.RegisterScene("bench", static scene =>
        {
            for (int i = 0; i < 104; i++)
            {
                var node = scene.CreateNode($"card {i}").AddSprite("face");
                node.Touch = new TouchArea { Size = new Vector2(1, 1.4f) };
                // A duration this long keeps the cards in flight: at a step of 1/60, one tween
                // needs 60 million frames to land.
                scene.Tweens.Move(node, new Vector3(i % 10, -i / 10f, -i), 1e6f, Ease.InOutQuad);
            }
        });
        Engine.Reset(new MemoryStore(), new SilentSound(), new RecordingAds());
        Engine.LoadScene("bench");
    }

    [Benchmark]
    public void Frame() => Engine.Frame(1 / 60.0);
}
