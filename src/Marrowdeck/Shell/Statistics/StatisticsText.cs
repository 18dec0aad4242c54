using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Marrowdeck.Shell.Statistics;

/// <summary>
/// A game's statistics as the store keeps them: one JSON object. A value is read only if all of it holds: no
/// count below nothing, dates that read as dates, lists no longer than they are kept; else it is refused whole.
/// </summary>
public static class StatisticsText
{
    public static string Write(GameStatistics statistics) => JsonSerializer.Serialize(statistics, StatisticsJson.Default.GameStatistics);

    public static bool TryParse(string text, [MaybeNullWhen(false)] out GameStatistics statistics, out string reason)
    {
        var read = JsonSerializer.Deserialize(text, StatisticsJson.Default.GameStatistics);
        reason = read == null ? "it is not a statistics object" : Fault(read);
        statistics = reason.Length == 0 ? read : null;
        return statistics != null;
    }

    /// <summary>What does not hold in a read value, or nothing.</summary>
    private static string Fault(GameStatistics s)
    {
        if (s.Kinds is null || s.Deals is null) return "a list is missing";
        if (s.Deals.Count > GameStatistics.PlayedDeals) return "it lists too many deals";
        foreach (var (kind, f) in s.Kinds)
        {
            if (f is null || f.Recent is null || f.Label is null) return $"the figures of {kind} are missing";
            if (f.Played < 0 || f.Won < 0 || f.Lost < 0 || f.Streak < 0 || f.LongestStreak < 0 || f.WinSeconds < 0
                || f.BestTime < 0 || f.FewestMoves < 0) return $"a count of {kind} is below nothing";
            if (f.Recent.Count > KindFigures.RecentGames || f.Recent.Exists(g => g is null || g.Time < 0)) return $"the last games of {kind} do not read";
        }
        foreach (var d in s.Deals)
            if (d is null || d.Kind is null || d.Time < 0 || d.Moves < 0 || d.Deal < 0 || !GameStatistics.TryReadDate(d.Date ?? "", out _))
                return "a played deal does not read";
        if (s.Current is { } c && (c.Kind is null || !GameStatistics.TryReadDate(c.Date ?? "", out _))) return "the game in progress does not read";
        return "";
    }
}
