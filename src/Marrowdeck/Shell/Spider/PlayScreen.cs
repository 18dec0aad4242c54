using System.Numerics;
using Marrowdeck.Platform;
using Marrowdeck.Spider;

namespace Marrowdeck.Shell.Spider;

/// <summary>
/// Spider's play screen: the pause popup that stops game time, a new game that reads the suit setting
/// and raises the star rate, the table's camera moved away while the screen is hidden, the saved game
/// deleted at a win, and the rating panel. It is the play screen the Spider table asks for.
/// </summary>
public sealed class PlayScreen : PlayScreenBase, IPlayScreen
{
    /// <summary>Where the table's camera looks while the screen is hidden: far off the cards.</summary>
    public static readonly Vector2 TableAway = new(5000, 0);

    private readonly ScreenManager _manager;

    public PlayScreen(Scene scene, PlayScreenView view, ScreenManager manager, ResultPopup popup, StarRate starRate)
        : base(scene, view.Common, manager, popup)
    {
        _manager = manager;
        StarRate = starRate;
        CameraMain = scene.Camera;
        PausePopUp = view.PausePopUp;
        PauseButton = view.Pause;
        RateGame = new RateGamePopup(view.Rate);
        view.Pause.Button!.Click += OnPauseClick;
        view.PauseClose.Button!.Click += OnResumeClick;
        view.PauseRetry.Button!.Click += OnPauseNewGameClick;
        view.PauseHome.Button!.Click += OnPauseHomeClick;
        view.LoseHome.Button!.Click += OnLoseHomeClick;
    }

    public Camera CameraMain { get; }
    public Node PausePopUp { get; }
    public Node PauseButton { get; }
    public RateGamePopup RateGame { get; }
    public Node Rate => RateGame.Rate;
    public StarRate StarRate { get; }

    protected override int StarSeconds => StarRate.Seconds;

    protected override bool StopTimeWhenInactive => false;

    /// <summary>Suits of the next deal, as the scene manager read the setting.</summary>
    public int Suits => _manager.Suits;

    public int SavedLevel => _manager.SavedLevel;

    /// <summary>Card presses are ignored while game time stands still.</summary>
    public bool IsPaused => Engine.TimeScale == 0;

    public override IReadOnlyList<string> KeyHelpLines => Shell.KeyHelpLines.Table("D: deal a row", hasFoundations: false);

    /// <summary>The popups lie over the HUD: its keyboard shortcuts wait until they are gone.</summary>
    protected override bool CoversHud => PausePopUp.Active || LosePopup.Active || Rate.Active;

    /// <summary>C shows a win; only a development run has it.</summary>
    protected override void OnDeveloperKeys()
    {
        if (Engine.Input.WasPressed(Key.C)) ShowWin();
    }

    protected override Vector2? CameraAway => TableAway;

    protected override bool GameGoesOnFromHome => true;

    public override void ShowPlayGame()
    {
        base.ShowPlayGame();
        IsPlaying = true;
    }

    /// <summary>Leaving a paused game (say, by the back key) closes the pause popup, as its home button does.</summary>
    public override void HidePlayGame()
    {
        if (PausePopUp.Active) HidePausePopup();
        base.HidePlayGame();
    }

    public override void NewGame()
    {
        if (WaitsForDeal(NewGame)) return;
        HideNoMovesNotice();
        Audio.PlayButton(true);
        Manager.ShowInterstitial();
        DealNext();
    }

    protected override void OnNewGameClick() => NewGameFromHud();

    /// <summary>The HUD's new game: the interstitial counts as ready, and the banner shows when none is due.</summary>
    public void NewGameFromHud()
    {
        if (WaitsForDeal(NewGameFromHud)) return;
        Engine.Ads.RaiseInterstitialLoaded();
        HideNoMovesNotice();
        Audio.PlayButton(true);
        if (Manager.IsShowingInterstitial) Manager.ShowInterstitial();
        else Manager.ShowBanner(true);
        DealNext();
    }

    private void DealNext()
    {
        CountNewDeal();
        Manager.IsPlaying = true;
        ResultPopup.Hide();
        HideLosePopup();
        EnableButtons(false);
        Time = 0;
        MoveCount = 0;
        StopClock();
        int level = _manager.CurrentLevel + 1;
        if (Engine.Store.GetInt(ScreenManagerBase.LevelMaxKey) < level) Engine.Store.SetInt(ScreenManagerBase.LevelMaxKey, level);
        _manager.Suits = _manager.StoredSuits();
        StarRate.Seconds = StarRate.AfterNewGame;
        PlayTable.StartNewGame();
        // The rating panel asks at a new deal, once enough wins have been counted.
        RateGame.OnShowRate(true);
    }

    /// <summary>Each win counts towards the rating panel.</summary>
    public override void ShowWin()
    {
        base.ShowWin();
        RateGame.OnShowRate(false);
    }

    /// <summary>Next in level mode: the popup recorded the win already; the next level is made current before the cards fly.</summary>
    public override void RunWin()
    {
        Manager.Map?.NextLevel();
        ResultPopup.Hide();
        PlayTable.ShowWin();
        EnableButtons(false);
    }

    /// <summary>Spider stores no score for a level-mode win, only its stars.</summary>
    protected override int RecordedScore(int time) => 0;

    public override void ShowLose()
    {
        Engine.TimeScale = 0;
        base.ShowLose();
    }

    public override void HideLosePopup()
    {
        base.HideLosePopup();
        Engine.TimeScale = 1;
    }

    public void OnLoseHomeClick()
    {
        Audio.PlayButton(true);
        HideLosePopup();
        HidePlayGame();
        Manager.ShowHome(true);
    }

    // --- Pause popup ---

    private void OnPauseClick()
    {
        Audio.PlayButton(true);
        ShowPausePopUp();
    }

    /// <summary>Game time stops: flights, the clock and delayed calls stand still.</summary>
    public void ShowPausePopUp()
    {
        Engine.TimeScale = 0;
        PausePopUp.Active = true;
    }

    public void HidePausePopup()
    {
        Engine.TimeScale = 1;
        PausePopUp.Active = false;
    }

    public void OnResumeClick()
    {
        Audio.PlayButton(true);
        HidePausePopup();
    }

    public void OnPauseNewGameClick()
    {
        Audio.PlayButton(true);
        HidePausePopup();
        NewGame();
    }

    public void OnPauseHomeClick()
    {
        Engine.TimeScale = 1;
        Audio.PlayButton(true);
        HidePausePopup();
        HidePlayGame();
        Manager.ShowHome(true);
    }
}
