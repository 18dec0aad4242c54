using Marrowdeck.Shell;
using Marrowdeck.Spider;

namespace Marrowdeck.App;

/// <summary>The Spider play screen and scene manager as the table and the board model see them.</summary>
public sealed class SpiderPlayScreen(PlayGameControllerS play, SceneManagerS manager) : IPlayScreenS
{
    public int MoveCount
    {
        get => play.MoveCount;
        set => play.MoveCount = value;
    }

    public int TimePlay
    {
        get => play.TimePlay;
        set => play.TimePlay = value;
    }

    public void StartTimeCount() => play.StartTimeCount();
    public void ActiveUI(bool isPlay) => play.ActiveUI(isPlay);
    public void ActiveHintButton(bool isShow) => play.ActiveHintButton(isShow);
    public void ShowTextEnd() => play.ShowTextEnd();
    public void ShowWin() => play.ShowWin();
    public void NewGame() => play.NewGame();

    public int Mode => SceneManagerS.Mode;

    /// <summary>−1 in free play, else the level being played.</summary>
    public int SavedLevel => manager.m_GameMode == GameMode.Arcade ? manager.CurrentLevel : -1;

    public bool IsPaused => play.IsPaused;
}
