namespace Marrowdeck.Play;

/// <summary>What the solver watching a table needs of the game on it.</summary>
public interface ILiveGame<TPosition, TStep>
{
    /// <summary>Nothing is in flight and the player could move: a position worth searching.</summary>
    bool IsAtRest { get; }

    /// <summary>Changes with every new game on the table (a deal, a resumed game): what was known of the old one is forgotten.</summary>
    int Generation { get; }

    /// <summary>Changes whenever the position may have changed (a move, an undo, a redo, a new deal).</summary>
    long Version { get; }

    /// <summary>The undoable steps that led to the position: undoing to depth d gives the position seen at d.</summary>
    int UndoDepth { get; }

    /// <summary>The position now, copied, so a worker thread may search it while the game goes on.</summary>
    TPosition Snapshot();

    /// <summary>Plays one step of a winning line through the table, as a player's move; false when the board refuses it.</summary>
    bool Play(TStep step);
}
