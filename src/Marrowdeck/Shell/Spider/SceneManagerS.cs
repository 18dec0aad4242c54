using Marrowdeck.Platform;
using Marrowdeck.Play;
using Marrowdeck.Spider;

namespace Marrowdeck.Shell;

/// <summary>
/// Spider's scene manager: its stored keys (the suit setting, the best free-play score, the rating
/// panel's two values and the game in progress), the rectangle banner in place of a hidden banner, and
/// the card back applied before the first frame.
/// </summary>
public sealed class SceneManagerS : SceneManagerBase
{
    public const string GAME_MODES = "GAME_MODES";
    public const string CARD_BACKS = "CARD_BACKS";
    public const string USER_DATAS = "USER_DATAS";
    public const string TOP_SCORES = "TOP_SCORES";
    public const string BEST_SCORES = "BEST_SCORES";
    public const string RATE_DATAS = "RATE_DATAS";
    public const string LEVEL_RATINGS = "LEVEL_RATINGS";

    private static readonly TopTimes SpiderTopTimes = new(TOP_SCORES);

    public SceneManagerS(Scene scene) : base(scene)
    {
        CurrentLevel = -1;
        TimeShowInterstitial = 90f;
    }

    public static SceneManagerS instance { get; private set; } = null!;

    /// <summary>Suits of the next deal: 1, 2 or 4. It outlives the scene, as a static value does.</summary>
    public static int Mode { get; set; } = 1;

    public string DATA_GAMES { get; } = SavedGameS.DATA_GAMES;

    public PlayGameControllerS? PlayGameController { get; set; }

    /// <summary>The table, for the stored card back applied before the first frame; wired by the scene.</summary>
    public ICardBackTable? Table { get; set; }

    protected override PlayGameControllerBase? PlayScreen => PlayGameController;
    protected override string? SavedGameKey => DATA_GAMES;

    public override string USER_DATA => USER_DATAS;
    public override string CARD_BACK => CARD_BACKS;
    public override TopTimes TopScore => SpiderTopTimes;

    protected override void Register() => instance = this;

    /// <summary>Spider's developer key C shows a win, on the play screen; the manager has no key of its own.</summary>
    protected override void OnDeveloperKeys() { }

    /// <summary>The rating panel's two values come first, then the suit setting is read into <see cref="Mode"/>.</summary>
    protected override void CreatePlaySetting()
    {
        if (!Store.HasKey(RATE_DATAS))
        {
            Store.SetInt(RATE_DATAS, 0);
            Store.SetInt(LEVEL_RATINGS, 0);
        }
        if (!Store.HasKey(GAME_MODES)) Store.SetInt(GAME_MODES, 1);
        Mode = StoredMode();
    }

    /// <summary>
    /// The suit count the stored setting names. A damaged value (not 1, 2 or 4) deals four suits, as the
    /// settings show it ticked; the deck builder would otherwise leave the deck unfilled.
    /// </summary>
    public int StoredMode() => Suits(Store.GetInt(GAME_MODES));

    private static int Suits(int mode) => mode == 1 || mode == 2 ? mode : 4;

    /// <summary>1 suit is the first deal form, 2 the second, anything else four suits.</summary>
    protected override void ApplyPlaySetting() => GameDataS.MODEDRAW = Store.GetInt(GAME_MODES) switch
    {
        1 => GameDataS.eModeDraw.OneCard,
        2 => GameDataS.eModeDraw.TwoCard,
        _ => GameDataS.eModeDraw.FourCard,
    };

    /// <summary>Spider stores its card back before the first frame instead (<see cref="OnPanelsHidden"/>).</summary>
    protected override void CreateCardBack() { }

    protected override void OnPanelsHidden()
    {
        if (Store.HasKey(CARD_BACKS)) Table?.ChangeCardBack(Store.GetInt(CARD_BACKS));
        else Store.SetInt(CARD_BACKS, 0);
    }

    /// <summary>Any value but 1 or 2 counts as four suits. The game in progress keeps its cards; the next deal uses it.</summary>
    public void SettingMode(int mode)
    {
        mode = Suits(mode);
        Store.SetInt(GAME_MODES, mode);
        Mode = mode;
        ApplyPlaySetting();
    }

    public bool IsModeDraw(int mode) => Store.GetInt(GAME_MODES) == mode;

    public int GetBestTime() => GetTopScore()[0];

    public int GetBestScore() => Store.GetInt(BEST_SCORES);

    protected override void OnTopScoreCreated() => Store.SetInt(BEST_SCORES, 0);

    /// <summary>The score of a new best time, with the star rate as it stands now.</summary>
    protected override void OnBestTime(int time) => Store.SetInt(BEST_SCORES, LevelScore.Score(time, GameDataS.TIMERATE));

    /// <summary>Spider shows the rectangle banner where the others hide the banner.</summary>
    public override void ShowBanner(bool isNormal)
    {
        if (isNormal) Engine.Ads.ShowBanner();
        else Engine.Ads.ShowRectangleBanner();
        lastBanner = isNormal;
    }

    protected override void HideBannersForInterstitial()
    {
        Engine.Ads.HideBanner();
        Engine.Ads.HideRectangleBanner();
    }
}
