namespace Marrowdeck.Play;

/// <summary>What a play screen asks of its game's table controller: deal, hint, undo, finish and the win animation.</summary>
public interface IPlayTable
{
    /// <summary>Builds the pieces and a first board (the scene's first game).</summary>
    void InitTable();

    /// <summary>Takes the cards off the board and deals a new board into the model.</summary>
    void ResetTable();

    /// <summary>The deal animation.</summary>
    void CHIABAI();

    bool isShowAnimation { get; }
    void ShowAnimationWIn();
    void StopAnimation();

    void ShowHint();
    void HandleUndo();
    void RunAutoWin();
    void BlockAllCard();
    void EnablekAllCard();
}
