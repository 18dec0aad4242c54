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
    public bool isDraw { get; private set; } = true;

    /// <summary>Ends the run under way at its next step; the flights in the air land where they were going.</summary>
    public virtual void StopAnimation()
    {
        _run = 0;
        isDraw = false;
    }

    /// <summary>Ready for the next win: called when a deal has landed. A run still under way is dropped.</summary>
    public virtual void Reset()
    {
        _run = 0;
        isDraw = true;
    }

    /// <summary>Starts a run, dropping the one under way; its number is handed to every step of the run.</summary>
    protected int BeginRun()
    {
        _run = ++_lastRun;
        isDraw = true;
        return _run;
    }

    protected bool IsCurrent(int run) => run == _run;

    /// <summary>The run has flown its last card: the new game, if it is still the current run.</summary>
    protected void EndRun(int run)
    {
        if (!IsCurrent(run)) return;
        _run = 0;
        newGame();
    }
}
