using System.Globalization;

namespace Marrowdeck.Shell.Statistics;

/// <summary>
/// One game's statistics: the figures of each mode and setting it was played in, the last deals played, and
/// the game in progress once a move has been made in it. Order comes from the lists, never from the dates,
/// so a clock set back changes nothing but what a date reads.
/// </summary>
public sealed class GameStatistics
{
    /// <summary>Deals the list keeps.</summary>
    public const int PlayedDeals = 20;

    private const string DateFormat = "yyyy-MM-dd";

    /// <summary>Figures by kind: the mode, and the setting where the game has one ("free/draw3").</summary>
    public Dictionary<string, KindFigures> Kinds { get; set; } = [];

    /// <summary>The last ended games, oldest first.</summary>
    public List<PlayedDeal> Deals { get; set; } = [];

    public GameInProgress? Current { get; set; }

    public KindFigures? Figures(string kind) => Kinds.GetValueOrDefault(kind);

    /// <summary>A move has been made: the game counts as played in its kind, once.</summary>
    public void Begin(string kind, string label, int? deal, DateOnly today)
    {
        if (Current != null) return;
        Current = new GameInProgress { Kind = kind, Deal = deal, Date = Write(today) };
        FiguresFor(kind, label).CountPlayed();
    }

    /// <summary>The game in progress has ended, won or not; nothing happens when none is.</summary>
    public void End(bool won, int time, int moves, DateOnly today)
    {
        if (Current is not { } game) return;
        Current = null;
        FiguresFor(game.Kind, "").CountEnd(won, time, moves);
        Deals.Add(new PlayedDeal { Kind = game.Kind, Deal = game.Deal, Date = Write(today), Won = won, Time = Math.Max(0, time), Moves = Math.Max(0, moves) });
        if (Deals.Count > PlayedDeals) Deals.RemoveRange(0, Deals.Count - PlayedDeals);
    }

    private KindFigures FiguresFor(string kind, string label)
    {
        if (!Kinds.TryGetValue(kind, out var figures)) Kinds[kind] = figures = new KindFigures { Label = label };
        return figures;
    }

    public static string Write(DateOnly date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    public static bool TryReadDate(string text, out DateOnly date) =>
        DateOnly.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
}
