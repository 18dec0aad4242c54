using System.Globalization;
using System.Text;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.Spider;

/// <summary>
/// The Spider game in progress as the store keeps it under <see cref="DATA_GAMES"/>: ten fields joined by
/// '*' (level, deals, the 104 cards, column values, column ids, collected ids, undo records as JSON, first
/// face-up places, time, moves); '-' separates entries and '_' the numbers within one.
/// <see cref="TryParse"/> checks the whole value before anything is built from it, so a damaged value is
/// refused as a whole and never half-loaded.
/// </summary>
public sealed class SavedGameS
{
    /// <summary>The store key of the game in progress.</summary>
    public const string DATA_GAMES = "DATA_GAMES";

    public const int FieldCount = 10;

    /// <summary>−1 in free play, else the level number.</summary>
    public int Level;

    public int CountDrawCards;

    /// <summary>Value of every card id.</summary>
    public readonly int[] CardValues = new int[GameDataS.NUMBER_CARD];

    /// <summary>Face state of every card id.</summary>
    public readonly bool[] Faces = new bool[GameDataS.NUMBER_CARD];

    public readonly List<int>[] Collums = NewColumns();
    public readonly List<int>[] IndexDeck = NewColumns();
    public readonly List<int> CardsWin = [];
    public readonly List<UndoS> Undo = [];
    public readonly int[] CardFlip = new int[GameDataS.TOTAL_COLLUM];
    public int TimePlay;
    public int MoveCount;

    private static List<int>[] NewColumns()
    {
        var lists = new List<int>[GameDataS.TOTAL_COLLUM];
        for (int c = 0; c < lists.Length; c++) lists[c] = [];
        return lists;
    }

    // ---- Writing ----

    /// <summary>Fields 0–2: level, deals, and each card as value_face_clickable.</summary>
    public static void WriteTable(StringBuilder sb, int level, int deals, int[] values, Func<int, bool> isFaceUp)
    {
        Number(sb, level).Append('*');
        Number(sb, deals).Append('*');
        for (int id = 0; id < values.Length; id++)
        {
            if (id > 0) sb.Append('-');
            Number(sb, values[id]).Append('_').Append(isFaceUp(id) ? '1' : '0').Append("_1");
        }
        sb.Append('*');
    }

    /// <summary>Fields 3–9 of a board: columns, collected ids, undo records, first face-up places, time and moves.</summary>
    public static void WriteBoard(StringBuilder sb, List<int>[] collums, List<int>[] indexDeck, List<int> cardsWin,
        List<UndoS> undo, int[] cardFlip, int time, int moves)
    {
        Columns(sb, collums).Append('*');
        Columns(sb, indexDeck).Append('*');
        Joined(sb, cardsWin, '_').Append('*');
        for (int i = 0; i < undo.Count; i++)
        {
            if (i > 0) sb.Append('-');
            sb.Append(JsonRecords.Write(undo[i], UndoSJson.Default.UndoS));
        }
        sb.Append('*');
        Joined(sb, cardFlip, '_').Append('*');
        Number(sb, time).Append('*');
        Number(sb, moves);
    }

    private static StringBuilder Columns(StringBuilder sb, List<int>[] lists)
    {
        for (int c = 0; c < lists.Length; c++)
        {
            if (c > 0) sb.Append('-');
            Joined(sb, lists[c], '_');
        }
        return sb;
    }

    private static StringBuilder Joined(StringBuilder sb, IReadOnlyList<int> list, char separator)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0) sb.Append(separator);
            Number(sb, list[i]);
        }
        return sb;
    }

    private static StringBuilder Number(StringBuilder sb, int n) => sb.Append(n.ToString(CultureInfo.InvariantCulture));

    // ---- Reading ----

    /// <summary>
    /// Reads a stored value. False, with <paramref name="game"/> null, when any part of it is missing, does not
    /// parse, or does not describe one whole board: every id once in a column, the collected suits or the
    /// undealt stock; columns, values and face states that agree; undo records of the four forms; a time and
    /// a move count the play screen can reach.
    /// </summary>
    public static bool TryParse(string? text, out SavedGameS? game)
    {
        game = null;
        if (string.IsNullOrEmpty(text)) return false;
        var fields = text.Split('*');
        if (fields.Length != FieldCount) return false;
        var g = new SavedGameS();
        if (!int.TryParse(fields[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out g.Level) || g.Level < -1) return false;
        if (!Count(fields[1], out g.CountDrawCards) || g.CountDrawCards > GameDataS.ROWS) return false;
        if (!ReadCards(fields[2], g)) return false;
        if (!ReadColumns(fields[3], g.Collums, Cards.CardValue.Count) || !ReadColumns(fields[4], g.IndexDeck, GameDataS.NUMBER_CARD)) return false;
        if (!Numbers(fields[5], '_', g.CardsWin, GameDataS.NUMBER_CARD)) return false;
        if (!ReadUndo(fields[6], g)) return false;
        var flips = new List<int>();
        if (!Numbers(fields[7], '_', flips, int.MaxValue) || flips.Count != GameDataS.TOTAL_COLLUM) return false;
        flips.CopyTo(g.CardFlip);
        if (!Count(fields[8], out g.TimePlay) || !Count(fields[9], out g.MoveCount)) return false;
        if (!PlayLimits.IsTime(g.TimePlay) || !PlayLimits.IsMoveCount(g.MoveCount)) return false;
        if (!IsWholeBoard(g)) return false;
        game = g;
        return true;
    }

    private static bool ReadCards(string field, SavedGameS g)
    {
        var entries = field.Split('-');
        if (entries.Length != GameDataS.NUMBER_CARD) return false;
        for (int id = 0; id < entries.Length; id++)
        {
            var parts = entries[id].Split('_');
            if (parts.Length != 3) return false;
            if (!Count(parts[0], out int value) || value >= Cards.CardValue.Count) return false;
            if (!Count(parts[1], out int face) || face > 1) return false;
            if (!Count(parts[2], out int clickable) || clickable > 1) return false;
            g.CardValues[id] = value;
            g.Faces[id] = face == 1;
        }
        return true;
    }

    private static bool ReadColumns(string field, List<int>[] lists, int limit)
    {
        var entries = field.Split('-');
        if (entries.Length != lists.Length) return false;
        for (int c = 0; c < entries.Length; c++)
            if (!Numbers(entries[c], '_', lists[c], limit)) return false;
        return true;
    }

    private static bool ReadUndo(string field, SavedGameS g)
    {
        if (field.Length == 0) return true;
        foreach (var part in field.Split('-'))
        {
            if (part.Length == 0) continue;
            var undo = JsonRecords.Read(part, UndoSJson.Default.UndoS);
            if (undo == null || !UndoRecords.IsWellFormed(undo, g.CardValues)) return false;
            g.Undo.Add(undo);
        }
        return true;
    }

    /// <summary>An empty text is an empty list; otherwise every part is a count below <paramref name="limit"/>.</summary>
    private static bool Numbers(string text, char separator, List<int> into, int limit)
    {
        if (text.Length == 0) return true;
        foreach (var part in text.Split(separator))
        {
            if (!Count(part, out int n) || n >= limit) return false;
            into.Add(n);
        }
        return true;
    }

    /// <summary>A decimal count: digits only, no sign, no spaces.</summary>
    private static bool Count(string text, out int n) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out n);

    private static bool IsWholeBoard(SavedGameS g)
    {
        var seen = new bool[GameDataS.NUMBER_CARD];
        bool Once(int id)
        {
            if (seen[id]) return false;
            return seen[id] = true;
        }
        for (int c = 0; c < GameDataS.TOTAL_COLLUM; c++)
        {
            var values = g.Collums[c];
            var ids = g.IndexDeck[c];
            if (values.Count != ids.Count) return false;
            int f = g.CardFlip[c];
            if (ids.Count == 0 ? f != 0 : f >= ids.Count) return false;
            for (int k = 0; k < ids.Count; k++)
                if (!Once(ids[k]) || g.CardValues[ids[k]] != values[k] || g.Faces[ids[k]] != k >= f) return false;
        }
        if (g.CardsWin.Count % GameDataS.SUIT != 0) return false;
        foreach (int id in g.CardsWin)
            if (!Once(id) || !g.Faces[id]) return false;
        var collected = g.CardsWin.Select(id => g.CardValues[id]).ToArray();
        for (int start = 0; start < collected.Length; start += GameDataS.SUIT)
            if (!Cards.CardFit.IsAceUpRun(collected.AsSpan(start, GameDataS.SUIT))) return false;
        int stock = ComputeS.FirstOfRow(g.CountDrawCards);
        for (int id = 0; id < GameDataS.NUMBER_CARD; id++)
        {
            bool inStock = id >= stock;
            if (seen[id] == inStock) return false;
            if (inStock && g.Faces[id]) return false;
        }
        return true;
    }
}
