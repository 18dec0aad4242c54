using System.Globalization;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Statistics;

/// <summary>
/// A game's statistics screen, opened from its home: the figures of one kind of game at a time (the one
/// played now first, or else one played before; the arrows step through the others), the chart of its last games, the last deals
/// played in the game (one chosen is dealt again), and a reset of the game's statistics after a confirmation.
/// </summary>
public sealed class StatisticsScreen : ShellPanel
{
    private readonly StatisticsView _view;
    private readonly ScreenManagerBase _manager;
    private readonly List<string> _kinds = [];
    private int _shown;

    public StatisticsScreen(StatisticsView view, ScreenManagerBase manager) : base(view.Panel)
    {
        _view = view;
        _manager = manager;
        view.Previous.Button!.Click += () => Step(-1);
        view.Next.Button!.Click += () => Step(1);
        view.Reset.Button!.Click += OnResetClick;
        view.ResetYes.Button!.Click += OnResetYes;
        view.ResetNo.Button!.Click += OnResetNo;
        view.Back.Button!.Click += OnBackClick;
        for (int i = 0; i < view.Deals.Length; i++)
        {
            int line = i;
            view.Deals[i].Button!.Click += () => DealAgain(line);
        }
    }

    public StatisticsView View => _view;

    /// <summary>The kind whose figures show.</summary>
    public string ShownKind => _kinds.Count == 0 ? _manager.StatisticsKind : _kinds[_shown];

    public bool IsConfirmingReset => _view.ResetPopUp.Active;

    public void Show()
    {
        _view.ResetPopUp.Active = false;
        ListKinds();
        _shown = Math.Max(0, _kinds.IndexOf(FirstShown()));
        Refresh();
        ShowPanel();
    }

    public void Hide() => HidePanel();

    /// <summary>The back key: the confirmation closes first, then the screen, back to home.</summary>
    public void Leave()
    {
        if (IsConfirmingReset) OnResetNo();
        else OnBackClick();
    }

    /// <summary>The kind played now, unless it has no games yet and another has.</summary>
    private string FirstShown()
    {
        var kinds = _manager.Statistics.Kinds;
        string now = _manager.StatisticsKind;
        return kinds.ContainsKey(now) || kinds.Count == 0 ? now : _kinds.First(kinds.ContainsKey);
    }

    private void ListKinds()
    {
        _kinds.Clear();
        _kinds.AddRange(_manager.Statistics.Kinds.Keys);
        if (!_kinds.Contains(_manager.StatisticsKind)) _kinds.Add(_manager.StatisticsKind);
        _kinds.Sort(StringComparer.Ordinal);
    }

    private void Step(int by)
    {
        _manager.Sound.PlayButton(true);
        _shown = (_shown + by + _kinds.Count) % _kinds.Count;
        Refresh();
    }

    private void Refresh()
    {
        var figures = _manager.Statistics.Figures(ShownKind);
        _view.Kind.Text = figures?.Label is { Length: > 0 } label ? label : _manager.StatisticsLabel;
        bool many = _kinds.Count > 1;
        _view.Previous.Button!.Interactable = _view.Next.Button!.Interactable = many;
        var f = figures ?? new KindFigures();
        var text = _view.Figures;
        text["Played"].Text = Count(f.Played);
        text["Won"].Text = Count(f.Won);
        text["Lost"].Text = Count(f.Lost);
        text["Win rate"].Text = f.Played == 0 ? "–" : $"{f.WinRate}%";
        text["Current streak"].Text = Count(f.Streak);
        text["Longest streak"].Text = Count(f.LongestStreak);
        text["Best time"].Text = Clock(f.BestTime);
        text["Average time"].Text = Clock(f.AverageTime);
        text["Fewest moves"].Text = f.FewestMoves is { } m ? Count(m) : "–";
        _view.Chart.Draw(f.Recent);
        ShowDeals();
    }

    /// <summary>The last deals played, newest first; a list with none says so on its first line.</summary>
    private void ShowDeals()
    {
        var deals = _manager.Statistics.Deals;
        for (int i = 0; i < _view.Deals.Length; i++)
        {
            var line = _view.Deals[i];
            int at = deals.Count - 1 - i;
            line.Active = at >= 0 || i == 0;
            line.Button!.Interactable = at >= 0 && deals[at].Deal is > 0;
            line.Find("Caption")!.Label!.Text = at >= 0 ? DealLine(deals[at]) : "No deals played yet";
        }
    }

    /// <summary>A line of the list chosen: its deal is dealt again, in free play.</summary>
    private void DealAgain(int line)
    {
        var deals = _manager.Statistics.Deals;
        int at = deals.Count - 1 - line;
        if (at < 0 || deals[at].Deal is not { } number) return;
        _manager.Sound.PlayButton(true);
        Hide();
        _manager.PlayDeal(number);
    }

    public static string DealLine(PlayedDeal deal)
    {
        string number = deal.Deal is { } n ? "#" + n.ToString(CultureInfo.InvariantCulture) : "–";
        string date = GameStatistics.TryReadDate(deal.Date, out var day) ? day.ToString("d MMM yyyy", CultureInfo.InvariantCulture) : "";
        string moves = deal.Moves == 1 ? "1 move" : $"{Count(deal.Moves)} moves";
        return $"{number}   {date}   {(deal.Won ? "Won" : "Lost")}   {Clock(deal.Time)}   {moves}";
    }

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Clock(int? seconds) =>
        seconds is { } s ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", s / 60, s % 60) : "–";

    private void OnResetClick()
    {
        _manager.Sound.PlayButton(true);
        _view.ResetPopUp.Active = true;
    }

    private void OnResetYes()
    {
        _manager.Sound.PlayButton(true);
        _manager.ResetStatistics();
        _view.ResetPopUp.Active = false;
        ListKinds();
        _shown = 0;
        Refresh();
    }

    private void OnResetNo()
    {
        _manager.Sound.PlayButton(true);
        _view.ResetPopUp.Active = false;
    }

    private void OnBackClick()
    {
        _manager.Sound.PlayButton(true);
        Hide();
        _manager.ShowHome(_manager.Home?.CameFromGame == true);
    }
}
