using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// What the three games' scene managers share: the stored level records and top times, the current
/// level, interstitial pacing and the banner, and the back key. A game's manager adds its keys and its
/// play setting. <see cref="Awake"/> runs the scene-creation steps once the scene has set its values;
/// <see cref="Start"/> runs before the first frame; <see cref="Update"/> every frame.
/// </summary>
public abstract class SceneManagerBase : IFrameUpdate
{
    public const string LevelMaxKey = "LevelMax";

    /// <summary>Where a level-records string that could not be read is kept, after the game's key.</summary>
    public const string UnreadableSuffix = ".unreadable";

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
    public bool lastBanner { get; private set; }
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

    /// <summary>Steps before the first frame: the loading panel shown, every other panel hidden, the normal banner shown.</summary>
    public virtual void Start()
    {
        LoadingController?.ShowLoading();
        HomeController?.HideHome();
        PlayScreen?.HidePlayGame();
        MapController?.HideMap();
        SettingController?.HideSetting();
        CardPackController?.HideCardPack();
        PopUpRateController?.HidePopUpRate();
        if (PopUpRateController != null) PopUpRateController.RateURL = RateURL;
        ShowBanner(true);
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

    /// <summary>Shortcuts for trying the game out; they act only in a development run.</summary>
    protected virtual void OnDeveloperKeys() { }

    // --- Level records ---

    public void CreateNewDataUser() => Store.SetString(USER_DATA, LevelRecords.Fresh(MapNumber, LevelPerMap));

    /// <summary>
    /// Reads the level records. A string that does not parse is kept aside, reported once, and
    /// replaced by fresh records: that game's progress starts again, nothing else is touched.
    /// </summary>
    public void LoadUserData()
    {
        string text = Store.GetString(USER_DATA);
        if (LevelRecords.TryParse(text, out var maps, out string reason))
        {
            AllMapData = maps;
        }
        else
        {
            Log.Warn($"The level records under {USER_DATA} could not be read ({reason}); they were kept under {USER_DATA}{UnreadableSuffix} and progress starts afresh.");
            Store.SetString(USER_DATA + UnreadableSuffix, text);
            CreateNewDataUser();
            LevelRecords.TryParse(Store.GetString(USER_DATA), out maps, out _);
            AllMapData = maps;
        }
        SelectLevel(CurrentLevel);
    }

    public void SaveData() => Store.SetString(USER_DATA, LevelRecords.Write(AllMapData));

    /// <summary>The last level there is; winning it keeps it current.</summary>
    public int LastLevel => MapNumber * LevelPerMap - 1;

    /// <summary>Makes a level current with its map and its record (none when the records do not reach it).</summary>
    public void SelectLevel(int level)
    {
        CurrentLevel = level;
        CurrentMap = level / LevelPerMap + 1;
        CurrentMapData = RecordOf(level);
    }

    public MapData? RecordOf(int level)
    {
        int position = level % LevelPerMap;
        return AllMapData.TryGetValue(level / LevelPerMap + 1, out var list) && position < list.Count ? list[position] : null;
    }

    /// <summary>
    /// Records the level-mode win already written into <see cref="CurrentMapData"/>, moves on to the
    /// following level (never past the last one) and unlocks it.
    /// </summary>
    public void SavePoint()
    {
        int won = CurrentLevel;
        CurrentLevel = Math.Min(won + 1, LastLevel);
        if (won / LevelPerMap == CurrentMap) CurrentMap++;
        if (!AllMapData.TryGetValue(CurrentMap, out var list)) return;
        int at = CurrentMapData == null ? -1 : list.FindIndex(r => r.Level == CurrentMapData.Level);
        if (at >= 0)
        {
            list[at] = CurrentMapData!;
            if (at < list.Count - 1) list[at + 1].IsLock = false;
            else if (AllMapData.TryGetValue(CurrentMap + 1, out var next) && next.Count > 0) next[0].IsLock = false;
        }
        SaveData();
        if (Store.GetInt(LevelMaxKey) < CurrentLevel) Store.SetInt(LevelMaxKey, CurrentLevel);
    }

    // --- Top times ---

    /// <summary>Creates the list when it is absent (without entering the time), else enters the time.</summary>
    public void SaveTopScore(int time)
    {
        if (!TopScore.Exists(Store))
        {
            TopScore.Create(Store);
            OnTopScoreCreated();
            return;
        }
        int slot = TopScore.Insert(Store, time);
        if (slot == 0) OnBestTime(time);
    }

    public List<int> GetTopScore() => TopScore.Get(Store);

    /// <summary>Spider keeps a score beside its list; the others keep nothing more.</summary>
    protected virtual void OnTopScoreCreated() { }

    protected virtual void OnBestTime(int time) { }

    // --- Card back ---

    /// <summary>Written only when it changes.</summary>
    public void SetCardBack(int index)
    {
        if (!Store.HasKey(CARD_BACK) || Store.GetInt(CARD_BACK) != index) Store.SetInt(CARD_BACK, index);
    }

    public int GetCardBack() => Store.GetInt(CARD_BACK);

    // --- Advertising ---

    public virtual void ShowBanner(bool isNormal)
    {
        if (isNormal) Engine.Ads.ShowBanner();
        else Engine.Ads.HideBanner();
        lastBanner = isNormal;
    }

    /// <summary>Klondike counts towards the next interstitial from the moment one is shown.</summary>
    protected virtual bool ClearDueOnShow => false;

    public void ShowIntertitialBanner()
    {
        if (!isLoadBanner || !isShowInterstitial) return;
        HideBannersForInterstitial();
        Engine.Ads.ShowInterstitial();
        if (ClearDueOnShow) isShowInterstitial = false;
    }

    protected virtual void HideBannersForInterstitial() => Engine.Ads.HideBanner();

    public void LoadNewIntertitialBanner() => Engine.Ads.LoadInterstitial();

    public void OnLoadIntertitialBannerSuccess()
    {
        if (LeftBehind()) return;
        isLoadBanner = true;
    }

    public void OnHideIntertitialBanner()
    {
        if (LeftBehind()) return;
        ShowBanner(lastBanner);
        isLoadBanner = false;
        isShowInterstitial = false;
        LoadNewIntertitialBanner();
    }

    /// <summary>While none is due, time counts towards the next interstitial; once due, nothing accumulates.</summary>
    protected void StepInterstitialClock(float deltaTime)
    {
        if (isShowInterstitial) return;
        _preTimeShowAds += deltaTime;
        if (_preTimeShowAds < TimeShowInterstitial) return;
        _preTimeShowAds = 0;
        isShowInterstitial = true;
    }

    // The ad layer outlives scenes: a manager of an unloaded scene lets go of its events.
    private bool LeftBehind()
    {
        if (_scene.Loaded) return false;
        Engine.Ads.InterstitialClosed -= OnHideIntertitialBanner;
        Engine.Ads.InterstitialLoaded -= OnLoadIntertitialBannerSuccess;
        return true;
    }

    // --- Back key ---

    public void OnButtonBackNativeClick()
    {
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
