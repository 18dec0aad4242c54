namespace Marrowdeck.Platform;

/// <summary>
/// The running app's log. Debug lines (the game's trace of what it is doing) are shown only when verbose;
/// warnings always. The sink is the standard error stream unless the host sets another.
/// Work the app started on other threads logs here too, since the app's state flows into it.
/// </summary>
public static class Log
{
    public static bool Verbose
    {
        get => Engine.Current.VerboseLog;
        set => Engine.Current.VerboseLog = value;
    }

    public static Action<string> Sink
    {
        get => Engine.Current.LogSink;
        set => Engine.Current.LogSink = value;
    }

    public static void Debug(string line)
    {
        var app = Engine.Current;
        if (app.VerboseLog) app.LogSink(line);
    }

    public static void Warn(string line) => Engine.Current.LogSink(line);
}
