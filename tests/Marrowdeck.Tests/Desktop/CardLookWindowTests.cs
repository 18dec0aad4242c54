/*
 * Runs the app in a real window and counts green and blue pixels in its screenshots to tell
 * whether the four-colour deck is in use. One test ticks the box with the mouse and compares shots
 * from before and after; the other writes the setting to the store first and looks at the opening
 * picture. Both rely on Inks, whose two colours must match the inks the faces are painted with.
 */
namespace Marrowdeck.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class CardLookWindowTests : IDisposable
{
    /// <summary>
    /// Each test gets its own folder, as xUnit builds a new instance for each and disposes of it
    /// afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("marrowdeck-look-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [ClickThroughFact]
    public void Ticking_the_four_colour_deck_in_the_settings_repaints_the_cards_on_the_table_at_once()
    {
        // Free play on Classic's home; Settings on the play bar, the four-colour box, then back to the table.
        using var session = new XdoSession();
        session.Run("""
            logged "first frame shown"; sleep 1
            click 270 560
            sleep 3
            shot usual
            click 423 842; sleep 1
            click 405 462
            logged "card look"; sleep 1.5
            click 270 790; sleep 1
            shot four
            """, "--scene", "ClassicSolitaire", "--seed", "5", "--data-dir", session.DataDir, "--verbose");

        var usual = Inks(PngImage.Read(Path.Combine(session.Dir, "usual.png")));
        // This shot is the baseline: it shows that the table and buttons bring hardly any matching
        // pixels of their own.
        Assert.True(usual.Green < 50 && usual.Blue < 50, $"{usual} before the box was ticked");
        var (green, blue) = Inks(PngImage.Read(Path.Combine(session.Dir, "four.png")));
        // Only the sum is bounded, so the deal may show more of one suit than of the other.
        Assert.True(green + blue > 150, $"{green} green and {blue} blue pixels");
    }

    [WindowFact]
    public void The_first_frame_shows_the_faces_in_the_stored_look()
    {
        // Capitals are accepted as true, and a word that is no truth value falls back to the usual
        // deck.
        Check("TRUE", fourColour: true);
        Check("maybe", fourColour: false);
    }

    private void Check(string stored, bool fourColour)
    {
        // The hub's fan holds a diamond and a club, green and blue only in the four-colour deck.
        string data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        // The store must be written before the app starts. The second check overwrites both this
        // file and the screenshot of the first.
        File.WriteAllText(Path.Combine(data, "store.json"), $$"""{ "CARD_FOUR_COLOUR": "{{stored}}" }""");
        string png = Path.Combine(_dir, "hub.png");
        var run = DesktopApp.Run(true, "--scene", "Marrowdeck", "--screenshot", png, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var (green, blue) = Inks(PngImage.Read(png));
        if (fourColour) Assert.True(green > 300 && blue > 200, $"{green} green and {blue} blue pixels");
        else Assert.True(green < 50 && blue < 50, $"{green} green and {blue} blue pixels");
    }

    /// <summary>Pixels of the four-colour deck's club green and diamond blue.</summary>
    private static (int Green, int Blue) Inks(PngImage image)
    {
        int green = 0, blue = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b, _) = image[x, y];
                // The three channel differences are added up: (35, 150, 60) is 4 + 4 + 2 = 10 from
                // the green and counts. The two inks lie 210 apart, so no pixel can count as both.
                if (Math.Abs(r - 0x1f) + Math.Abs(g - 0x9a) + Math.Abs(b - 0x3a) < 30) green++;
                if (Math.Abs(r - 0x0e) + Math.Abs(g - 0x35) + Math.Abs(b - 0x96) < 30) blue++;
            }
        return (green, blue);
    }
}
