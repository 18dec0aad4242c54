using Marrowdeck.Platform;

namespace Marrowdeck.Shell.FreeCell;

/// <summary>
/// FreeCell's scene manager: its stored keys, the saved game under "DATA_GAMEF", the draw setting (kept
/// and shown, though FreeCell deals every card face up and draws none), and an interstitial made due when
/// the app comes back to the front.
/// </summary>
public sealed class SceneManager : SceneManagerBase, IDrawMode
{
    public const string GAME_MODEF = "GAME_MODEF";
    public const string CARD_BACKF = "CARD_BACKF";
    public const string USER_DATAF = "USER_DATAF";
    public const string TOP_SCOREF = "TOP_SCOREF";

    private static readonly TopTimes FreecellTopTimes = new(TOP_SCOREF);
    private static readonly DrawSetting Draw = new(GAME_MODEF);

    public SceneManager(Scene scene) : base(scene) => scene.Resumed += OnApplicationResumed;

    public static SceneManager instance { get; private set; } = null!;

    public PlayGameController? PlayGameController { get; set; }

    public string MoreGameURL { get; set; } = "";

    /// <summary>The saved-game key.</summary>
    public string DATA_GAMEF { get; } = "DATA_GAMEF";

    protected override PlayGameControllerBase? PlayScreen => PlayGameController;
    protected override string? SavedGameKey => DATA_GAMEF;

    public override string USER_DATA => USER_DATAF;
    public override string CARD_BACK => CARD_BACKF;
    public override TopTimes TopScore => FreecellTopTimes;

    protected override void Register() => instance = this;

    protected override void CreatePlaySetting() => Draw.Create(Store);

    // Nothing in FreeCell play reads the draw setting, so there is nothing to apply.
    protected override void ApplyPlaySetting() { }

    public bool IsModeOneDraw() => Draw.IsOneDraw(Store);

    public void SettingMode(bool isOneMode) => Draw.Set(Store, isOneMode);

    /// <summary>Back in front after a while away: an interstitial is due at once, and shown if it is ready.</summary>
    public void OnApplicationResumed()
    {
        isShowInterstitial = true;
        ShowIntertitialBanner();
    }
}
