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
public abstract partial class PlayScreenBase : ShellPanel, IFrameUpdate
{
    public const string UndoCaption = "Undo";
    public const string RedoCaption = "Redo";
    public const string AutoCaption = "Auto";

    private int _moveCount;

    // The deal on the table has been counted as won or lost; a move after that begins no game.
    private bool _endCounted;
    private int _time;

    // Counts the notice's showings, so the hiding call of an earlier one does not cut a later one short.
    private int _textEndShowing;

    private int _shownDeal = -1;

    // A new game that waits for a proven deal to be found; it starts on the first frame one is ready.
    private Action? _waitingForDeal;

    protected PlayScreenBase(Scene scene, PlayScreenView view, ScreenManagerBase manager, ResultPopupBase popup) : base(view.Panel)
    {
        Scene = scene;
        Manager = manager;
        ResultPopup = popup;
        NewGameButton = view.NewGame;
        HintButton = view.Hint;
        UndoButton = view.Undo;
        RedoButton = view.Redo;
        SettingsButton = view.Setting;
        BackButton = view.Back;
        MoveText = view.MoveText;
        TimeText = view.TimeText;
        UndoText = view.UndoText;
        AutoFinishOffer = view.AutoWinPopUp;
        LosePopup = view.LosePopUp;
        NoMovesNotice = view.TextEnd;
        DealText = view.DealText;
        DealSearch = view.DealSearch;
        SolveButton = view.Solve;
        SolverNote = view.SolverNote;
        popup.PlayScreen = this;
        Bind(view);
        scene.AddUpdate(this);
    }

    private void Bind(PlayScreenView view)
    {
        view.NewGame.Button!.Click += OnNewGameClick;
        view.Hint.Button!.Click += Hint;
        view.Undo.Button!.Click += Undo;
        view.Redo.Button!.Click += Redo;
        view.Solve.Button!.Click += OnSolveClick;
        view.SolverNote.UndoBack.Button!.Click += OnUndoBackClick;
        view.Setting.Button!.Click += OnSettingClick;
        view.Back.Button!.Click += OnBackClick;
        view.AutoWinAccept.Button!.Click += RunAutoWin;
        view.AutoWinDecline.Button!.Click += HideAutoFinishOffer;
        view.LoseNewGame.Button!.Click += RunLose;
    }

    protected Scene Scene { get; }
    protected ScreenManagerBase Manager { get; }
    protected SoundPlayer Audio => Manager.Sound;

    /// <summary>The game's table controller, wired by the scene.</summary>
    public IPlayTable? Table { get; set; }

    /// <summary>The table's keyboard play, wired by the scene.</summary>
    public IKeyboardTable? Keyboard { get; set; }

    public ResultPopupBase ResultPopup { get; }
    public Node NewGameButton { get; }
    public Node HintButton { get; }
    public Node UndoButton { get; }
    public Node RedoButton { get; }
    public Node SettingsButton { get; }
    public Node BackButton { get; }
    public Label MoveText { get; }
    public Label TimeText { get; }
    public Label UndoText { get; }
    public Node AutoFinishOffer { get; }
    public Node LosePopup { get; }

    /// <summary>FreeCell and Spider: the notice shown for a second when a hint finds no move.</summary>
    public Node NoMovesNotice { get; }

    /// <summary>"Deal 1234": the number of the deal on the table, empty while it is not known.</summary>
    public Label DealText { get; }

    public DealSearchNote DealSearch { get; }

    /// <summary>A new game is waiting for a winnable deal to be found.</summary>
    public bool IsWaitingForDeal => _waitingForDeal != null;

    public bool IsPlaying { get; protected set; }
    public bool IsAutoFinishOffered { get; private set; }

    /// <summary>The seconds a star is worth in this game's star and score rule.</summary>
    protected abstract int StarSeconds { get; }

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
            if (_moveCount > 0 && !_endCounted) Manager.NoteGamePlayed();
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
        ShowDealNumber();
        if (_waitingForDeal != null) GoOnWaitingForDeal();
        Keyboard?.ReadKeys(IsVisible && !CoversHud && TableHasKeys);
        UpdateSolver();
        if (!IsVisible || CoversHud) return;
        ReadShortcuts();
        if (Engine.DevMode) OnDeveloperKeys();
    }

    /// <summary>The keys of this game's table, for the key-help overlay.</summary>
    public virtual IReadOnlyList<string> KeyHelpLines => Shell.KeyHelpLines.Table(null, hasFoundations: true);

    /// <summary>No popup lies over the table and the keyboard is on none of the bar's buttons.</summary>
    private bool TableHasKeys =>
        Engine.FocusedButton == null && !AutoFinishOffer.Active && !LosePopup.Active && !ResultPopup.IsVisible;

    // Keyboard shortcuts press the buttons themselves, so a button that is off ignores its key too.
    private void ReadShortcuts()
    {
        var input = Engine.Input;
        if (input.WasPressed(Key.N)) NewGameButton.Button!.PerformClick();
        if (input.WasPressed(Key.H)) HintButton.Button!.PerformClick();
        bool redo = input.Control && (input.WasPressed(Key.Y) || (input.Shift && input.WasPressed(Key.Z)));
        if (redo) RedoButton.Button!.PerformClick();
        else if (input.Control && input.WasPressed(Key.Z)) UndoButton.Button!.PerformClick();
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
        ResultPopup.Hide();
        if (CameraAway != null) Scene.Camera.Position = Vector2.Zero;
    }

    /// <summary>
    /// The result popup lies on this screen, so it leaves with it: the back key can leave a result open.
    /// An automatic-finish offer keeps the buttons off until it is answered, even over a result popup
    /// (which is still up, as built, when a resumed game is offered the finish before the first frame).
    /// </summary>
    public virtual void HidePlayGame()
    {
        bool resultOpen = ResultPopup.IsVisible && !AutoFinishOffer.Active;
        HidePanel();
        ResultPopup.Hide();
        if (resultOpen && GameGoesOnFromHome) NewGameButton.Button!.Interactable = true;
        if (CameraAway is { } away) Scene.Camera.Position = away;
    }

    // --- Games ---

    private void ShowDealNumber()
    {
        int number = Table?.DealNumber ?? 0;
        if (number == _shownDeal) return;
        _shownDeal = number;
        DealText.Text = number > 0 ? string.Format(CultureInfo.InvariantCulture, "Deal {0}", number) : "";
    }

    /// <summary>
    /// True when no deal can be dealt yet (a winnable one is wanted and none has been found): the buttons go
    /// off, a note shows, and <paramref name="start"/> runs on the first frame a deal is ready.
    /// </summary>
    protected bool WaitsForDeal(Action start)
    {
        if (Manager.Deals.IsReady)
        {
            _waitingForDeal = null;
            DealSearch.Hide();
            return false;
        }
        _waitingForDeal = start;
        EnableButtons(false);
        DealSearch.Show(Manager.Deals.Source?.Tried ?? 0);
        return true;
    }

    private void GoOnWaitingForDeal()
    {
        if (!Manager.Deals.IsReady)
        {
            DealSearch.Show(Manager.Deals.Source?.Tried ?? 0);
            return;
        }
        var start = _waitingForDeal!;
        _waitingForDeal = null;
        DealSearch.Hide();
        start();
    }

    /// <summary>The scene's first game: the table builds its pieces, then deals.</summary>
    public void StartGame()
    {
        if (WaitsForDeal(StartGame)) return;
        if (IsPlaying)
        {
            NewGame();
            return;
        }
        IsPlaying = true;
        Manager.IsPlaying = true;
        CountNewDeal();
        PlayTable.BuildTable();
        // The buttons come on when the deal has landed, as after any new deal.
        EnableButtons(false);
        Scene.Tweens.DelayedCall(0.6f, PlayTable.Deal);
        Time = 0;
        MoveCount = 0;
    }

    public abstract void NewGame();

    /// <summary>The HUD's new-game button; Spider's is its other new-game form.</summary>
    protected virtual void OnNewGameClick() => NewGame();

    /// <summary>The part of a new game Klondike and FreeCell share: popups away, table cleared and dealt, counters at 0.</summary>
    protected void DealAnew()
    {
        CountNewDeal();
        ResultPopup.Hide();
        HideAutoFinishOffer();
        HideLosePopup();
        if (PlayTable.IsShowingWin) PlayTable.StopWin();
        ShowAutoFinishButton(false);
        PlayTable.StartNewGame();
        Scene.Tweens.DelayedCall(0.6f, PlayTable.Deal);
        EnableButtons(false);
        Time = 0;
        MoveCount = 0;
    }

    /// <summary>A new deal ends the game on the table unwon, if it was played and has not ended.</summary>
    protected void CountNewDeal()
    {
        Manager.NoteNewDeal(_endCounted, Time, MoveCount);
        _endCounted = false;
    }

    /// <summary>A win, or the lose popup, ends the game on the table; once, however often it is shown.</summary>
    protected void CountEnd(bool won)
    {
        if (_endCounted) return;
        _endCounted = true;
        Manager.NoteGameEnded(won, Time, MoveCount);
    }

    public void ShowNoMovesNotice()
    {
        NoMovesNotice.Active = true;
        int showing = ++_textEndShowing;
        Scene.Tweens.DelayedCall(1f, () =>
        {
            if (showing == _textEndShowing) NoMovesNotice.Active = false;
        });
    }

    public void HideNoMovesNotice()
    {
        _textEndShowing++;
        NoMovesNotice.Active = false;
    }

    // --- Timer ---

    /// <summary>Counts a second at once and then every second, on game time.</summary>
    public void StartClock()
    {
        StopClock();
        Scene.Timers.Repeat(this, 0f, 1f, Tick);
    }

    public void StopClock() => Scene.Timers.CancelAll(this);

    public void Tick() => Time = _time + 1;

    public bool IsClockRunning => Scene.Timers.IsRunning(this);

    // --- Buttons ---

    public void EnableButtons(bool isPlay)
    {
        NewGameButton.Button!.Interactable = isPlay;
        UndoButton.Button!.Interactable = isPlay;
        RedoButton.Button!.Interactable = isPlay;
        HintButton.Button!.Interactable = isPlay;
        if (!isPlay && StopTimeWhenInactive) StopClock();
    }

    public void EnableHintButtons(bool isShow)
    {
        HintButton.Button!.Interactable = isShow;
        UndoButton.Button!.Interactable = isShow;
        RedoButton.Button!.Interactable = isShow;
    }

    public void Hint()
    {
        Audio.PlayButton(true);
        PlayTable.ShowHint();
    }

    public virtual void Undo()
    {
        Audio.PlayButton(true);
        if (IsAutoFinishOffered) RunAutoWin();
        else PlayTable.Undo();
    }

    /// <summary>Plays again what the last undo took back; with the finish on offer there is nothing to redo first.</summary>
    public void Redo()
    {
        Audio.PlayButton(true);
        PlayTable.Redo();
    }

    public void ShowAutoFinishButton(bool isShow)
    {
        UndoText.Text = isShow ? AutoCaption : UndoCaption;
        IsAutoFinishOffered = isShow;
    }

    public void OnSettingClick()
    {
        Audio.PlayButton(true);
        if (Manager.Settings == null) return;
        HidePlayGame();
        Manager.Settings.Show(true);
    }

    public void OnBackClick()
    {
        Audio.PlayButton(true);
        HidePlayGame();
        Manager.ShowHome(true);
    }
}
