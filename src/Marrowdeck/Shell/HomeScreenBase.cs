using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// A game scene's home screen, as the three games share it: level mode, free play, settings, more games,
/// the privacy policy and the way back to the hub. A game's screen adds how free play starts.
/// </summary>
public abstract class HomeScreenBase(Node node, ScreenManagerBase manager) : ShellPanel(node), IHomeScreen
{
    public const string HubScene = "Marrowdeck";

    protected ScreenManagerBase Manager { get; } = manager;
    protected SoundPlayer Audio => Manager.Sound;

    public Node? LevelsButton { get; init; }
    public Node? FreePlayButton { get; init; }
    public Node? MoreGamesButton { get; init; }

    public bool CameFromGame { get; private set; }

    public string MoreGamesUrl { get; set; } = "";
    public string PrivacyPolicyUrl { get; set; } = "";

    public void Show(bool isplay)
    {
        CameFromGame = isplay;
        ShowPanel();
    }

    public void Hide() => HidePanel();

    public void OnLevelsClick()
    {
        Audio.PlayButton(true);
        Manager.GameMode = GameMode.Levels;
        Hide();
        Manager.Map?.Show();
    }

    public abstract void OnFreePlayClick();

    /// <summary>
    /// FreeCell and Spider: a free-play game in progress goes on (one resumed at start too); coming from
    /// level mode, free play starts with a new deal.
    /// </summary>
    protected void ContinueOrDealFreePlay(PlayScreenBase play)
    {
        Audio.PlayButton(true);
        Manager.CurrentLevel = -1;
        bool continues = Manager.GameMode == GameMode.FreePlay;
        Manager.GameMode = GameMode.FreePlay;
        Hide();
        play.ShowPlayGame();
        if (!continues) play.NewGame();
    }

    public virtual void OnMoreGamesClick()
    {
        Audio.PlayButton(true);
        WebLinks.Open(MoreGamesUrl);
    }

    public void OnSettingsClick()
    {
        Audio.PlayButton(true);
        Hide();
        Manager.Settings?.Show(false);
    }

    public void OnStatisticsClick()
    {
        Audio.PlayButton(true);
        if (Manager.StatisticsScreen == null) return;
        Hide();
        Manager.StatisticsScreen.Show();
    }

    public void OnPrivacyPolicyClick()
    {
        Audio.PlayButton(true);
        WebLinks.Open(PrivacyPolicyUrl);
    }

    /// <summary>The hub button; the game's own name for it differs (HomeCclick, HomeFclick, HomeSclick).</summary>
    protected void LeaveForHub()
    {
        Audio.PlayButton(true);
        Engine.LoadScene(HubScene);
    }
}
