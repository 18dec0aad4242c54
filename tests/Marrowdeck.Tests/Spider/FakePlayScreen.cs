using Marrowdeck.Spider;

namespace Marrowdeck.Tests.Spider;

/// <summary>A play screen that counts, notes what the table asked of it, and starts a new deal as the shell does.</summary>
public sealed class FakePlayScreen : IPlayScreen
{
    public int MoveCount { get; set; }
    public int Time { get; set; }
    public int Suits { get; set; } = 4;
    public int SavedLevel { get; set; } = -1;
    public bool IsPaused { get; set; }

    /// <summary>The table this screen deals on, handed over once both exist.</summary>
    public TableView? Table { get; set; }

    /// <summary>New game, undo and hint buttons usable.</summary>
    public bool ButtonsOn { get; private set; }

    public bool HintButtonsOn { get; private set; }
    public bool TimerStarted { get; private set; }
    public int Wins { get; private set; }
    public int TextEnds { get; private set; }
    public int NewGames { get; private set; }

    public void StartClock() => TimerStarted = true;

    public void EnableButtons(bool isPlay) => ButtonsOn = HintButtonsOn = isPlay;

    public void EnableHintButtons(bool isShow) => HintButtonsOn = isShow;

    public void ShowNoMovesNotice() => TextEnds++;

    public void ShowWin()
    {
        Wins++;
        EnableButtons(false);
    }

    /// <summary>The shell's new deal: buttons off, counters at zero, the table clears and deals.</summary>
    public void NewGame()
    {
        NewGames++;
        EnableButtons(false);
        TimerStarted = false;
        MoveCount = 0;
        Time = 0;
        Table!.StartNewGame();
    }
}
