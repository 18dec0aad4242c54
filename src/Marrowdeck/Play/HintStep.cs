namespace Marrowdeck.Play;

/// <summary>What showing one hint did, and so what the hint player does next.</summary>
public enum HintStep
{
    /// <summary>The hinted run flies: wait for the flight, put the run back, go on with the next.</summary>
    Flown,

    /// <summary>Nothing flies (an empty slot was lit): go on with the next at once.</summary>
    Skipped,

    /// <summary>The sequence ends here.</summary>
    Ended,
}
