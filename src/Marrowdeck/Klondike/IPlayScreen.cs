namespace Marrowdeck.Klondike;

/// <summary>
/// What the Klondike board model and table ask of the play screen: the move counter, the clock, its
/// buttons, the draw setting and the outcomes. The shell's play screen implements it.
/// </summary>
public interface IPlayScreen
{
    int MoveCount { get; set; }

    /// <summary>The draw setting in force; a change applies from the next press on the stock.</summary>
    DrawMode DrawMode { get; }

    void StartClock();

    /// <summary>New-game, undo and hint buttons usable or not; false also stops the clock.</summary>
    void EnableButtons(bool on);

    /// <summary>Hint and undo buttons usable or not.</summary>
    void EnableHintButtons(bool on);

    /// <summary>The new-game button alone usable, while the cards fly after a win.</summary>
    void EnableNewGameButton();

    void ShowAutoWin();
    void ShowWin();
    void ShowLose();
    void NewGame();
}
