using Marrowdeck.Klondike;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Klondike;

/// <summary>
/// Klondike's scene manager: its stored keys and the draw setting (one card or three).
/// </summary>
public sealed class ScreenManager(Scene scene, SoundPlayer sound, SoundSetting soundSetting)
    : ScreenManagerBase(scene, sound, soundSetting), IDrawMode
{
    public const string DrawModeKey = "GAME_MODE";
    public const string CardBackKey = "CARD_BACK";
    public const string LevelRecordsKey = "USER_DATA";
    public const string TopTimesKey = "TOP_SCORE";
    public const string StatisticsStoreKey = "STATS_CLASSIC";

    private readonly TopTimes _topTimes = new(TopTimesKey);
    private readonly DrawSetting _draw = new(DrawModeKey);

    public PlayScreen? PlayGameController { get; set; }

    /// <summary>The stored draw setting, as play applies it.</summary>
    public DrawMode DrawMode { get; private set; } = DrawMode.ThreeCards;

    protected override PlayScreenBase? PlayScreen => PlayGameController;

    public override string LevelRecordsStoreKey => LevelRecordsKey;
    public override string CardBackStoreKey => CardBackKey;
    public override string StatisticsKey => StatisticsStoreKey;

    protected override (string Key, string Label) StatisticsSetting =>
        DrawMode == DrawMode.OneCard ? ("draw1", "Draw one") : ("draw3", "Draw three");
    public override TopTimes TopTimes => _topTimes;

    public const string WinnableKey = "WINNABLE_ONLY";
    private readonly WinnableSetting _winnable = new(WinnableKey);

    public override string DealGame => "classic";
    public override string DealSetting => IsModeOneDraw() ? "draw1" : "draw3";
    public override WinnableSetting Winnable => _winnable;

    protected override bool ClearDueOnShow => true;

    protected override void CreatePlaySetting() => _draw.Create(Store);

    protected override void ApplyPlaySetting() => DrawMode = IsModeOneDraw() ? DrawMode.OneCard : DrawMode.ThreeCards;

    /// <summary>Anything stored but 1 (a 3, or a damaged value) draws three.</summary>
    public bool IsModeOneDraw() => _draw.IsOneDraw(Store);

    /// <summary>
    /// Applies from the next press on the stock; the game in progress is not redealt. A damaged value
    /// (it draws three) is replaced by a 3 when three is chosen.
    /// </summary>
    public void SettingMode(bool isOneMode)
    {
        if (_draw.Set(Store, isOneMode)) ApplyPlaySetting();
    }
}
