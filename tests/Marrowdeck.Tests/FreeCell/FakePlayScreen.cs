using Marrowdeck.FreeCell;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.FreeCell;

/// <summary>
/// A play screen that records what the FreeCell table and model ask of it. Its clock counts on game time
/// like the real one, and its new game does what the real New Game button does to the table.
/// </summary>
public sealed class FakePlayScreen : IPlayScreen
{
    public const float DealDelay = 0.6f;

    public int MoveCount { get; set; }
    public int Time { get; set; }
    public int SavedLevel { get; set; } = -1;

    /// <summary>The table that reports to this screen, which its buttons act on.</summary>
    public TableView Table { get; set; } = null!;

    public bool ButtonsOn { get; private set; }
    public bool HintButtonsOn { get; private set; }
    public bool NewGameButtonOn { get; private set; }
    public int TimerStarts { get; private set; }
    public int AutoWinOffers { get; private set; }
    public int Wins { get; private set; }
    public int NoMovesNotices { get; private set; }
    public int NewGames { get; private set; }

    /// <summary>The result of a win is showing; its button starts the ring.</summary>
    public bool ResultShown { get; set; }

    /// <summary>The automatic-finish offer is showing.</summary>
    public bool OfferShown { get; set; }

    public void StartClock()
    {
        TimerStarts++;
        Engine.Timers.CancelAll(this);
        Engine.Timers.Repeat(this, 0f, 1f, () => Time++);
    }

    public void EnableButtons(bool isPlay)
    {
        ButtonsOn = isPlay;
        HintButtonsOn = isPlay;
        NewGameButtonOn = isPlay;
        if (!isPlay) StopTime();
    }

    public void EnableHintButtons(bool isShow) => HintButtonsOn = isShow;

    public void EnableNewGameButton() => NewGameButtonOn = true;

    /// <summary>As the real screen: the cards stop taking presses and the buttons go off.</summary>
    public void ShowAutoWin()
    {
        AutoWinOffers++;
        OfferShown = true;
        Table.LockInput();
        EnableButtons(false);
    }

    public void ShowWin()
    {
        Wins++;
        ResultShown = true;
        StopTime();
        EnableButtons(false);
    }

    public void ShowNoMovesNotice() => NoMovesNotices++;

    /// <summary>What the New Game button does to the table: the ring stops, the table resets, the deal follows.</summary>
    public void NewGame()
    {
        NewGames++;
        OfferShown = false;
        ResultShown = false;
        if (Table.IsShowingWin) Table.StopWin();
        Table.StartNewGame();
        Engine.Tweens.DelayedCall(DealDelay, Table.Deal);
        EnableButtons(false);
        Time = 0;
        MoveCount = 0;
    }

    /// <summary>Declining the offer: the cards take presses again and play goes on.</summary>
    public void DeclineAutoWin()
    {
        OfferShown = false;
        Table.UnlockInput();
        EnableButtons(true);
    }

    /// <summary>Accepting it: the saved game goes, the cards fly home, the win shows at once.</summary>
    public void AcceptAutoWin()
    {
        OfferShown = false;
        Engine.Store.DeleteKey(SavedGame.Key);
        Table.RunAutoFinish();
        ShowWin();
    }

    private void StopTime()
    {
        Engine.Timers.CancelAll(this);
    }
}
