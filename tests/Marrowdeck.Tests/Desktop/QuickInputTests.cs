using System.Text.RegularExpressions;

namespace Marrowdeck.Tests.Desktop;

/// <summary>
/// Clicks and keys as xdotool sends them, press and release together with no pause, each one acting:
/// hub buttons, the stock, a card, undo, hint and a new game, in a seeded Classic deal.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class QuickInputTests : IDisposable
{
    private readonly XdoSession _x = new();

    public void Dispose() => _x.Dispose();

    // Seed 16 deals the ace of hearts on top of the third column. Window pixels of a 540 × 960 window.
    private const string Script = """
        sleep 1.5
        click 270 830
        logged "load scene OneSceneOnly"; sleep 1
        click 270 480
        logged "load scene ClassicSolitaire"; sleep 2.5
        click 270 560
        sleep 3
        shot dealt
        click 496 87
        sleep 1
        shot drawn
        key ctrl+z
        sleep 1
        shot undone
        click 194 250
        sleep 1.5
        shot played
        key h
        sleep 0.05
        shot hint1
        shot hint2
        key n
        sleep 3
        shot new
        """;

    [ClickThroughFact]
    public void Clicks_and_keys_without_a_pause_each_act()
    {
        _x.Run(Script, "--data-dir", _x.DataDir, "--seed", "16", "--verbose");

        Assert.Equal(0, Moves("dealt"));
        Assert.Equal(1, Moves("drawn"));
        Assert.Equal(2, Moves("undone"));
        Assert.Equal(3, Moves("played"));
        // The hinted card flies with its border; one of two moments of the flight shows it.
        int hint = Math.Max(HintGold("hint1"), HintGold("hint2")), played = HintGold("played");
        Assert.True(hint > played + 40, $"the hint shows no border ({hint} gold pixels against {played} before it)");
        Assert.Equal(0, Moves("new"));
    }

    private int Moves(string shot)
    {
        string text = _x.Read(shot);
        var m = MoveCounter().Match(text);
        Assert.True(m.Success, $"no move counter read in {shot}: {text}");
        return int.Parse(m.Groups[1].Value);
    }

    /// <summary>
    /// Pixels of the hint border's gold in a screenshot: its ring is about a pixel wide, so where it falls
    /// between two pixels its gold is half felt or half card, and that counts too.
    /// </summary>
    private int HintGold(string shot)
    {
        var image = PngImage.Read(Path.Combine(_x.Dir, shot + ".png"));
        int gold = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b, _) = image[x, y];
                if (r > 140 && g > 110 && b < 100 && r - b > 80 && g - b > 40) gold++;
            }
        return gold;
    }

    [GeneratedRegex(@"Move\s*:?\s*(\d+)")]
    private static partial Regex MoveCounter();
}
