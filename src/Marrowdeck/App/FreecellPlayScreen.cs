using Marrowdeck.FreeCell;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>The FreeCell play screen as the table and the board model see it.</summary>
public sealed class FreecellPlayScreen(PlayGameControllerF play) : IPlayScreenF
{
    public int MoveCount
    {
        get => play.MoveCount;
        set => play.MoveCount = value;
    }

    public int Time
    {
        get => play.Time;
        set => play.Time = value;
    }

    public void StartTimeCount() => play.StartTimeCount();
    public void ActiveUI(bool isPlay) => play.ActiveUI(isPlay);
    public void ActiveHintButton(bool isShow) => play.ActiveHintButton(isShow);
    public void ActiveNewGameButton() => play.m_NewGame.Button!.Interactable = true;
    public void ShowAutoWin() => play.ShowAutoWin();
    public void ShowWin() => play.ShowWin();
    public void ShowTextEnd() => play.ShowTextEnd();
    public void NewGame() => play.NewGame();
    public int SavedLevel => play.SavedLevel;
}
