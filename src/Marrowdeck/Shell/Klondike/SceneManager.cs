using Marrowdeck.Klondike;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// Klondike's scene manager: its stored keys and the draw setting (one card or three).
/// </summary>
public sealed class SceneManager(Scene scene) : SceneManagerBase(scene), IDrawMode
{
    public const string GAME_MODE = "GAME_MODE";
    public const string CARD_BACK_KEY = "CARD_BACK";
    public const string USER_DATA_KEY = "USER_DATA";
    public const string TOP_SCORE = "TOP_SCORE";

    private static readonly TopTimes KlondikeTopTimes = new(TOP_SCORE);
    private static readonly DrawSetting Draw = new(GAME_MODE);

    public static SceneManager instance { get; private set; } = null!;

    public PlayGameController? PlayGameController { get; set; }

    public string MoreGameURL { get; set; } = "";

    protected override PlayGameControllerBase? PlayScreen => PlayGameController;

    public override string USER_DATA => USER_DATA_KEY;
    public override string CARD_BACK => CARD_BACK_KEY;
    public override TopTimes TopScore => KlondikeTopTimes;

    protected override bool ClearDueOnShow => true;

    protected override void Register() => instance = this;

    protected override void CreatePlaySetting() => Draw.Create(Store);

    protected override void ApplyPlaySetting() =>
        GameData.MODEDRAW = IsModeOneDraw() ? GameData.eModeDraw.OneCard : GameData.eModeDraw.ThreeCard;

    /// <summary>Anything stored but 1 (a 3, or a damaged value) draws three.</summary>
    public bool IsModeOneDraw() => Draw.IsOneDraw(Store);

    /// <summary>
    /// Applies from the next press on the stock; the game in progress is not redealt. A damaged value
    /// (it draws three) is replaced by a 3 when three is chosen.
    /// </summary>
    public void SettingMode(bool isOneMode)
    {
        if (Draw.Set(Store, isOneMode)) ApplyPlaySetting();
    }
}
