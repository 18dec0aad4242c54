using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>The play screen's ends of a game: the automatic-finish offer, a win and its record, a loss.</summary>
public abstract partial class PlayScreenBase
{
    // --- Automatic finish ---

    public virtual void ShowAutoWin()
    {
        Audio.PlayAutoWin(true);
        AutoFinishOffer.Active = true;
        EnableButtons(false);
    }

    /// <summary>Declined: play on by hand; the undo button now offers the finish.</summary>
    public virtual void HideAutoFinishOffer()
    {
        Audio.PlayButton(true);
        AutoFinishOffer.Active = false;
        ShowAutoFinishButton(true);
        EnableButtons(true);
    }

    public virtual void RunAutoWin()
    {
        Audio.PlayButton(true);
        AutoFinishOffer.Active = false;
        PlayTable.RunAutoFinish();
        ShowWin();
    }

    // --- Win and loss ---

    /// <summary>A won game is no longer one to resume: its saved copy goes first, so closing the app on the result never brings it back to be won twice.</summary>
    public virtual void ShowWin()
    {
        Manager.ClearSavedGame();
        StopClock();
        CountEnd(true);
        Audio.PlayWin(true);
        ResultPopup.Show(Time);
        EnableButtons(false);
    }

    /// <summary>Next on a level-mode result: record, move on a level, and let the cards fly before the next deal.</summary>
    public virtual void RunWin()
    {
        SaveGame();
        Manager.Map?.NextLevel();
        ResultPopup.Hide();
        PlayTable.ShowWin();
        ReenableCardInput();
    }

    /// <summary>Klondike's table switches its cards back on after a win or a loss; the others need not.</summary>
    public virtual void ReenableCardInput() { }

    /// <summary>Free play enters the time among the top times; level mode scores the current level and moves on.</summary>
    public void SaveGame()
    {
        if (Manager.GameMode == GameMode.FreePlay)
        {
            Manager.RecordTime(Time);
            return;
        }
        var record = Manager.CurrentRecord;
        if (record == null)
        {
            Log.Warn($"Level {Manager.CurrentLevel + 1} has no stored record; its win is not recorded.");
            return;
        }
        record.Star = StarsFor(Time);
        record.Score = RecordedScore(Time);
        Manager.RecordLevelWin();
    }

    /// <summary>The score a level-mode win stores.</summary>
    protected virtual int RecordedScore(int time) => LevelScore.Score(time, StarSeconds);

    /// <summary>Stars of a win in this many seconds, as recorded and as the result popup lights them.</summary>
    public int StarsFor(int time) => LevelScore.Stars(time, StarSeconds);

    public virtual void ShowLose()
    {
        LosePopup.Active = true;
        CountEnd(false);
        EnableHintButtons(false);
        EnableButtons(false);
        Audio.PlayLose(true);
    }

    public void RunLose()
    {
        Audio.PlayLose(false);
        Audio.PlayButton(true);
        LosePopup.Active = false;
        ReenableCardInput();
        NewGame();
    }

    public virtual void HideLosePopup() => LosePopup.Active = false;
}
