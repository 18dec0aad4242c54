using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// What the three games' scene managers share: the stored level records and top times, the current
/// level, interstitial pacing and the banner, and the back key. A game's manager adds its keys and its
/// play setting. <see cref="Awake"/> runs the scene-creation steps once the scene has set its values;
/// <see cref="Start"/> runs before the first frame; <see cref="Update"/> every frame.
/// </summary>
public abstract partial class ScreenManagerBase : IFrameUpdate
{
    public const string LevelMaxKey = "LevelMax";

    private readonly Scene _scene;

    // A deal asked for while the loading panel is up, opened when it ends.
    private int _dealAfterLoading;

    protected ScreenManagerBase(Scene scene, SoundPlayer sound, SoundSetting soundSetting)
    {
        _scene = scene;
        KeyHelp = new KeyHelp(scene);
        Sound = sound;
        SoundSetting = soundSetting;
    }

    /// <summary>The scene's sound player and sound switch, which every panel of the scene plays through.</summary>
    public SoundPlayer Sound { get; }
    public SoundSetting SoundSetting { get; }

    /// <summary>Picks each new deal's number; the scene hands it to the table.</summary>
    public DealChooser Deals { get; } = new();

    /// <summary>The number of the deal on the table; 0 while none is known.</summary>
    public int DealNumber => PlayScreen?.Table?.DealNumber ?? 0;

    // Panels of the scene, set by its builder.
    public IHomeScreen? Home { get; set; }
    public ISettingsScreen? Settings { get; set; }
    public ICardBackScreen? CardBacks { get; set; }
    public LoadingPanel? Loading { get; set; }
    public LevelMapBase? Map { get; set; }
    public RatePrompt? RatePrompt { get; set; }
    public DealNumberPopup? DealPopup { get; set; }

    /// <summary>The overlay listing the keys of the screen in view.</summary>
    public KeyHelp KeyHelp { get; }

    /// <summary>The play screen in its shared form; each game's manager also offers its own type.</summary>
    protected abstract PlayScreenBase? PlayScreen { get; }

    public int MapNumber { get; set; } = 5;
    public int LevelPerMap { get; set; } = 10;
    public int CurrentLevel { get; set; }
    public int LevelsPerRatePrompt { get; set; } = 20;
    public string RateUrl { get; set; } = "";
    public float InterstitialInterval { get; set; } = 180f;

    public float SinceInterstitial { get; private set; }
    public bool IsShowingInterstitial { get; set; }
    public bool IsBannerLoaded { get; private set; }
    public bool LastBannerWasNormal { get; protected set; }
    public bool IsPlaying { get; set; }

    public Dictionary<int, List<LevelRecord>> LevelRecords { get; private set; } = [];
    public int CurrentMap { get; set; } = 1;
    public LevelRecord? CurrentRecord { get; set; }
    public GameMode GameMode { get; set; } = GameMode.Levels;

    protected static IKeyValueStore Store => Engine.Store;

    /// <summary>The game's level-records key ("USER_DATA" and its suffixed copies).</summary>
    public abstract string LevelRecordsStoreKey { get; }

    /// <summary>The game's card-back key.</summary>
    public abstract string CardBackStoreKey { get; }

    public abstract TopTimes TopTimes { get; }

    /// <summary>Steps at scene creation, after the scene has set the manager's values.</summary>
    public void Awake()
    {
        CreatePlaySetting();
        CreateCardBack();
        if (!Store.HasKey(LevelRecordsStoreKey)) CreateLevelRecords();
        RecordTime(TopTimes.Empty);
        LoadLevelRecords();
        ApplyPlaySetting();
        LoadStatistics();
        Engine.Ads.InterstitialClosed += OnInterstitialClosed;
        Engine.Ads.InterstitialLoaded += OnInterstitialLoaded;
        Engine.Ads.RaiseInterstitialLoaded();
        OnInterstitialLoaded();
        _scene.AddUpdate(this);
    }

    /// <summary>
    /// Steps before the first frame: a saved game resumed where the game keeps one, the loading panel
    /// shown (it ends on the play screen when a game was resumed), every other panel hidden, the normal
    /// banner shown.
    /// </summary>
    public void Start()
    {
        WireDeals();
        // The pool of the setting in play starts filling at once, so the first game finds its deal ready.
        Pools?.For(DealSetting);
        bool isLoadData = ResumeStatisticsGame(ResumeSavedGame);
        Loading?.Show(isLoadData);
        Home?.Hide();
        PlayScreen?.HidePlayGame();
        Map?.Hide();
        Settings?.Hide();
        CardBacks?.Hide();
        StatisticsScreen?.Hide();
        RatePrompt?.HidePopUpRate();
        if (RatePrompt != null) RatePrompt.RateURL = RateUrl;
        OnPanelsHidden();
        ShowBanner(true);
    }

    /// <summary>Spider applies its stored card back here, once the panels are in place.</summary>
    protected virtual void OnPanelsHidden() { }

    /// <summary>
    /// The end of the loading panel: the resumed game, or home. The games that keep a saved game then
    /// show the normal banner and ask for an interstitial.
    /// </summary>
    public void OnLoadingEnded(bool isLoadData)
    {
        if (_dealAfterLoading != 0)
        {
            int number = _dealAfterLoading;
            _dealAfterLoading = 0;
            PlayDeal(number);
        }
        else if (isLoadData && PlayScreen != null) PlayScreen.ShowPlayGame();
        else ShowHome(false);
        if (SavedGameKey == null) return;
        ShowBanner(true);
        LoadInterstitial();
    }

    /// <summary>Stores the game's play setting with its default when absent.</summary>
    protected abstract void CreatePlaySetting();

    /// <summary>Puts the stored play setting into the game's constants.</summary>
    protected abstract void ApplyPlaySetting();

    protected virtual void CreateCardBack()
    {
        if (!Store.HasKey(CardBackStoreKey)) Store.SetInt(CardBackStoreKey, 0);
    }

    public virtual void Update(float deltaTime)
    {
        // A setting just chosen has its pool opened and filling before its first deal is asked for.
        Pools?.For(DealSetting);
        KeyHelp.Update(KeysInView);
        // Escape first puts back a run the keyboard has taken; the table reads it for that.
        if (Engine.Input.BackPressed && PlayScreen?.Keyboard?.IsHolding != true) OnButtonBackNativeClick();
        if (Engine.DevMode) OnDeveloperKeys();
        StepInterstitialClock(deltaTime);
    }

    private IReadOnlyList<string> KeysInView() =>
        PlayScreen?.IsVisible == true ? PlayScreen.KeyHelpLines
        : Map?.IsVisible == true ? Shell.KeyHelpLines.Map()
        : Shell.KeyHelpLines.Menu();

    /// <summary>Shortcuts for trying the game out; they act only in a development run. C shows the lose popup.</summary>
    protected virtual void OnDeveloperKeys()
    {
        if (Engine.Input.WasPressed(Key.C) && PlayScreen?.IsVisible == true) PlayScreen.ShowLose();
    }

    public void OnButtonBackNativeClick()
    {
        // While loading no game has been dealt, yet the play-screen row would show home as if left from
        // a game, and home would then deal on a table that has no pieces yet.
        if (Loading?.IsVisible == true) return;
        if (DealPopup?.IsVisible == true)
        {
            DealPopup.Hide();
            return;
        }
        if (StatisticsScreen?.IsVisible == true)
        {
            StatisticsScreen.Leave();
            return;
        }
        var action = BackKey.Route(Home?.IsVisible == true, Map?.IsVisible == true,
            CardBacks?.IsVisible == true, Settings?.IsVisible == true);
        switch (action)
        {
            case BackKeyAction.Quit:
                Engine.Quit();
                break;
            case BackKeyAction.LeaveMap:
                Map!.Hide();
                ShowHome(Home?.CameFromGame == true);
                break;
            case BackKeyAction.LeaveCardPack:
                CardBacks!.Hide();
                Settings?.Show(Settings.OpenedFromGame);
                break;
            case BackKeyAction.LeavePlayGame:
                PlayScreen?.HidePlayGame();
                ShowHome(true);
                break;
            case BackKeyAction.LeaveSettings:
                bool fromGame = Settings!.OpenedFromGame;
                Settings.Hide();
                if (fromGame) PlayScreen?.ShowPlayGame();
                else ShowHome(Home?.CameFromGame == true);
                break;
        }
    }

    /// <summary>
    /// Opens deal <paramref name="number"/> in free play from wherever the scene stands; false (and nothing
    /// changes) for a number outside the deal range. Asked for while the scene is loading, it opens when
    /// the loading ends.
    /// </summary>
    public bool PlayDeal(int number)
    {
        if (!DealNumbers.IsValid(number) || PlayScreen is not { } play) return false;
        if (Loading?.IsVisible == true)
        {
            _dealAfterLoading = number;
            return true;
        }
        Deals.Ask(number);
        DealPopup?.Hide();
        GameMode = GameMode.FreePlay;
        CurrentLevel = -1;
        Home?.Hide();
        Map?.Hide();
        Settings?.Hide();
        CardBacks?.Hide();
        play.ShowPlayGame();
        play.StartGame();
        return true;
    }

    /// <summary>Leads to the home screen; a scene built without one is left instead.</summary>
    public void ShowHome(bool isplay)
    {
        if (Home != null) Home.Show(isplay);
        else Engine.Quit();
    }
}
