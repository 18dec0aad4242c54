namespace Marrowdeck.Cards;

/// <summary>
/// What every win figure shares about its runs. Each start is a run of its own: starting again drops the
/// run under way, a stop ends it, and a step or a landing of a run that is no longer the current one does
/// nothing. Only the current run, at its end, deals the new game, so one figure leads to one new game
/// however it was started, stopped or restarted.
/// </summary>
public abstract class WinFigure(Action newGame)
{
    private int _run;
    private int _lastRun;

    /// <summary>The figure may go on; a stop clears it, a start or a reset sets it again.</summary>
    public bool MayGoOn { get; private set; } = true;

    /// <summary>A run is under way: it has been started and has neither ended nor been stopped.</summary>
    public bool IsRunning => _run != 0;

    /// <summary>Ends the run under way at its next step; <see cref="CancelFlights"/> decides what becomes of its flights.</summary>
    public virtual void StopAnimation()
    {
        if (IsRunning) CancelFlights();
        _run = 0;
        MayGoOn = false;
    }

    /// <summary>Ready for the next win: called when a deal has landed. A run still under way is dropped.</summary>
    public virtual void Reset()
    {
        _run = 0;
        MayGoOn = true;
    }

    /// <summary>Starts a run, dropping the one under way; its number is handed to every step of the run.</summary>
    protected int BeginRun()
    {
        if (IsRunning) CancelFlights();
        _run = ++_lastRun;
        MayGoOn = true;
        return _run;
    }

    protected bool IsCurrent(int run) => run == _run;

    /// <summary>
    /// A stop or a new start drops the run under way. By default its flights in the air land where they were
    /// going; a figure whose cards must halt where they are cancels them here.
    /// </summary>
    protected virtual void CancelFlights() { }

    /// <summary>The run has flown its last card: the new game, if it is still the current run.</summary>
    protected void EndRun(int run)
    {
        if (!IsCurrent(run)) return;
        _run = 0;
        newGame();
    }
}
