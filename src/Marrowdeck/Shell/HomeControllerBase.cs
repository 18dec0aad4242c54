using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// A game scene's home screen, as the three games share it: level mode, free play, settings, more games,
/// the privacy policy and the way back to the hub. A game's screen adds how free play starts.
/// </summary>
public abstract class HomeControllerBase(Node node, SceneManagerBase manager) : PanelController(node), IHomeScreen
{
    public const string HubScene = "Marrowdeck";

    protected SceneManagerBase Manager { get; } = manager;
    protected static AudioController Audio => AudioController.instance;

    public Node? m_Arcade { get; init; }
    public Node? m_Classis { get; init; }
    public Node? m_More { get; init; }

    public bool isPlayGame { get; private set; }

    public string MoreGameURL { get; set; } = "";
    public string PrivacyPolicyURL { get; set; } = "";

    public void ShowHome(bool isplay)
    {
        isPlayGame = isplay;
        ShowPanel();
    }

    public void HideHome() => HidePanel();

    public void OnButtonArcadeClick()
    {
        Audio.PlayButton(true);
        Manager.m_GameMode = GameMode.Arcade;
        HideHome();
        Manager.MapController?.ShowMap();
    }

    public abstract void OnButtonClassisClick();

    /// <summary>
    /// FreeCell and Spider: a free-play game in progress goes on (one resumed at start too); coming from
    /// level mode, free play starts with a new deal.
    /// </summary>
    protected void ContinueOrDealFreePlay(PlayGameControllerBase play)
    {
        Audio.PlayButton(true);
        Manager.CurrentLevel = -1;
        bool continues = Manager.m_GameMode == GameMode.Classis;
        Manager.m_GameMode = GameMode.Classis;
        HideHome();
        play.ShowPlayGame();
        if (!continues) play.NewGame();
    }

    public virtual void OnButtonMoreClick()
    {
        Audio.PlayButton(true);
        WebLinks.Open(MoreGameURL);
    }

    public void ButtonSettingClick()
    {
        Audio.PlayButton(true);
        HideHome();
        Manager.SettingController?.ShowSetting(false);
    }

    public void ButtonPrivacyPolicyClick()
    {
        Audio.PlayButton(true);
        WebLinks.Open(PrivacyPolicyURL);
    }

    /// <summary>The hub button; the game's own name for it differs (HomeCclick, HomeFclick, HomeSclick).</summary>
    protected void LeaveForHub()
    {
        Audio.PlayButton(true);
        Engine.LoadScene(HubScene);
    }
}
