/*
 * Checks that the notice shown when progress cannot be stored never covers a button, on the play
 * screen or on the map. The host runs on an UnsavedStore so that the notice is present, and each
 * screen's visible buttons are compared with it as rectangles.
 */
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Shell;

public sealed class SaveNoticePlacementTests : IDisposable
{
    /// <summary>
    /// Engine is static, so it is given an ordinary store again for the tests that follow.
    /// </summary>
    public void Dispose() => Engine.Reset(new MemoryStore(), new RecordingSound(), new RecordingAds());

    [Fact]
    public void The_notice_leaves_every_button_of_the_play_screen_and_the_map_free()
    {
        var shell = new ShellHost(new UnsavedStore());
        ShellHost.OpenFreePlay(shell.Manager);
        shell.Host.Advance(0.7);
        shell.Play.EnableButtons(true);
        AssertNoButtonUnderTheNotice(shell.Host.Scene);

        ShellHost.OpenMap(shell.Manager);
        shell.Host.Advance(0.7);
        AssertNoButtonUnderTheNotice(shell.Host.Scene);
    }

    private static void AssertNoButtonUnderTheNotice(Scene scene)
    {
        var notice = scene.Find(SaveNotice.NodeName)!;
        var (noticeCentre, noticeSize) = Box(notice, notice.Image!.Size);
        var shown = scene.Nodes.Where(n => n.IsUi && n.Button != null && n.ActiveInHierarchy).ToList();
        // Without this the loop would pass on a screen that shows no buttons.
        Assert.NotEmpty(shown);
        foreach (var button in shown)
        {
            var (centre, size) = Box(button, button.Button!.Size);
            // Two boxes overlap when their centres are closer than half the summed sizes on both
            // axes. Widths 100 and 60 with centres 80 apart only touch (160 < 160 is false), which
            // is allowed.
            bool overlaps = MathF.Abs(centre.X - noticeCentre.X) * 2 < size.X + noticeSize.X
                && MathF.Abs(centre.Y - noticeCentre.Y) * 2 < size.Y + noticeSize.Y;
            Assert.False(overlaps, $"the notice covers the button {button.Name} at {centre}");
        }
    }

    /// <summary>
    /// Absolute values keep the size positive for a mirrored node, whose scale is negative.
    /// </summary>
    private static (System.Numerics.Vector2 Centre, System.Numerics.Vector2 Size) Box(Node node, System.Numerics.Vector2 size)
    {
        var p = node.WorldPosition;
        var s = node.WorldScale;
        return (new(p.X, p.Y), new(MathF.Abs(size.X * s.X), MathF.Abs(size.Y * s.Y)));
    }
}
