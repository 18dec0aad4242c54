using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>The play screen's ends of a game: the automatic-finish offer, a win and its record, a loss.</summary>
public abstract partial class PlayGameControllerBase
{
    // --- Automatic finish ---

    public virtual void ShowAutoWin()
    {
        Audio.PlayAutoWin(true);
        AutoWinPopUp.Active = true;
        ActiveUI(false);
    }

    /// <summary>Declined: play on by hand; the undo button now offers the finish.</summary>
    public virtual void HideAutoPopUp()
    {
        Audio.PlayButton(true);
        AutoWinPopUp.Active = false;
        ShowAutoWinButton(true);
        ActiveUI(true);
    }

    public virtual void RunAutoWin()
    {
        Audio.PlayButton(true);
        AutoWinPopUp.Active = false;
        PlayTable.RunAutoWin();
        ShowWin();
    }

    // --- Win and loss ---

    /// <summary>A won game is no longer one to resume: its saved copy goes first, so closing the app on the result never brings it back to be won twice.</summary>
    public virtual void ShowWin()
    {
        Manager.ClearDataGame();
        StopTimeCount();
        Audio.PlayWinGame(true);
        PopupController.ShowPopup(Time);
        ActiveUI(false);
    }

    /// <summary>Next on a level-mode result: record, move on a level, and let the cards fly before the next deal.</summary>
    public virtual void RunWin()
    {
        SaveGame();
        Manager.MapController?.NextLevel();
        PopupController.HidePopup();
        PlayTable.ShowAnimationWIn();
        ReenableCardInput();
    }

    /// <summary>Klondike's table switches its cards back on after a win or a loss; the others need not.</summary>
    public virtual void ReenableCardInput() { }

    /// <summary>Free play enters the time among the top times; level mode scores the current level and moves on.</summary>
    public void SaveGame()
    {
        if (Manager.m_GameMode == GameMode.Classis)
        {
            Manager.SaveTopScore(Time);
            return;
        }
        var record = Manager.CurrentMapData;
        if (record == null)
        {
            Log.Warn($"Level {Manager.CurrentLevel + 1} has no stored record; its win is not recorded.");
            return;
        }
        record.Star = StarsFor(Time);
        record.Score = RecordedScore(Time);
        Manager.SavePoint();
    }

    /// <summary>The score a level-mode win stores.</summary>
    protected virtual int RecordedScore(int time) => LevelScore.Score(time, TIMERATE);

    /// <summary>Stars of a win in this many seconds, as recorded and as the result popup lights them.</summary>
    public int StarsFor(int time) => LevelScore.Stars(time, TIMERATE);

    public virtual void ShowLose()
    {
        LosePopUp.Active = true;
        ActiveHintButton(false);
        ActiveUI(false);
        Audio.PlayLoseGame(true);
    }

    public void RunLose()
    {
        Audio.PlayLoseGame(false);
        Audio.PlayButton(true);
        LosePopUp.Active = false;
        ReenableCardInput();
        NewGame();
    }

    public virtual void HideLosePopUp() => LosePopUp.Active = false;
}
