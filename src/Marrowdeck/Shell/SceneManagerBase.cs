using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// What the three games' scene managers share: the stored level records and top times, the current
/// level, interstitial pacing and the banner, and the back key. A game's manager adds its keys and its
/// play setting. <see cref="Awake"/> runs the scene-creation steps once the scene has set its values;
/// <see cref="Start"/> runs before the first frame; <see cref="Update"/> every frame.
/// </summary>
public abstract partial class SceneManagerBase : IFrameUpdate
{
    public const string LevelMaxKey = "LevelMax";

    private readonly Scene _scene;

    protected SceneManagerBase(Scene scene) => _scene = scene;

    // Panels of the scene, set by its builder.
    public IHomeScreen? HomeController { get; set; }
    public ISettingScreen? SettingController { get; set; }
    public ICardPackScreen? CardPackController { get; set; }
    public LoadingController? LoadingController { get; set; }
    public MapControllerBase? MapController { get; set; }
    public PopUpRateController? PopUpRateController { get; set; }

    /// <summary>The play screen in its shared form; each game's manager also offers its own type.</summary>
    protected abstract PlayGameControllerBase? PlayScreen { get; }

    public int MapNumber { get; set; } = 5;
    public int LevelPerMap { get; set; } = 10;
    public int CurrentLevel { get; set; }
    public int NumberLevelShowPopUp { get; set; } = 20;
    public string RateURL { get; set; } = "";
    public float TimeShowInterstitial { get; set; } = 180f;

    public float _preTimeShowAds { get; private set; }
    public bool isShowInterstitial { get; set; }
    public bool isLoadBanner { get; private set; }
    public bool lastBanner { get; protected set; }
    public bool isPlayGame { get; set; }

    public Dictionary<int, List<MapData>> AllMapData { get; private set; } = [];
    public int CurrentMap { get; set; } = 1;
    public MapData? CurrentMapData { get; set; }
    public GameMode m_GameMode { get; set; } = GameMode.Arcade;

    protected static IKeyValueStore Store => Engine.Store;

    /// <summary>The game's level-records key ("USER_DATA" and its suffixed copies).</summary>
    public abstract string USER_DATA { get; }

    /// <summary>The game's card-back key.</summary>
    public abstract string CARD_BACK { get; }

    public abstract TopTimes TopScore { get; }

    /// <summary>Steps at scene creation, after the scene has set the manager's values.</summary>
    public void Awake()
    {
        Register();
        CreatePlaySetting();
        CreateCardBack();
        if (!Store.HasKey(USER_DATA)) CreateNewDataUser();
        SaveTopScore(TopTimes.Empty);
        LoadUserData();
        ApplyPlaySetting();
        Engine.Ads.InterstitialClosed += OnHideIntertitialBanner;
        Engine.Ads.InterstitialLoaded += OnLoadIntertitialBannerSuccess;
        Engine.Ads.RaiseInterstitialLoaded();
        OnLoadIntertitialBannerSuccess();
        _scene.AddUpdate(this);
    }

    /// <summary>
    /// Steps before the first frame: a saved game resumed where the game keeps one, the loading panel
    /// shown (it ends on the play screen when a game was resumed), every other panel hidden, the normal
    /// banner shown.
    /// </summary>
    public void Start()
    {
        bool isLoadData = ResumeSavedGame();
        LoadingController?.ShowLoading(isLoadData);
        HomeController?.HideHome();
        PlayScreen?.HidePlayGame();
        MapController?.HideMap();
        SettingController?.HideSetting();
        CardPackController?.HideCardPack();
        PopUpRateController?.HidePopUpRate();
        if (PopUpRateController != null) PopUpRateController.RateURL = RateURL;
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
        if (isLoadData && PlayScreen != null) PlayScreen.ShowPlayGame();
        else ShowHome(false);
        if (SavedGameKey == null) return;
        ShowBanner(true);
        LoadNewIntertitialBanner();
    }

    /// <summary>Sets the game's static <c>instance</c>.</summary>
    protected abstract void Register();

    /// <summary>Stores the game's play setting with its default when absent.</summary>
    protected abstract void CreatePlaySetting();

    /// <summary>Puts the stored play setting into the game's constants.</summary>
    protected abstract void ApplyPlaySetting();

    protected virtual void CreateCardBack()
    {
        if (!Store.HasKey(CARD_BACK)) Store.SetInt(CARD_BACK, 0);
    }

    public virtual void Update(float deltaTime)
    {
        if (Engine.Input.BackPressed) OnButtonBackNativeClick();
        if (Engine.DevMode) OnDeveloperKeys();
        StepInterstitialClock(deltaTime);
    }

    /// <summary>Shortcuts for trying the game out; they act only in a development run. C shows the lose popup.</summary>
    protected virtual void OnDeveloperKeys()
    {
        if (Engine.Input.WasPressed(Key.C) && PlayScreen?.IsVisible == true) PlayScreen.ShowLose();
    }

    public void OnButtonBackNativeClick()
    {
        // While loading no game has been dealt, yet the play-screen row would show home as if left from
        // a game, and home would then deal on a table that has no pieces yet.
        if (LoadingController?.IsVisible == true) return;
        var action = BackKey.Route(HomeController?.IsVisible == true, MapController?.IsVisible == true,
            CardPackController?.IsVisible == true, SettingController?.IsVisible == true);
        switch (action)
        {
            case BackKeyAction.Quit:
                Engine.Quit();
                break;
            case BackKeyAction.LeaveMap:
                MapController!.HideMap();
                ShowHome(HomeController?.isPlayGame == true);
                break;
            case BackKeyAction.LeaveCardPack:
                CardPackController!.HideCardPack();
                SettingController?.ShowSetting(SettingController.IsPlayGame);
                break;
            case BackKeyAction.LeavePlayGame:
                PlayScreen?.HidePlayGame();
                ShowHome(true);
                break;
            case BackKeyAction.LeaveSettings:
                bool fromGame = SettingController!.IsPlayGame;
                SettingController.HideSetting();
                if (fromGame) PlayScreen?.ShowPlayGame();
                else ShowHome(HomeController?.isPlayGame == true);
                break;
        }
    }

    /// <summary>Leads to the home screen; a scene built without one is left instead.</summary>
    public void ShowHome(bool isplay)
    {
        if (HomeController != null) HomeController.ShowHome(isplay);
        else Engine.Quit();
    }
}
