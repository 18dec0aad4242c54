using System.Text.RegularExpressions;

namespace Marrowdeck.Tests.Desktop;

/// <summary>The window's size and place kept from one run to the next; a damaged record of them said once, dropped, and the first size used.</summary>
[Collection(WindowCollection.Name)]
public sealed partial class WindowMemoryTests : IDisposable
{
    private readonly XdoSession _session = new();

    public void Dispose() => _session.Dispose();

    private const string Resize = """
        sleep 2
        xdotool windowsize "$w" 700 900
        xdotool windowmove "$w" 60 40
        sleep 1.5
        """;

    private const string Measure = """
        sleep 2
        xdotool getwindowgeometry "$w" > "$DIR/geometry"
        """;

    private string Geometry => File.ReadAllText(Path.Combine(_session.Dir, "geometry"));

    private string StoreFile => Path.Combine(_session.DataDir, "store.json");

    [ClickThroughFact]
    public void The_size_and_place_survive_a_restart_and_a_damaged_record_is_dropped()
    {
        _session.Run(Resize, "--data-dir", _session.DataDir);
        _session.Run(Measure, "--data-dir", _session.DataDir);
        Assert.Contains("Position: 60,40", Geometry);
        Assert.Contains("Geometry: 700x900", Geometry);

        File.WriteAllText(StoreFile, StoredWidth().Replace(File.ReadAllText(StoreFile), "\"window.width\": \"wide\""));
        _session.Run(Measure, "--data-dir", _session.DataDir);

        // On the portrait test screen the first window has the phone's shape.
        Assert.Contains("Geometry: 540x960", Geometry);
        Assert.Single(Regex.Matches(_session.Log, "stored window size"));
        string store = File.ReadAllText(StoreFile);
        Assert.Contains("\"window.width.unreadable\": \"wide\"", store);
        Assert.Contains("\"window.width\": 540", store);
    }

    [GeneratedRegex("\"window\\.width\": \\d+")]
    private static partial Regex StoredWidth();
}
