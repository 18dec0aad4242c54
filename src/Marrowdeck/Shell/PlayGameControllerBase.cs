using System.Globalization;
using System.Numerics;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Shell;

/// <summary>
/// The play screen laid over the card table, as the three games share it: the move counter and the
/// timer, the HUD buttons, the automatic-finish offer, the lose popup, and recording a win. A game's
/// screen adds how it starts a new deal and what its table does around a win.
/// </summary>
public abstract partial class PlayGameControllerBase : PanelController, IFrameUpdate
{
    public const string UndoCaption = "Undo";
    public const string AutoCaption = "Auto";

    private int _moveCount;
    private int _time;

    // Counts the notice's showings, so the hiding call of an earlier one does not cut a later one short.
    private int _textEndShowing;

    protected PlayGameControllerBase(Scene scene, PlayScreenView view, SceneManagerBase manager, PopupControllerBase popup) : base(view.Panel)
    {
        Scene = scene;
        Manager = manager;
        PopupController = popup;
        m_NewGame = view.NewGame;
        m_Hint = view.Hint;
        m_Undo = view.Undo;
        m_Setting = view.Setting;
        m_Back = view.Back;
        MoveText = view.MoveText;
        TimeText = view.TimeText;
        UndoText = view.UndoText;
        AutoWinPopUp = view.AutoWinPopUp;
        LosePopUp = view.LosePopUp;
        TextEnd = view.TextEnd;
        popup.PlayGame = this;
        Bind(view);
        scene.AddUpdate(this);
    }

    private void Bind(PlayScreenView view)
    {
        view.NewGame.Button!.Click += OnNewGameClick;
        view.Hint.Button!.Click += Hint;
        view.Undo.Button!.Click += Undo;
        view.Setting.Button!.Click += OnSettingClick;
        view.Back.Button!.Click += OnButtonBackClick;
        view.AutoWinAccept.Button!.Click += RunAutoWin;
        view.AutoWinDecline.Button!.Click += HideAutoPopUp;
        view.LoseNewGame.Button!.Click += RunLose;
    }

    protected Scene Scene { get; }
    protected SceneManagerBase Manager { get; }
    protected static AudioController Audio => AudioController.instance;

    /// <summary>The game's table controller, wired by the scene.</summary>
    public IPlayTable? Table { get; set; }

    public PopupControllerBase PopupController { get; }
    public Node m_NewGame { get; }
    public Node m_Hint { get; }
    public Node m_Undo { get; }
    public Node m_Setting { get; }
    public Node m_Back { get; }
    public Label MoveText { get; }
    public Label TimeText { get; }
    public Label UndoText { get; }
    public Node AutoWinPopUp { get; }
    public Node LosePopUp { get; }

    /// <summary>FreeCell and Spider: the notice shown for a second when a hint finds no move.</summary>
    public Node TextEnd { get; }

    public bool isPlayGame { get; protected set; }
    public bool isAuto { get; private set; }

    /// <summary>The seconds a star is worth in this game's star and score rule.</summary>
    protected abstract int TIMERATE { get; }

    /// <summary>A popup of this screen lies over the HUD, so its keyboard shortcuts wait; Spider's pause popup does.</summary>
    protected virtual bool CoversHud => false;

    /// <summary>Klondike and FreeCell stop the clock whenever the buttons go off; Spider does not.</summary>
    protected virtual bool StopTimeWhenInactive => true;

    /// <summary>Held to 0 … <see cref="PlayLimits.MaxMoves"/>: a count at the limit stays there.</summary>
    public int MoveCount
    {
        get => _moveCount;
        set
        {
            _moveCount = Math.Clamp(value, 0, PlayLimits.MaxMoves);
            MoveText.Text = string.Format(CultureInfo.InvariantCulture, "{0} : {1}", "Move", _moveCount);
        }
    }

    /// <summary>Seconds played, held to 0 … <see cref="PlayLimits.MaxTime"/>: a clock at the limit stops there.</summary>
    public int Time
    {
        get => _time;
        set
        {
            _time = Math.Clamp(value, 0, PlayLimits.MaxTime);
            TimeText.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1:00}:{2:00}", "Time", _time / 60, _time % 60);
        }
    }

    public IPlayTable PlayTable => Table ?? throw new InvalidOperationException("The play screen has no table.");

    public virtual void Update(float deltaTime)
    {
        if (!IsVisible || CoversHud) return;
        ReadShortcuts();
        if (Engine.DevMode) OnDeveloperKeys();
    }

    // Keyboard shortcuts press the buttons themselves, so a button that is off ignores its key too.
    private void ReadShortcuts()
    {
        var input = Engine.Input;
        if (input.WasPressed(Key.N)) m_NewGame.Button!.PerformClick();
        if (input.WasPressed(Key.H)) m_Hint.Button!.PerformClick();
        if (input.Control && input.WasPressed(Key.Z)) m_Undo.Button!.PerformClick();
    }

    /// <summary>Space shows a win; only a development run has it.</summary>
    protected virtual void OnDeveloperKeys()
    {
        if (Engine.Input.WasPressed(Key.Space)) ShowWin();
    }

    // --- Showing the screen ---

    /// <summary>
    /// Where FreeCell and Spider turn the table's camera while the screen is hidden, so the cards leave the
    /// view (it looks at the origin while the screen is up); Klondike's camera stays.
    /// </summary>
    protected virtual Vector2? CameraAway => null;

    /// <summary>
    /// FreeCell and Spider find the game in progress again from home (free play, or its level), so a won
    /// game whose result was left with the screen must keep a way out: its new-game button.
    /// </summary>
    protected virtual bool GameGoesOnFromHome => false;

    public virtual void ShowPlayGame()
    {
        ShowPanel();
        PopupController.HidePopup();
        if (CameraAway != null) Scene.Camera.Position = Vector2.Zero;
    }

    /// <summary>
    /// The result popup lies on this screen, so it leaves with it: the back key can leave a result open.
    /// An automatic-finish offer keeps the buttons off until it is answered, even over a result popup
    /// (which is still up, as built, when a resumed game is offered the finish before the first frame).
    /// </summary>
    public virtual void HidePlayGame()
    {
        bool resultOpen = PopupController.IsVisible && !AutoWinPopUp.Active;
        HidePanel();
        PopupController.HidePopup();
        if (resultOpen && GameGoesOnFromHome) m_NewGame.Button!.Interactable = true;
        if (CameraAway is { } away) Scene.Camera.Position = away;
    }

    // --- Games ---

    /// <summary>The scene's first game: the table builds its pieces, then deals.</summary>
    public void StartGame()
    {
        if (isPlayGame)
        {
            NewGame();
            return;
        }
        isPlayGame = true;
        Manager.isPlayGame = true;
        PlayTable.InitTable();
        // The buttons come on when the deal has landed, as after any new deal.
        ActiveUI(false);
        Scene.Tweens.DelayedCall(0.6f, PlayTable.CHIABAI);
        Time = 0;
        MoveCount = 0;
    }

    public abstract void NewGame();

    /// <summary>The HUD's new-game button; Spider's is its other new-game form.</summary>
    protected virtual void OnNewGameClick() => NewGame();

    /// <summary>The part of a new game Klondike and FreeCell share: popups away, table cleared and dealt, counters at 0.</summary>
    protected void DealAnew()
    {
        PopupController.HidePopup();
        HideAutoPopUp();
        HideLosePopUp();
        if (PlayTable.isShowAnimation) PlayTable.StopAnimation();
        ShowAutoWinButton(false);
        PlayTable.ResetTable();
        Scene.Tweens.DelayedCall(0.6f, PlayTable.CHIABAI);
        ActiveUI(false);
        Time = 0;
        MoveCount = 0;
    }

    public void ShowTextEnd()
    {
        TextEnd.Active = true;
        int showing = ++_textEndShowing;
        Scene.Tweens.DelayedCall(1f, () =>
        {
            if (showing == _textEndShowing) TextEnd.Active = false;
        });
    }

    public void HideTextEnd()
    {
        _textEndShowing++;
        TextEnd.Active = false;
    }

    // --- Timer ---

    /// <summary>Counts a second at once and then every second, on game time.</summary>
    public void StartTimeCount()
    {
        StopTimeCount();
        Scene.Timers.Repeat(this, 0f, 1f, AddTime);
    }

    public void StopTimeCount() => Scene.Timers.CancelAll(this);

    public void AddTime() => Time = _time + 1;

    public bool IsTimeCounting => Scene.Timers.IsRunning(this);

    // --- Buttons ---

    public void ActiveUI(bool isPlay)
    {
        m_NewGame.Button!.Interactable = isPlay;
        m_Undo.Button!.Interactable = isPlay;
        m_Hint.Button!.Interactable = isPlay;
        if (!isPlay && StopTimeWhenInactive) StopTimeCount();
    }

    public void ActiveHintButton(bool isShow)
    {
        m_Hint.Button!.Interactable = isShow;
        m_Undo.Button!.Interactable = isShow;
    }

    public void Hint()
    {
        Audio.PlayButton(true);
        PlayTable.ShowHint();
    }

    public virtual void Undo()
    {
        Audio.PlayButton(true);
        if (isAuto) RunAutoWin();
        else PlayTable.HandleUndo();
    }

    public void ShowAutoWinButton(bool isShow)
    {
        UndoText.Text = isShow ? AutoCaption : UndoCaption;
        isAuto = isShow;
    }

    public void OnSettingClick()
    {
        Audio.PlayButton(true);
        if (Manager.SettingController == null) return;
        HidePlayGame();
        Manager.SettingController.ShowSetting(true);
    }

    public void OnButtonBackClick()
    {
        Audio.PlayButton(true);
        HidePlayGame();
        Manager.ShowHome(true);
    }
}
