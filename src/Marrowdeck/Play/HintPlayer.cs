namespace Marrowdeck.Play;

/// <summary>
/// Plays a table's hints one after another. The game shows each (<c>show</c>); after a flown hint the
/// player waits the flight's time on the clock, not on a card's landing (a carry or an undo may take the
/// cards over, and the sequence would never end), has the game put the run back (<c>putBack</c>) and goes
/// on. When the hints are done, or one ends the sequence, <c>finished</c> runs. A stopped sequence, or one
/// of an older game, takes no further step.
/// </summary>
public sealed class HintPlayer<THint>(GameEpoch epoch, float flight, Func<THint, HintStep> show, Action<THint> putBack, Action finished)
{
    private int _sequence;

    public bool IsPlaying { get; private set; }

    /// <summary>Plays <paramref name="hints"/>, ending any sequence still under way without its finish.</summary>
    public void Play(IReadOnlyList<THint> hints)
    {
        Stop();
        IsPlaying = true;
        Step([.. hints], 0, _sequence);
    }

    /// <summary>Ends the sequence where it is: no step of it runs afterwards, and its finish does not come.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _sequence++;
    }

    private void Step(List<THint> hints, int i, int sequence)
    {
        if (sequence != _sequence) return;
        if (i >= hints.Count)
        {
            Finish();
            return;
        }
        var hint = hints[i];
        switch (show(hint))
        {
            case HintStep.Skipped:
                Step(hints, i + 1, sequence);
                return;
            case HintStep.Ended:
                Finish();
                return;
        }
        epoch.Later(flight, () =>
        {
            if (sequence != _sequence) return;
            putBack(hint);
            Step(hints, i + 1, sequence);
        });
    }

    private void Finish()
    {
        IsPlaying = false;
        finished();
    }
}
