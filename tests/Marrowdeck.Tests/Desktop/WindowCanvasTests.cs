namespace Marrowdeck.Tests.Desktop;

/// <summary>The window drawn box by box, frame after frame, against the same frame drawn whole.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowCanvasTests : IDisposable
{
    private readonly XdoSession _session = new();

    public void Dispose() => _session.Dispose();

    [ClickThroughFact]
    public void After_a_deal_the_window_shows_what_a_whole_redraw_of_the_table_shows()
    {
        // Free play on Classic's home, the deal flown in; a resize there and back makes the window draw anew.
        _session.Run("""
            logged "first frame shown"; sleep 1.5
            click 270 560
            sleep 4
            shot boxes
            xdotool windowsize "$w" 500 900; sleep 1
            xdotool windowsize "$w" 540 960; sleep 1.5
            shot whole
            """, "--scene", "ClassicSolitaire", "--seed", "1", "--data-dir", _session.DataDir, "--verbose");

        var boxes = PngImage.Read(Path.Combine(_session.Dir, "boxes.png"));
        var whole = PngImage.Read(Path.Combine(_session.Dir, "whole.png"));
        Assert.Equal((540, 960), (boxes.Width, boxes.Height));
        Assert.Equal((whole.Width, whole.Height), (boxes.Width, boxes.Height));
        int differing = 0;
        for (int i = 0; i < boxes.Rgba.Length; i += 4)
            if (boxes.Rgba.AsSpan(i, 3).SequenceCompareTo(whole.Rgba.AsSpan(i, 3)) != 0) differing++;
        Assert.Equal(0, differing);
    }
}
