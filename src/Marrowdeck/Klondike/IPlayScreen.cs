namespace Marrowdeck.Klondike;

/// <summary>What the Klondike board model, table and stock ask of the play screen: the move counter, the timer, its buttons and the outcomes.</summary>
public interface IPlayScreen
{
    int MoveCount { get; set; }
    void StartTimeCount();

    /// <summary>New-game, undo and hint buttons usable or not; false also stops the timer.</summary>
    void ActiveUI(bool isPlay);

    /// <summary>Hint and undo buttons usable or not.</summary>
    void ActiveHintButton(bool isShow);

    /// <summary>The new-game button alone usable, while the cards fly after a win.</summary>
    void ActiveNewGameButton();

    void ShowAutoWin();
    void ShowWin();
    void ShowLose();
    void NewGame();
}
