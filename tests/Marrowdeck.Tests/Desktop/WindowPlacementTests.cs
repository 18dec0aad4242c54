using Marrowdeck.Desktop.Hosting;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Desktop;

/// <summary>The window's placement as the store keeps it: back as it was, a damaged one dropped and set aside, and kept on the screen.</summary>
public sealed class WindowPlacementTests
{
    private readonly List<string> _log = [];
    private readonly MemoryStore _store = new();

    public WindowPlacementTests() => Log.Sink = _log.Add;

    [Fact]
    public void A_kept_placement_comes_back_as_it_was()
    {
        var placement = new WindowPlacement(-40, 30, 1200, 700, Maximised: true, FullScreen: false);
        placement.Keep(_store);

        Assert.Equal(placement, WindowPlacement.Recall(_store));
        Assert.Equal(1200, _store.GetInt("window.width"));
        Assert.Empty(_log);
    }

    [Fact]
    public void Nothing_kept_means_the_first_size_without_a_word()
    {
        Assert.Null(WindowPlacement.Recall(_store));
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData("window.width", "wide")]
    [InlineData("window.height", "50")]
    [InlineData("window.maximised", "2")]
    [InlineData("window.x", "900000")]
    [InlineData("window.fullscreen", null)]
    public void A_damaged_placement_is_said_once_set_aside_and_dropped(string key, string? value)
    {
        new WindowPlacement(10, 20, 800, 600, false, false).Keep(_store);
        if (value == null) _store.DeleteKey(key);
        else if (int.TryParse(value, out int n)) _store.SetInt(key, n);
        else _store.SetString(key, value);

        Assert.Null(WindowPlacement.Recall(_store));

        Assert.Single(_log);
        Assert.Contains("window", _log[0]);
        Assert.False(_store.HasKey(key));
        Assert.False(_store.HasKey("window.y"));
        if (key != "window.y") Assert.Equal("20", _store.GetString("window.y.unreadable"));
        if (value != null) Assert.Equal(value, _store.GetString(key + ".unreadable"));
        // Read again, nothing is left to report.
        Assert.Null(WindowPlacement.Recall(_store));
        Assert.Single(_log);
    }

    [Theory]
    [InlineData(100, 50, 1200, 700, 100, 50, 1200, 700)]    // on the screen: as it was
    [InlineData(1500, -80, 1200, 700, 720, 0, 1200, 700)]   // off the right and top edges: moved back on
    [InlineData(0, 0, 2600, 1400, 0, 0, 1920, 1080)]        // larger than the screen: shrunk to it
    public void A_placement_is_brought_onto_the_screen(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var placement = new WindowPlacement(x, y, w, h, false, true).ClampOnto(1920, 1080);
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, false, true), placement);
    }

    [Theory]
    [InlineData(1920, 1080, 1536, 864)]   // landscape: the screen's shape at four fifths of its height
    [InlineData(2560, 1600, 2048, 1280)]
    [InlineData(1280, 2000, 540, 960)]    // portrait: the phone's shape
    public void The_first_window_suits_the_screen(int screenWidth, int screenHeight, int width, int height) =>
        Assert.Equal((width, height), WindowPlacement.FirstSize(screenWidth, screenHeight));
}
