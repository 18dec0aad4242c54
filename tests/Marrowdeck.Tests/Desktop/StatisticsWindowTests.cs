using System.Text.Json;
using Marrowdeck.Shell.Klondike;
using Marrowdeck.Shell.Statistics;

namespace Marrowdeck.Tests.Desktop;

/// <summary>
/// Two Classic games played with the mouse and the developer keys in a real window, one won and one lost,
/// then the statistics screen opened from home: read back from a screenshot and from the store the app wrote.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StatisticsWindowTests : IDisposable
{
    private readonly XdoSession _session = new();

    public void Dispose() => _session.Dispose();

    // Window pixels of a 540 × 960 window: the stock at the top right, the lose popup's and the result's
    // buttons in the middle, Back at the right end of the bar, Statistics at the foot of home, on the left. Each press
    // follows the pointer's move to its spot, so the window has seen the pointer there first.
    private const string Script = """
        tap() { xdotool mousemove --window "$w" "$1" "$2"; sleep 0.3; xdotool click 1; }
        logged "load scene ClassicSolitaire"; sleep 3.5
        tap 270 560
        sleep 4
        tap 495 87
        sleep 1.5
        key --window "$w" space
        sleep 1.5
        tap 270 580
        sleep 9
        tap 495 87
        sleep 1.5
        key --window "$w" c
        sleep 1.5
        tap 270 480
        sleep 4
        tap 495 841
        sleep 1.5
        tap 270 785
        sleep 1.5
        shot statistics
        """;

    [ClickThroughFact]
    public void The_statistics_screen_shows_two_games_after_one_win_and_one_loss()
    {
        _session.Run(Script, "--scene", "ClassicSolitaire", "--seed", "3", "--dev", "--data-dir", _session.DataDir, "--verbose");

        string screen = _session.Read("statistics");
        Assert.Contains("Statistics", screen);
        Assert.Contains("Played deals", screen);
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(_session.DataDir, "store.json")));
        string text = store.RootElement.GetProperty(ScreenManager.StatisticsStoreKey).GetString()!;
        Assert.True(StatisticsText.TryParse(text, out var statistics, out _));
        var figures = Assert.Single(statistics.Kinds).Value;
        Assert.Equal((2, 1, 1), (figures.Played, figures.Won, figures.Lost));
        Assert.Equal([true, false], statistics.Deals.Select(d => d.Won));
    }
}
