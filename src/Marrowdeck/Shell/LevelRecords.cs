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

    /// <summary>Reads the records; false, with the reason, when any part of the string is not an entry.</summary>
    public static bool TryParse(string text, out Dictionary<int, List<MapData>> maps, out string reason)
    {
        maps = [];
        if (text.Length == 0 || text[0] != '*')
        {
            reason = "it does not start with a map";
            return false;
        }
        string[] mapPieces = text.Split('*');
        for (int k = 1; k < mapPieces.Length; k++)
        {
            string[] entries = mapPieces[k].Split('+');
            if (entries[0].Length != 0 || entries.Length < 2)
            {
                reason = $"map {k} holds no level entries";
                maps = [];
                return false;
            }
            var list = new List<MapData>(entries.Length - 1);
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
        reason = "";
        return true;
    }

    public static string Write(IReadOnlyDictionary<int, List<MapData>> maps)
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
    // (so a negative score keeps its sign). The flag and stars are small counts; anything else is damage.
    private static bool TryParseEntry(string entry, int level, out MapData record)
    {
        record = null!;
        int first = entry.IndexOf('-');
        int second = first < 0 ? -1 : entry.IndexOf('-', first + 1);
        if (second < 0) return false;
        if (!TryCount(entry.AsSpan(0, first), 1, out int unlocked)
            || !TryCount(entry.AsSpan(first + 1, second - first - 1), 3, out int star)
            || !int.TryParse(entry.AsSpan(second + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int score))
            return false;
        record = new MapData(level, unlocked, star, score);
        return true;
    }

    private static bool TryCount(ReadOnlySpan<char> text, int max, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value <= max;
}
