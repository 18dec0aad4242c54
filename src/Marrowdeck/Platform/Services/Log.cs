namespace Marrowdeck.Platform;

/// <summary>
/// The app's log. Debug lines (the game's trace of what it is doing) are shown only when verbose;
/// warnings always. The sink is the standard error stream unless the host sets another.
/// </summary>
public static class Log
{
    public static bool Verbose { get; set; }
    public static Action<string> Sink { get; set; } = static line => Console.Error.WriteLine(line);

    public static void Debug(string line)
    {
        if (Verbose) Sink(line);
    }

    public static void Warn(string line) => Sink(line);
}
