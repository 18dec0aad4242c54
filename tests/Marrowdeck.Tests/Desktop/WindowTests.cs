namespace Marrowdeck.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class WindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("marrowdeck-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_screenshot_shows_the_card_faces_on_a_full_size_screen()
    {
        // The hub lays a fan of five faces, red and black, over the felt.
        string png = Path.Combine(_dir, "hub.png");
        var run = DesktopApp.Run(true, "--scene", "Marrowdeck", "--screenshot", png, "--after", "0.5", "--data-dir", Path.Combine(_dir, "data"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var image = PngImage.Read(png);
        Assert.Equal((1080, 1920), (image.Width, image.Height));

        int paper = 0, red = 0, black = 0;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b, _) = image[x, y];
                if (r > 225 && g > 225 && b > 215) paper++;
                else if (r > 150 && g < 70 && b < 90) red++;
                else if (Math.Max(r, Math.Max(g, b)) < 50) black++;
            }
        }
        int total = image.Width * image.Height;
        Assert.True(paper > total / 20, $"only {paper} of {total} pixels are card white");
        Assert.True(red > 5000, $"only {red} pixels of red ink");
        Assert.True(black > 5000, $"only {black} pixels of black ink");
    }

    [Theory]
    [InlineData("--scene", "NoSuchScene", "NoSuchScene")]
    [InlineData("--window", "540by960", "--window")]
    [InlineData("--window", "20x20", "--window")]
    [InlineData("--seed", "twelve", "--seed")]
    [InlineData("--screenshot", "/proc/no-such-folder/shot.png", "screenshot")]
    [InlineData("--after", "-1", "--after")]
    [InlineData("--data-dir", "/proc/no-such-folder", "data folder")]
    [InlineData("--no-such-option", "", "--no-such-option")]
    public void A_bad_value_is_named_in_one_line_with_exit_code_2(string option, string value, string named)
    {
        var args = value.Length > 0 ? new[] { option, value } : new[] { option };
        var run = DesktopApp.Run(false, args);

        Assert.Equal(2, run.ExitCode);
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(named, lines[0]);
    }
}
