using System.Text;
using Marrowdeck.Cards;
using Marrowdeck.Play;
using Marrowdeck.Platform;

namespace Marrowdeck.Spider;

/// <summary>
/// The Spider game in progress as the store keeps it under <see cref="Key"/>: ten fields joined by '*'
/// (level, deals, the 104 cards, column values, column ids, collected ids, move records as JSON, first
/// face-up places, time, moves); '-' separates entries and '_' the numbers within one.
/// <see cref="TryParse"/> checks the whole value before anything is built from it, so a damaged value is
/// refused as a whole and never half-loaded.
/// </summary>
public sealed class SavedGame
{
    /// <summary>The store key of the game in progress.</summary>
    public const string Key = "DATA_GAMES";

    /// <summary>The number of the saved game's deal, kept beside it.</summary>
    public const string DealNumberKey = "DEAL_NUMBERS";

    public const int FieldCount = 10;

    /// <summary>−1 in free play, else the level number.</summary>
    public int Level;

    public int RowsDealt;

    /// <summary>Value of every card id.</summary>
    public readonly int[] Deck = new int[Piles.Cards];

    /// <summary>Face state of every card id.</summary>
    public readonly bool[] Faces = new bool[Piles.Cards];

    public readonly List<int>[] Values = NewColumns();
    public readonly List<int>[] Ids = NewColumns();
    public readonly List<int> Collected = [];
    public readonly List<MoveRecord> Records = [];
    public readonly int[] FirstFaceUp = new int[Piles.Columns];
    public int Time;
    public int MoveCount;

    private static List<int>[] NewColumns()
    {
        var lists = new List<int>[Piles.Columns];
        for (int c = 0; c < lists.Length; c++) lists[c] = [];
        return lists;
    }

    // ---- Writing ----

    /// <summary>Fields 0–2: level, deals, and each card as value_face_clickable.</summary>
    public static void WriteTable(StringBuilder sb, int level, int deals, int[] values, Func<int, bool> isFaceUp)
    {
        var w = new FieldWriter(sb).Number(level).EndSection().Number(deals).EndSection();
        for (int id = 0; id < values.Length; id++)
            w.Entry(id).Number(values[id]).And(isFaceUp(id) ? 1 : 0).And(1);
        w.EndSection();
    }

    /// <summary>Fields 3–9 of a board: columns, collected ids, move records, first face-up places, time and moves.</summary>
    public static void WriteBoard(StringBuilder sb, List<int>[] values, List<int>[] ids, List<int> collected,
        List<MoveRecord> records, int[] firstFaceUp, int time, int moves) =>
        new FieldWriter(sb).Entries(values).EndSection().Entries(ids).EndSection()
            .Numbers(collected).EndSection().Records(records, MoveRecordJson.Default.MoveRecord).EndSection()
            .Numbers(firstFaceUp).EndSection().Number(time).EndSection().Number(moves);

    // ---- Reading ----

    /// <summary>
    /// Reads a stored value. False, with <paramref name="game"/> null, when any part of it is missing, does not
    /// parse, or does not describe one whole board: every id once in a column, the collected suits or the
    /// undealt stock; columns, values and face states that agree; move records of the four forms; a time and
    /// a move count the play screen can reach.
    /// </summary>
    public static bool TryParse(string? text, out SavedGame? game)
    {
        game = null;
        if (!FieldReader.TrySections(text, FieldCount, out var fields)) return false;
        var g = new SavedGame();
        if (!FieldReader.TrySigned(fields[0], out g.Level) || g.Level < -1) return false;
        if (!FieldReader.TryCount(fields[1], out g.RowsDealt) || g.RowsDealt > Piles.Rows) return false;
        if (!ReadCards(fields[2], g)) return false;
        if (!FieldReader.TryEntries(fields[3], g.Values, CardValue.Count)
            || !FieldReader.TryEntries(fields[4], g.Ids, Piles.Cards)) return false;
        if (!FieldReader.TryNumbers(fields[5], g.Collected, Piles.Cards)) return false;
        if (!FieldReader.TryRecords(fields[6], MoveRecordJson.Default.MoveRecord, g.Records)) return false;
        if (!g.Records.TrueForAll(record => MoveRecords.IsWellFormed(record, g.Deck))) return false;
        if (!FieldReader.TryNumbers(fields[7], g.FirstFaceUp)) return false;
        if (!FieldReader.TryCount(fields[8], out g.Time) || !FieldReader.TryCount(fields[9], out g.MoveCount)) return false;
        if (!PlayLimits.IsTime(g.Time) || !PlayLimits.IsMoveCount(g.MoveCount)) return false;
        if (!IsWholeBoard(g)) return false;
        game = g;
        return true;
    }

    private static bool ReadCards(string field, SavedGame g)
    {
        if (!FieldReader.TryEntries(field, Piles.Cards, out var entries)) return false;
        Span<int> card = stackalloc int[3];
        for (int id = 0; id < entries.Length; id++)
        {
            if (!FieldReader.TryNumbers(entries[id], card)) return false;
            int value = card[0], face = card[1], clickable = card[2];
            if (value >= CardValue.Count || face > 1 || clickable > 1) return false;
            g.Deck[id] = value;
            g.Faces[id] = face == 1;
        }
        return true;
    }

    private static bool IsWholeBoard(SavedGame g)
    {
        var seen = new bool[Piles.Cards];
        bool Once(int id)
        {
            if (seen[id]) return false;
            return seen[id] = true;
        }
        for (int c = 0; c < Piles.Columns; c++)
        {
            var values = g.Values[c];
            var ids = g.Ids[c];
            if (values.Count != ids.Count) return false;
            int f = g.FirstFaceUp[c];
            if (ids.Count == 0 ? f != 0 : f >= ids.Count) return false;
            for (int k = 0; k < ids.Count; k++)
                if (!Once(ids[k]) || g.Deck[ids[k]] != values[k] || g.Faces[ids[k]] != k >= f) return false;
        }
        if (g.Collected.Count % Piles.Suit != 0) return false;
        foreach (int id in g.Collected)
            if (!Once(id) || !g.Faces[id]) return false;
        var collected = g.Collected.Select(id => g.Deck[id]).ToArray();
        for (int start = 0; start < collected.Length; start += Piles.Suit)
            if (!CardFit.IsAceUpRun(collected.AsSpan(start, Piles.Suit))) return false;
        int stock = Piles.FirstOfRow(g.RowsDealt);
        for (int id = 0; id < Piles.Cards; id++)
        {
            bool inStock = id >= stock;
            if (seen[id] == inStock) return false;
            if (inStock && g.Faces[id]) return false;
        }
        return true;
    }
}
