using Marrowdeck.App;

namespace Marrowdeck.Tests.Desktop;

/// <summary>
/// The real window in other shapes than a phone's: a landscape window deals a table with the play bar on
/// show, and the window resized wider and narrower in the middle of the deal keeps the table and the bar,
/// with nothing going wrong in the log. Where the cards lie in each shape is the headless tests' part.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowShapeTests : IDisposable
{
    private readonly XdoSession _session = new() { ScreenSize = "1920x1200" };

    public void Dispose() => _session.Dispose();

    // Free Play on the home screen lies at 1118 of the screen's 1920 pixels down, in any shape.
    private const string Script = """
        logged "first frame shown"; sleep 2.5
        xdotool mousemove --window "$w" 960 629; sleep 0.3; xdotool click 1
        sleep 0.3
        xdotool windowsize "$w" 540 960
        sleep 0.3
        xdotool windowsize "$w" 1280 800
        sleep 3
        shot wide
        xdotool windowsize "$w" 800 1280
        sleep 2
        shot tall
        """;

    [ClickThroughFact]
    public void A_landscape_deal_resized_both_ways_mid_flight_keeps_the_table_and_the_bar()
    {
        _session.Run(Script, "--scene", SpiderSolitaireScene.Name, "--window", "1920x1080", "--data-dir", _session.DataDir, "--verbose");

        Assert.DoesNotContain("exception", _session.Log, StringComparison.OrdinalIgnoreCase);
        foreach (var name in new[] { "wide", "tall" })
        {
            var shot = PngImage.Read(Path.Combine(_session.Dir, name + ".png"));
            int w = shot.Width, h = shot.Height;
            // The felt reaches both edges: no bands beside the table.
            Assert.True(IsFelt(shot[1, h / 2]) && IsFelt(shot[w - 2, h / 2]), $"{name}: the felt does not fill the width");
            // Cards lie in the left and the right third of the upper half of the table.
            bool across = false;
            for (int y = h / 8; y < h / 2 && !across; y += 4) across = HasCard(shot, 0, w / 3, y) && HasCard(shot, 2 * w / 3, w, y);
            Assert.True(across, $"{name}: the cards do not spread across the width");
        }
        // The play bar's shade runs from edge to edge at the bottom of the landscape window.
        var wide = PngImage.Read(Path.Combine(_session.Dir, "wide.png"));
        int barRow = wide.Height - 94;
        Assert.True(IsDark(wide[1, barRow]) && IsDark(wide[wide.Width - 2, barRow]), "the bar does not span the window");
    }

    private static bool IsFelt((byte R, byte G, byte B, byte A) p) => p.G > p.R + 30 && p.G > p.B + 10;

    private static bool IsDark((byte R, byte G, byte B, byte A) p) => p.R < 60 && p.G < 70 && p.B < 60;

    private static bool HasCard(PngImage shot, int from, int to, int row)
    {
        for (int x = from; x < to; x++)
        {
            var p = shot[x, row];
            if (p.R > 230 && p.G > 230 && p.B > 230) return true;
        }
        return false;
    }
}
