using System.Globalization;
using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// The result popup of a won game, as the three games share it. The level form shows the stars
/// earned and the level number with Retry and Next; the free-play form the top times and this win's
/// time with Next. A game's popup adds what Retry and Next do with its table.
/// </summary>
public abstract class ResultPopupBase : ShellPanel
{
    protected ResultPopupBase(PopupView view, ScreenManagerBase manager) : base(view.Panel)
    {
        Manager = manager;
        Panel = view.Frame;
        Stars = view.Stars;
        Star = view.Star;
        TopTimes = view.TopScore;
        Top = view.Top;
        YourScore = view.YourScore;
        Level = view.Level;
        Retry = view.Retry;
        Next = view.Next;
        Retry.Button!.Click += OnRetryClick;
        Next.Button!.Click += OnNextClick;
    }

    /// <summary>Where the popup sits when shown, a little above the centre.</summary>
    public static readonly Vector3 ShownPosition = new(0, 150, 0);

    protected ScreenManagerBase Manager { get; }
    protected SoundPlayer Audio => Manager.Sound;

    /// <summary>The play screen, wired by the scene once both exist.</summary>
    public PlayScreenBase? PlayScreen { get; set; }

    public Node Panel { get; }
    public Node Stars { get; }
    public Node[] Star { get; }
    public Node TopTimes { get; }
    public Label[] Top { get; }
    public Label YourScore { get; }
    public Label Level { get; }
    public Node Retry { get; }
    public Node Next { get; }

    protected PlayScreenBase Play => PlayScreen ?? throw new InvalidOperationException("The result popup has no play screen.");

    public void Show(int time)
    {
        ShowPanel();
        Panel.Active = true;
        Node.LocalPosition = ShownPosition;
        if (Manager.GameMode == GameMode.FreePlay) ShowFreePlayResult(time, Manager.ReadTopTimes());
        else ShowLevelResult(time);
    }

    public virtual void ShowLevelResult(int time)
    {
        Stars.Active = true;
        Retry.Active = true;
        Star[0].Active = true;
        int stars = Play.StarsFor(time);
        Star[1].Active = stars >= 2;
        Star[2].Active = stars >= 3;
        int n = Math.Min(Manager.CurrentLevel + 1, Manager.MapNumber * Manager.LevelPerMap);
        Level.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", n);
        if (n > 0 && Manager.LevelsPerRatePrompt > 0 && n % Manager.LevelsPerRatePrompt == 0)
            Manager.RatePrompt?.ShowPopUpRate();
    }

    /// <summary>The list shown was read before this win is entered, so it does not hold it yet.</summary>
    public virtual void ShowFreePlayResult(int time, List<int> topscore)
    {
        Retry.Active = false;
        TopTimes.Active = true;
        for (int i = 0; i < Top.Length && i < topscore.Count; i++)
            if (topscore[i] != Shell.TopTimes.Empty) Top[i].Text = $"TOP {i + 1}   {MinutesSeconds(topscore[i])}";
        YourScore.Text = $"Your Time : {MinutesSeconds(time)}";
        Play.SaveGame();
    }

    /// <summary>"2:05s" for 125 seconds.</summary>
    public static string MinutesSeconds(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}s", seconds / 60, seconds % 60);

    /// <summary>The rating prompt lies over the result, so it goes with it (say, when the back key left the result open).</summary>
    public void Hide()
    {
        HidePanel();
        Manager.RatePrompt?.HidePopUpRate();
        Panel.Active = true;
        Stars.Active = false;
        TopTimes.Active = false;
        foreach (var s in Star) s.Active = false;
    }

    /// <summary>The same level is dealt anew once the cards have flown; Klondike and FreeCell leave this win unrecorded.</summary>
    public virtual void OnRetryClick()
    {
        Audio.PlayWin(false);
        Audio.PlayButton(true);
        Hide();
        Play.PlayTable.ShowWin();
    }

    public void OnNextClick()
    {
        Audio.PlayWin(false);
        Audio.PlayButton(true);
        if (Manager.GameMode == GameMode.Levels)
        {
            Play.RunWin();
            return;
        }
        Hide();
        Play.PlayTable.ShowWin();
        Play.ReenableCardInput();
    }
}
