using System.Numerics;
using Marrowdeck.Platform;
using Marrowdeck.Spider;

namespace Marrowdeck.Shell.Spider;

/// <summary>
/// Spider's play screen: the pause popup that stops game time, a new game that reads the suit setting
/// and raises the star rate, the table's camera moved away while the screen is hidden, the saved game
/// deleted at a win, and the rating panel. It is the play screen the Spider table asks for.
/// </summary>
public sealed class PlayGameController : PlayGameControllerBase, IPlayScreen
{
    /// <summary>Where the table's camera looks while the screen is hidden: far off the cards.</summary>
    public static readonly Vector2 TableAway = new(5000, 0);

    private readonly SceneManager _manager;

    public PlayGameController(Scene scene, PlayScreenView view, SceneManager manager, PopupController popup, StarRate starRate)
        : base(scene, view.Common, manager, popup)
    {
        _manager = manager;
        StarRate = starRate;
        CameraMain = scene.Camera;
        PausePopUp = view.PausePopUp;
        PauseButton = view.Pause;
        RateGame = new RateGameController(view.Rate);
        view.Pause.Button!.Click += OnPauseClick;
        view.PauseClose.Button!.Click += OnResumeClick;
        view.PauseRetry.Button!.Click += OnPauseNewGameClick;
        view.PauseHome.Button!.Click += OnPauseHomeClick;
        view.LoseHome.Button!.Click += OnLoseHomeClick;
    }

    public Camera CameraMain { get; }
    public Node PausePopUp { get; }
    public Node PauseButton { get; }
    public RateGameController RateGame { get; }
    public Node Rate => RateGame.Rate;
    public StarRate StarRate { get; }

    protected override int TIMERATE => StarRate.Seconds;

    protected override bool StopTimeWhenInactive => false;

    /// <summary>Suits of the next deal, as the scene manager read the setting.</summary>
    public int Suits => _manager.Suits;

    public int SavedLevel => _manager.SavedLevel;

    /// <summary>Card presses are ignored while game time stands still.</summary>
    public bool IsPaused => Engine.TimeScale == 0;

    /// <summary>The popups lie over the HUD: its keyboard shortcuts wait until they are gone.</summary>
    protected override bool CoversHud => PausePopUp.Active || LosePopUp.Active || Rate.Active;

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
        isPlayGame = true;
    }

    /// <summary>Leaving a paused game (say, by the back key) closes the pause popup, as its home button does.</summary>
    public override void HidePlayGame()
    {
        if (PausePopUp.Active) HidePausePopup();
        base.HidePlayGame();
    }

    public override void NewGame()
    {
        HideTextEnd();
        Audio.PlayButton(true);
        Manager.ShowIntertitialBanner();
        DealNext();
    }

    protected override void OnNewGameClick() => NewGameFromHud();

    /// <summary>The HUD's new game: the interstitial counts as ready, and the banner shows when none is due.</summary>
    public void NewGameFromHud()
    {
        Engine.Ads.RaiseInterstitialLoaded();
        HideTextEnd();
        Audio.PlayButton(true);
        if (Manager.isShowInterstitial) Manager.ShowIntertitialBanner();
        else Manager.ShowBanner(true);
        DealNext();
    }

    private void DealNext()
    {
        Manager.isPlayGame = true;
        PopupController.HidePopup();
        HideLosePopUp();
        ActiveUI(false);
        Time = 0;
        MoveCount = 0;
        StopTimeCount();
        int level = _manager.CurrentLevel + 1;
        if (Engine.Store.GetInt(SceneManagerBase.LevelMaxKey) < level) Engine.Store.SetInt(SceneManagerBase.LevelMaxKey, level);
        _manager.Suits = _manager.StoredSuits();
        StarRate.Seconds = StarRate.AfterNewGame;
        PlayTable.ResetTable();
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
        Manager.MapController?.NextLevel();
        PopupController.HidePopup();
        PlayTable.ShowAnimationWIn();
        ActiveUI(false);
    }

    /// <summary>Spider stores no score for a level-mode win, only its stars.</summary>
    protected override int RecordedScore(int time) => 0;

    public override void ShowLose()
    {
        Engine.TimeScale = 0;
        base.ShowLose();
    }

    public override void HideLosePopUp()
    {
        base.HideLosePopUp();
        Engine.TimeScale = 1;
    }

    public void OnLoseHomeClick()
    {
        Audio.PlayButton(true);
        HideLosePopUp();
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
