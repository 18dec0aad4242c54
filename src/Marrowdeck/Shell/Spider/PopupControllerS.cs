using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// Spider's result popup: a level-mode win is recorded as the popup opens, so Retry makes the level just
/// won current again; a menu button leads home.
/// </summary>
public sealed class PopupControllerS : PopupControllerBase
{
    public PopupControllerS(PopupView view, SceneManagerS manager, Node menu) : base(view, manager)
    {
        Menu = menu;
        menu.Button!.Click += OnButtonMenuClick;
    }

    public static PopupControllerS instance { get; private set; } = null!;

    public Node Menu { get; }

    /// <summary>The level the popup recorded, which Retry plays again.</summary>
    public int WonLevel { get; private set; } = -1;

    public void Register() => instance = this;

    public override void ShowPopUpModeArcade(int time)
    {
        base.ShowPopUpModeArcade(time);
        WonLevel = Manager.CurrentLevel;
        Play.SaveGame();
    }

    public override void OnButtonRetryClick()
    {
        Audio.PlayWinGame(false);
        Audio.PlayButton(true);
        HidePopup();
        Manager.SelectLevel(WonLevel);
        Play.PlayTable.ShowAnimationWIn();
    }

    /// <summary>
    /// Home, leaving the won board behind. Its new-game button comes back on, so the board can be left by
    /// a new deal when free play or the same level is resumed from home.
    /// </summary>
    public void OnButtonMenuClick()
    {
        Audio.PlayButton(true);
        HidePopup();
        Play.HidePlayGame();
        Play.m_NewGame.Button!.Interactable = true;
        Manager.ShowHome(true);
    }
}
