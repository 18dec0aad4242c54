namespace Marrowdeck.Play;

/// <summary>What a play screen asks of its game's table controller: deal, hint, undo, redo, finish and the win animation.</summary>
public interface IPlayTable
{
    /// <summary>Builds the pieces and a first board (the scene's first game).</summary>
    void BuildTable();

    /// <summary>Takes the cards off the board and deals a new board into the model.</summary>
    void StartNewGame();

    /// <summary>The deal animation.</summary>
    void Deal();

    /// <summary>The number of the deal on the table; 0 while it is not known.</summary>
    int DealNumber { get; }

    bool IsShowingWin { get; }
    void ShowWin();
    void StopWin();

    void ShowHint();
    void Undo();

    /// <summary>Plays the newest undone action again; nothing when none is left or anything is in flight.</summary>
    void Redo();
    void RunAutoFinish();
    void LockInput();
    void UnlockInput();
}
