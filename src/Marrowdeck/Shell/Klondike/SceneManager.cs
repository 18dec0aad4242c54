using Marrowdeck.Klondike;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// Klondike's scene manager: its stored keys, the draw setting (one card or three), and the developer
/// key that shows the lose popup.
/// </summary>
public sealed class SceneManager(Scene scene) : SceneManagerBase(scene)
{
    public const string GAME_MODE = "GAME_MODE";
    public const string CARD_BACK_KEY = "CARD_BACK";
    public const string USER_DATA_KEY = "USER_DATA";
    public const string TOP_SCORE = "TOP_SCORE";

    private static readonly TopTimes KlondikeTopTimes = new(TOP_SCORE);

    public static SceneManager instance { get; private set; } = null!;

    public PlayGameController? PlayGameController { get; set; }

    public string MoreGameURL { get; set; } = "";

    protected override PlayGameControllerBase? PlayScreen => PlayGameController;

    public override string USER_DATA => USER_DATA_KEY;
    public override string CARD_BACK => CARD_BACK_KEY;
    public override TopTimes TopScore => KlondikeTopTimes;

    protected override bool ClearDueOnShow => true;

    protected override void Register() => instance = this;

    protected override void CreatePlaySetting()
    {
        if (!Store.HasKey(GAME_MODE)) Store.SetInt(GAME_MODE, 1);
    }

    protected override void ApplyPlaySetting() =>
        GameData.MODEDRAW = IsModeOneDraw() ? GameData.eModeDraw.OneCard : GameData.eModeDraw.ThreeCard;

    /// <summary>Anything stored but 1 (a 3, or a damaged value) draws three.</summary>
    public bool IsModeOneDraw() => Store.GetInt(GAME_MODE) == 1;

    /// <summary>
    /// Applies from the next press on the stock; the game in progress is not redealt. A damaged value
    /// (it draws three) is replaced by a 3 when three is chosen.
    /// </summary>
    public void SettingMode(bool isOneMode)
    {
        int mode = isOneMode ? 1 : 3;
        if (Store.HasKey(GAME_MODE) && Store.GetInt(GAME_MODE) == mode) return;
        Store.SetInt(GAME_MODE, mode);
        ApplyPlaySetting();
    }

    protected override void OnDeveloperKeys()
    {
        if (Engine.Input.WasPressed(Key.C) && PlayGameController?.IsVisible == true) PlayGameController.ShowLose();
    }
}
