namespace Marrowdeck.Tests.Desktop;

/// <summary>
/// Starts on a busy machine and a busy display. Every core is kept busy, and short X clients come and go
/// on the display the games share, as on a desktop or a virtual display shared by scripts: each time the
/// last of them leaves, the X server starts over and drops a connection still being set up.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BusyStartTests : IDisposable
{
    private const int Starts = 50;
    private const int AtOnce = 2;

    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    private readonly string _dir = Directory.CreateTempSubdirectory("marrowdeck-busy-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // xdotool is the short-lived client; without it the display is only as busy as the games make it.
    private const string Script = """
        if command -v xdotool > /dev/null; then
          ( while :; do xdotool getdisplaygeometry > /dev/null 2>&1; done ) &
          churn=$!
          trap 'kill $churn' EXIT
        fi
        start() {
          mkdir -p "$DIR/data$1"
          "$APP" --scene Marrowdeck --screenshot "$DIR/$1.png" --after 0.2 --data-dir "$DIR/data$1" > /dev/null 2> "$DIR/$1.err"
          echo "start $1 exit $?"
        }
        pids=()
        for i in $(seq "$STARTS"); do
          start "$i" & pids+=($!)
          if [ ${#pids[@]} -ge "$AT_ONCE" ]; then wait "${pids[@]}"; pids=(); fi
        done
        # A bare wait would wait for the churn too.
        if [ ${#pids[@]} -gt 0 ]; then wait "${pids[@]}"; fi
        """;

    [WindowFact]
    public void Every_start_opens_its_window_while_the_machine_and_the_display_are_busy()
    {
        DesktopApp.Outcome run;
        using (new CpuLoad(TimeSpan.FromMinutes(3)))
            run = DesktopApp.RunScript(Script, new Dictionary<string, string>
            {
                ["DIR"] = _dir,
                ["STARTS"] = Starts.ToString(),
                ["AT_ONCE"] = AtOnce.ToString(),
            });

        var failed = new List<string>();
        for (int i = 1; i <= Starts; i++)
        {
            string png = Path.Combine(_dir, $"{i}.png");
            bool exited = run.Output.Contains($"start {i} exit 0\n", StringComparison.Ordinal);
            bool written = File.Exists(png) && File.ReadAllBytes(png).AsSpan().StartsWith(PngSignature);
            if (!exited || !written)
            {
                string errors = File.Exists(Path.Combine(_dir, $"{i}.err")) ? File.ReadAllText(Path.Combine(_dir, $"{i}.err")).Trim() : "";
                failed.Add($"start {i}: {(exited ? "no screenshot" : "did not exit 0")}: {errors}");
            }
        }
        Assert.True(failed.Count == 0, $"{failed.Count} of {Starts} starts failed:\n{string.Join('\n', failed)}\n{run.Errors}");
    }
}
