namespace Marrowdeck.Play;

/// <summary>What the solver watching the table knows of the position on it.</summary>
public enum LiveState
{
    /// <summary>Nothing is being searched: no game, or the table is still moving.</summary>
    Idle,

    /// <summary>A search from the position is under way.</summary>
    Thinking,

    /// <summary>A winning line from here is known.</summary>
    Winnable,

    /// <summary>Proven: no sequence of moves wins from here.</summary>
    Lost,

    /// <summary>The search ran out of time before an answer.</summary>
    Unknown,
}
