using Marrowdeck.Platform;
using Marrowdeck.Play;
using Marrowdeck.Spider;

namespace Marrowdeck.Shell.Spider;

/// <summary>
/// Spider's scene manager: its stored keys (the suit setting, the best free-play score, the rating
/// panel's two values and the game in progress), the rectangle banner in place of a hidden banner, and
/// the card back applied before the first frame.
/// </summary>
public sealed class ScreenManager : ScreenManagerBase
{
    public const string SuitsKey = "GAME_MODES";
    public const string CardBackKey = "CARD_BACKS";
    public const string LevelRecordsKey = "USER_DATAS";
    public const string TopTimesKey = "TOP_SCORES";
    public const string StatisticsStoreKey = "STATS_SPIDER";
    public const string BestScoreKey = "BEST_SCORES";
    public const string RatingDoneKey = "RATE_DATAS";
    public const string RatingCountKey = "LEVEL_RATINGS";

    private static readonly TopTimes SpiderTopTimes = new(TopTimesKey);

    private readonly StarRate _starRate;

    /// <param name="starRate">The star rate of the run, which a new best time is scored at.</param>
    public ScreenManager(Scene scene, SoundPlayer sound, SoundSetting soundSetting, StarRate starRate)
        : base(scene, sound, soundSetting)
    {
        _starRate = starRate;
        CurrentLevel = -1;
        InterstitialInterval = 90f;
    }

    /// <summary>Suits of the next deal: 1, 2 or 4, as the stored setting was last read.</summary>
    public int Suits { get; set; } = 1;

    /// <summary>The play screen, wired by the shell as it is built.</summary>
    public PlayScreen PlayGameController
    {
        get => _play ?? throw new InvalidOperationException("The Spider scene has no play screen yet.");
        set => _play = value;
    }

    private PlayScreen? _play;

    /// <summary>The table, for the stored card back applied before the first frame; wired by the scene.</summary>
    public ICardBackTable? Table { get; set; }

    protected override PlayScreenBase? PlayScreen => _play;
    protected override string? SavedGameKey => SavedGame.Key;

    public override string LevelRecordsStoreKey => LevelRecordsKey;
    public override string CardBackStoreKey => CardBackKey;
    public override string StatisticsKey => StatisticsStoreKey;

    protected override (string Key, string Label) StatisticsSetting => Suits switch
    {
        1 => ("suits1", "One suit"),
        2 => ("suits2", "Two suits"),
        _ => ("suits4", "Four suits"),
    };
    public override TopTimes TopTimes => SpiderTopTimes;

    /// <summary>Spider's developer key C shows a win, on the play screen; the manager has no key of its own.</summary>
    protected override void OnDeveloperKeys() { }

    /// <summary>The rating panel's two values come first, then the suit setting.</summary>
    protected override void CreatePlaySetting()
    {
        if (!Store.HasKey(RatingDoneKey))
        {
            Store.SetInt(RatingDoneKey, 0);
            Store.SetInt(RatingCountKey, 0);
        }
        if (!Store.HasKey(SuitsKey)) Store.SetInt(SuitsKey, 1);
    }

    /// <summary>
    /// The suit count the stored setting names. A damaged value (not 1, 2 or 4) deals four suits, as the
    /// settings show it ticked; the deck maker would otherwise leave the deck unfilled.
    /// </summary>
    public const string WinnableKey = "WINNABLE_ONLYS";
    private readonly WinnableSetting _winnable = new(WinnableKey);

    public override string DealGame => "spider";
    public override string DealSetting => $"suits{StoredSuits()}";
    public override WinnableSetting Winnable => _winnable;

    public int StoredSuits() => SuitCount(Store.GetInt(SuitsKey));

    private static int SuitCount(int stored) => stored == 1 || stored == 2 ? stored : 4;

    /// <summary>The next deal follows the stored suit setting.</summary>
    protected override void ApplyPlaySetting() => Suits = StoredSuits();

    /// <summary>Spider stores its card back before the first frame instead (<see cref="OnPanelsHidden"/>).</summary>
    protected override void CreateCardBack() { }

    protected override void OnPanelsHidden()
    {
        if (Store.HasKey(CardBackKey)) Table?.ChangeCardBack(Store.GetInt(CardBackKey));
        else Store.SetInt(CardBackKey, 0);
    }

    /// <summary>Any value but 1 or 2 counts as four suits. The game in progress keeps its cards; the next deal uses it.</summary>
    public void SettingSuits(int suits)
    {
        suits = SuitCount(suits);
        Store.SetInt(SuitsKey, suits);
        Suits = suits;
    }

    public bool IsSuitSetting(int suits) => Store.GetInt(SuitsKey) == suits;

    public int GetBestTime() => ReadTopTimes()[0];

    public int GetBestScore() => Store.GetInt(BestScoreKey);

    protected override void OnTopTimesCreated() => Store.SetInt(BestScoreKey, 0);

    /// <summary>The score of a new best time, with the star rate as it stands now.</summary>
    protected override void OnBestTime(int time) => Store.SetInt(BestScoreKey, LevelScore.Score(time, _starRate.Seconds));

    /// <summary>Spider shows the rectangle banner where the others hide the banner.</summary>
    public override void ShowBanner(bool isNormal)
    {
        if (isNormal) Engine.Ads.ShowBanner();
        else Engine.Ads.ShowRectangleBanner();
        LastBannerWasNormal = isNormal;
    }

    protected override void HideBannersForInterstitial()
    {
        Engine.Ads.HideBanner();
        Engine.Ads.HideRectangleBanner();
    }
}
