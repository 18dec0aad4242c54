using System.Globalization;
using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// The result popup of a won game, as the three games share it. The level form shows the stars
/// earned and the level number with Retry and Next; the free-play form the top times and this win's
/// time with Next. A game's popup adds what Retry and Next do with its table.
/// </summary>
public abstract class PopupControllerBase : PanelController
{
    protected PopupControllerBase(PopupView view, SceneManagerBase manager) : base(view.Panel)
    {
        Manager = manager;
        Panel = view.Frame;
        Stars = view.Stars;
        Star = view.Star;
        TopScore = view.TopScore;
        Top = view.Top;
        YourScore = view.YourScore;
        Level = view.Level;
        Retry = view.Retry;
        Next = view.Next;
        Retry.Button!.Click += OnButtonRetryClick;
        Next.Button!.Click += OnButtonNextClick;
    }

    /// <summary>Where the popup sits when shown, a little above the centre.</summary>
    public static readonly Vector3 ShownPosition = new(0, 150, 0);

    protected SceneManagerBase Manager { get; }
    protected static AudioController Audio => AudioController.instance;

    /// <summary>The play screen, wired by the scene once both exist.</summary>
    public PlayGameControllerBase? PlayGame { get; set; }

    public Node Panel { get; }
    public Node Stars { get; }
    public Node[] Star { get; }
    public Node TopScore { get; }
    public Label[] Top { get; }
    public Label YourScore { get; }
    public Label Level { get; }
    public Node Retry { get; }
    public Node Next { get; }

    protected PlayGameControllerBase Play => PlayGame ?? throw new InvalidOperationException("The result popup has no play screen.");

    public void ShowPopup(int time)
    {
        ShowPanel();
        Panel.Active = true;
        Node.LocalPosition = ShownPosition;
        if (Manager.m_GameMode == GameMode.Classis) ShowPopUpModeClassis(time, Manager.GetTopScore());
        else ShowPopUpModeArcade(time);
    }

    public virtual void ShowPopUpModeArcade(int time)
    {
        Stars.Active = true;
        Retry.Active = true;
        Star[0].Active = true;
        int stars = Play.StarsFor(time);
        Star[1].Active = stars >= 2;
        Star[2].Active = stars >= 3;
        int n = Math.Min(Manager.CurrentLevel + 1, Manager.MapNumber * Manager.LevelPerMap);
        Level.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", n);
        if (n > 0 && Manager.NumberLevelShowPopUp > 0 && n % Manager.NumberLevelShowPopUp == 0)
            Manager.PopUpRateController?.ShowPopUpRate();
    }

    /// <summary>The list shown was read before this win is entered, so it does not hold it yet.</summary>
    public virtual void ShowPopUpModeClassis(int time, List<int> topscore)
    {
        Retry.Active = false;
        TopScore.Active = true;
        for (int i = 0; i < Top.Length && i < topscore.Count; i++)
            if (topscore[i] != TopTimes.Empty) Top[i].Text = $"TOP {i + 1}   {MinutesSeconds(topscore[i])}";
        YourScore.Text = $"Your Time : {MinutesSeconds(time)}";
        Play.SaveGame();
    }

    /// <summary>"2:05s" for 125 seconds.</summary>
    public static string MinutesSeconds(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}s", seconds / 60, seconds % 60);

    /// <summary>The rating prompt lies over the result, so it goes with it (say, when the back key left the result open).</summary>
    public void HidePopup()
    {
        HidePanel();
        Manager.PopUpRateController?.HidePopUpRate();
        Panel.Active = true;
        Stars.Active = false;
        TopScore.Active = false;
        foreach (var s in Star) s.Active = false;
    }

    /// <summary>The same level is dealt anew once the cards have flown; Klondike and FreeCell leave this win unrecorded.</summary>
    public virtual void OnButtonRetryClick()
    {
        Audio.PlayWinGame(false);
        Audio.PlayButton(true);
        HidePopup();
        Play.PlayTable.ShowAnimationWIn();
    }

    public void OnButtonNextClick()
    {
        Audio.PlayWinGame(false);
        Audio.PlayButton(true);
        if (Manager.m_GameMode == GameMode.Arcade)
        {
            Play.RunWin();
            return;
        }
        HidePopup();
        Play.PlayTable.ShowAnimationWIn();
        Play.ReenableCardInput();
    }
}
