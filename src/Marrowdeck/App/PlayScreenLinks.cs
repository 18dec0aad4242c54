using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>
/// The play screen as a game's table and board model see it: the part the games' play-screen interfaces
/// share. A game's adapter adds the rest of its interface.
/// </summary>
public abstract class PlayScreenLinks(PlayScreenBase play)
{
    public int MoveCount
    {
        get => play.MoveCount;
        set => play.MoveCount = value;
    }

    public void StartTimeCount() => play.StartClock();
    public void ActiveUI(bool isPlay) => play.EnableButtons(isPlay);
    public void ActiveHintButton(bool isShow) => play.EnableHintButtons(isShow);
    public void ActiveNewGameButton() => play.NewGameButton.Button!.Interactable = true;
    public void ShowAutoWin() => play.ShowAutoWin();
    public void ShowWin() => play.ShowWin();
    public void NewGame() => play.NewGame();
}
