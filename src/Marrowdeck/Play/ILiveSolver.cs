namespace Marrowdeck.Play;

/// <summary>The solver watching a table, as the play screen sees it.</summary>
public interface ILiveSolver
{
    LiveState State { get; }

    /// <summary>Nothing is in flight on the table and the player could move.</summary>
    bool IsAtRest { get; }

    /// <summary>When the position is lost: the undos back to the last position known to be winnable; null while unknown or when there is none.</summary>
    int? MovesBackToWinnable { get; }

    /// <summary>The earlier positions are still being searched for a winnable one.</summary>
    bool IsLookingBack { get; }

    /// <summary>Plays the winning line's next step through the table; false when no line is known or the table is moving.</summary>
    bool PlayNextStep();

    /// <summary>The state or the count back changed: the play screen shows it again.</summary>
    event Action? Changed;
}
