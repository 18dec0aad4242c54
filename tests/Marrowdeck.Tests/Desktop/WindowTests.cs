/*
 * Starts the desktop app as a separate process and judges it from outside, by exit code, error
 * output and the screenshot it writes. One test counts card colours in a picture of the hub, one
 * kills the X display during start-up, and two pass bad options or unusable screenshot paths. The
 * refusals expect exit code 2 and the lost display exit code 1, each with a single line for the
 * user.
 */
namespace Marrowdeck.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets an empty folder and
    /// Dispose removes it.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("marrowdeck-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_screenshot_shows_the_card_faces_on_a_full_size_screen()
    {
        // The hub lays a fan of five faces, red and black, over the felt.
        string png = Path.Combine(_dir, "hub.png");
        var run = DesktopApp.Run(true, "--scene", "Marrowdeck", "--screenshot", png, "--after", "0.5", "--data-dir", Path.Combine(_dir, "data"));

        // Checked before the picture is read, so a failed start reports the app's own errors
        // rather than a missing file.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var image = PngImage.Read(png);
        Assert.Equal((1080, 1920), (image.Width, image.Height));

        int paper = 0, red = 0, black = 0;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b, _) = image[x, y];
                // The ranges do not overlap, and pixels outside them, such as the felt and blended
                // edges, are not counted.
                if (r > 225 && g > 225 && b > 215) paper++;
                else if (r > 150 && g < 70 && b < 90) red++;
                else if (Math.Max(r, Math.Max(g, b)) < 50) black++;
            }
        }
        int total = image.Width * image.Height;
        // At 1080 × 1920 the total is 2,073,600, so more than 103,680 pixels must be card white.
        Assert.True(paper > total / 20, $"only {paper} of {total} pixels are card white");
        Assert.True(red > 5000, $"only {red} pixels of red ink");
        Assert.True(black > 5000, $"only {black} pixels of black ink");
    }

    // The display is killed at several moments of the start-up: before, while and after the window opens.
    private const string VanishingDisplay = """
        for delay in 0.02 0.08 0.15 0.25 0.4 0.6 0.9; do
          Xvfb -displayfd 3 -screen 0 640x480x24 3>"$DIR/display" 2>/dev/null &
          x=$!
          for i in $(seq 50); do [ -s "$DIR/display" ] && break; sleep 0.1; done
          DISPLAY=":$(cat "$DIR/display")" "$APP" --data-dir "$DIR/data" > "$DIR/out" 2> "$DIR/err" &
          app=$!
          sleep $delay; kill -9 $x; wait $x 2>/dev/null
          wait $app; echo "exit $? at $delay"
          cat "$DIR/out" "$DIR/err"
          rm -f "$DIR/display"
        done
        """;

    [WindowFact]
    public void A_display_that_goes_away_as_the_window_opens_ends_the_app_with_one_line_and_exit_code_1()
    {
        var start = new System.Diagnostics.ProcessStartInfo("bash") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "-c", VanishingDisplay }) start.ArgumentList.Add(a);
        // The script finds the app and its working folder through these two variables.
        start.Environment["APP"] = DesktopApp.Executable;
        start.Environment["DIR"] = _dir;
        using var p = System.Diagnostics.Process.Start(start)!;
        // Reading to the end comes before waiting for the exit: a script blocked on a full pipe
        // would never finish.
        string output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), "the runs did not end within two minutes");

        // The script prints "exit 1 at 0.02" and then that run's output, so each piece starts with
        // the code and holds everything up to the next run. Seven delays must give seven pieces.
        var runs = output.Split("exit ", StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(7, runs.Length);
        foreach (var run in runs)
        {
            // The space after the 1 keeps codes such as 134, a process ended by abort, from
            // matching.
            Assert.StartsWith("1 ", run);
            var lines = run.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Exactly one line may carry the app's own prefix, and the next check rules out raw
            // messages from the X libraries or GLFW beside it.
            Assert.Single(lines, l => l.StartsWith("marrowdeck: ", StringComparison.Ordinal));
            Assert.DoesNotContain(lines, l => l.Contains("XIO") || l.Contains("GLFW") || l.Contains("X connection"));
        }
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
        // An empty value stands for an option given alone, so no empty argument is passed.
        var args = value.Length > 0 ? new[] { option, value } : new[] { option };
        var run = DesktopApp.Run(false, args);

        Assert.Equal(2, run.ExitCode);
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(named, lines[0]);
    }

    [Theory]
    [InlineData("fifo", "a FIFO")]
    [InlineData("socket", "a socket")]
    [InlineData("device", "a device")]
    [InlineData("folder", "a folder")]
    public void A_screenshot_path_that_is_not_a_regular_file_is_refused_in_one_line_with_exit_code_2(string kind, string named)
    {
        string path = Path.Combine(_dir, "shot.png");
        // Made for every kind but bound only for "socket"; declared out here, it stays open while
        // the app runs.
        using var socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
        switch (kind)
        {
            case "fifo":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            case "socket":
                socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(path));
                break;
            case "device":
                // An existing device is used in place of the temporary path, since creating a
                // device node needs special rights.
                path = "/dev/null";
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
        }

        var run = DesktopApp.Run(false, "--screenshot", path, "--data-dir", Path.Combine(_dir, "data"));

        Assert.Equal(2, run.ExitCode);
        // Single both demands exactly one line and returns it, so the kind of file must be named
        // in that line.
        Assert.Contains(named, Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
