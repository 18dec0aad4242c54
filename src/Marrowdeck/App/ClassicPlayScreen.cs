using Marrowdeck.Klondike;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>The Klondike play screen as the table and the board model see it.</summary>
public sealed class ClassicPlayScreen(PlayGameController play) : IPlayScreen
{
    public int MoveCount
    {
        get => play.MoveCount;
        set => play.MoveCount = value;
    }

    public void StartTimeCount() => play.StartTimeCount();
    public void ActiveUI(bool isPlay) => play.ActiveUI(isPlay);
    public void ActiveHintButton(bool isShow) => play.ActiveHintButton(isShow);
    public void ActiveNewGameButton() => play.m_NewGame.Button!.Interactable = true;
    public void ShowAutoWin() => play.ShowAutoWin();
    public void ShowWin() => play.ShowWin();
    public void ShowLose() => play.ShowLose();
    public void NewGame() => play.NewGame();
}
