using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Spider;

/// <summary>
/// Spider's result popup: a level-mode win is recorded as the popup opens, so Retry makes the level just
/// won current again; a menu button leads home.
/// </summary>
public sealed class ResultPopup : ResultPopupBase
{
    public ResultPopup(PopupView view, ScreenManager manager, Node menu) : base(view, manager)
    {
        Menu = menu;
        menu.Button!.Click += OnButtonMenuClick;
    }

    public Node Menu { get; }

    /// <summary>The level the popup recorded, which Retry plays again.</summary>
    public int WonLevel { get; private set; } = -1;

    /// <summary>Next shares its row with Retry in the level form and has it to itself in free play.</summary>
    public static readonly Vector3 NextBesideRetry = new(200, -220, 0);
    public static readonly Vector3 NextAlone = new(0, -220, 0);

    public override void ShowLevelResult(int time)
    {
        Next.LocalPosition = NextBesideRetry;
        base.ShowLevelResult(time);
        WonLevel = Manager.CurrentLevel;
        Play.SaveGame();
    }

    public override void ShowFreePlayResult(int time, List<int> topscore)
    {
        Next.LocalPosition = NextAlone;
        base.ShowFreePlayResult(time, topscore);
    }

    public override void OnRetryClick()
    {
        Audio.PlayWin(false);
        Audio.PlayButton(true);
        Hide();
        Manager.SelectLevel(WonLevel);
        Play.PlayTable.ShowWin();
    }

    /// <summary>Home, leaving the won board behind with the play screen (which turns its new-game button back on).</summary>
    public void OnButtonMenuClick()
    {
        Audio.PlayButton(true);
        Play.HidePlayGame();
        Manager.ShowHome(true);
    }
}
