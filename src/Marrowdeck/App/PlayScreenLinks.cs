using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>
/// The play screen as a game's table and board model see it: the part the games' play-screen interfaces
/// share. A game's adapter adds the rest of its interface.
/// </summary>
public abstract class PlayScreenLinks(PlayGameControllerBase play)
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
    public void NewGame() => play.NewGame();
}
