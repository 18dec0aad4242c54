using Marrowdeck.FreeCell;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell.FreeCell;

/// <summary>
/// FreeCell's scene manager: its stored keys, the saved game under "DATA_GAMEF", the draw setting (kept
/// and shown, though FreeCell deals every card face up and draws none), and an interstitial made due when
/// the app comes back to the front.
/// </summary>
public sealed class ScreenManager : ScreenManagerBase, IDrawMode
{
    public const string DrawSettingKey = "GAME_MODEF";
    public const string CardBackKey = "CARD_BACKF";
    public const string LevelRecordsKey = "USER_DATAF";
    public const string TopTimesKey = "TOP_SCOREF";
    public const string StatisticsStoreKey = "STATS_FREECELL";

    private static readonly TopTimes FreeCellTopTimes = new(TopTimesKey);
    private static readonly DrawSetting Draw = new(DrawSettingKey);

    public ScreenManager(Scene scene, SoundPlayer sound, SoundSetting soundSetting) : base(scene, sound, soundSetting) =>
        scene.Resumed += OnResumed;

    public PlayScreen? PlayGameController { get; set; }

    protected override PlayScreenBase? PlayScreen => PlayGameController;
    protected override string? SavedGameKey => SavedGame.Key;

    public override string LevelRecordsStoreKey => LevelRecordsKey;
    public override string CardBackStoreKey => CardBackKey;
    public override string StatisticsKey => StatisticsStoreKey;

    /// <summary>The draw setting changes nothing in FreeCell, so its games are kept apart by mode alone.</summary>
    protected override (string Key, string Label) StatisticsSetting => ("", "");
    public override TopTimes TopTimes => FreeCellTopTimes;

    public const string WinnableKey = "WINNABLE_ONLYF";
    private readonly WinnableSetting _winnable = new(WinnableKey);

    public override string DealGame => "freecell";
    public override WinnableSetting Winnable => _winnable;

    protected override void CreatePlaySetting() => Draw.Create(Store);

    // Nothing in FreeCell play reads the draw setting, so there is nothing to apply.
    protected override void ApplyPlaySetting() { }

    public bool IsModeOneDraw() => Draw.IsOneDraw(Store);

    public void SettingMode(bool isOneMode) => Draw.Set(Store, isOneMode);

    /// <summary>Back in front after a while away: an interstitial is due at once, and shown if it is ready.</summary>
    private void OnResumed()
    {
        IsShowingInterstitial = true;
        ShowInterstitial();
    }
}
