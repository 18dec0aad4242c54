using System.Globalization;
using System.Text;

namespace Marrowdeck.Shell;

/// <summary>
/// The level-records string: per map a "*" and per level an entry "+U-S-P" (unlocked flag, stars,
/// score; a negative score reads "+1-1--30"). Maps are keyed by their 1-based number, in map order.
/// </summary>
public static class LevelRecords
{
    /// <summary>The records of a first launch: every level locked and unplayed but the very first.</summary>
    public static string Fresh(int mapNumber, int levelPerMap)
    {
        var s = new StringBuilder();
        for (int map = 1; map <= mapNumber; map++)
        {
            s.Append('*');
            for (int level = 0; level < levelPerMap; level++)
                s.Append(map == 1 && level == 0 ? "+1-0-0" : "+0-0-0");
        }
        return s.ToString();
    }

    /// <summary>
    /// Reads the records; false, with the reason, when an entry is not unlocked-stars-score or when the
    /// string holds no level at all (level mode would have nothing to offer, ever). Text before the first
    /// map and before a map's first entry is ignored; a map without entries is kept empty.
    /// </summary>
    public static bool TryParse(string text, out Dictionary<int, List<LevelRecord>> maps, out string reason)
    {
        maps = [];
        string[] mapPieces = text.Split('*');
        for (int k = 1; k < mapPieces.Length; k++)
        {
            string[] entries = mapPieces[k].Split('+');
            var list = new List<LevelRecord>(entries.Length - 1);
            for (int i = 1; i < entries.Length; i++)
            {
                if (!TryParseEntry(entries[i], i, out var record))
                {
                    reason = $"entry {i} of map {k} (\"{entries[i]}\") is not unlocked-stars-score";
                    maps = [];
                    return false;
                }
                list.Add(record);
            }
            maps[k] = list;
        }
        if (!maps.Values.Any(list => list.Count > 0))
        {
            reason = "it holds no level";
            maps = [];
            return false;
        }
        reason = "";
        return true;
    }

    public static string Write(IReadOnlyDictionary<int, List<LevelRecord>> maps)
    {
        var s = new StringBuilder();
        for (int map = 1; maps.TryGetValue(map, out var list); map++)
        {
            s.Append('*');
            foreach (var r in list)
                s.Append('+').Append(r.IsLock ? '0' : '1').Append('-')
                 .Append(r.Star.ToString(CultureInfo.InvariantCulture)).Append('-')
                 .Append(r.Score.ToString(CultureInfo.InvariantCulture));
        }
        return s.ToString();
    }

    // The flag is before the first "-", the stars between the first and second, the score all the rest
    // (so a negative score keeps its sign); each a decimal int. Any flag but 0 is unlocked.
    private static bool TryParseEntry(string entry, int level, out LevelRecord record)
    {
        record = null!;
        int first = entry.IndexOf('-');
        int second = first < 0 ? -1 : entry.IndexOf('-', first + 1);
        if (second < 0) return false;
        if (!TryInt(entry.AsSpan(0, first), out int unlocked)
            || !TryInt(entry.AsSpan(first + 1, second - first - 1), out int star)
            || !TryInt(entry.AsSpan(second + 1), out int score))
            return false;
        record = new LevelRecord(level, unlocked, star, score);
        return true;
    }

    private static bool TryInt(ReadOnlySpan<char> text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
