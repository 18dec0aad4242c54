namespace Marrowdeck.Play;

/// <summary>
/// What every game's table and board model ask of the play screen; each game's own play-screen interface
/// adds what only it needs. The shell's play screen implements it.
/// </summary>
public interface ITableScreen
{
    /// <summary>Moves of the current game.</summary>
    int MoveCount { get; set; }

    /// <summary>Starts the one-second play clock; called at the first card press of a new or loaded game.</summary>
    void StartClock();

    /// <summary>New-game, undo and hint buttons usable or not.</summary>
    void EnableButtons(bool on);

    /// <summary>Hint and undo buttons usable or not, while hints play.</summary>
    void EnableHintButtons(bool on);

    /// <summary>The game is won: the clock stops and the result shows.</summary>
    void ShowWin();

    /// <summary>A new deal, as the New Game button starts it; the win animation ends with it.</summary>
    void NewGame();
}
