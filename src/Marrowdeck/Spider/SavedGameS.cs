using System.Text;
using Marrowdeck.Platform;
using Marrowdeck.Play;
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
        var w = new FieldWriter(sb).Number(level).EndSection().Number(deals).EndSection();
        for (int id = 0; id < values.Length; id++)
            w.Entry(id).Number(values[id]).And(isFaceUp(id) ? 1 : 0).And(1);
        w.EndSection();
    }

    /// <summary>Fields 3–9 of a board: columns, collected ids, undo records, first face-up places, time and moves.</summary>
    public static void WriteBoard(StringBuilder sb, List<int>[] collums, List<int>[] indexDeck, List<int> cardsWin,
        List<UndoS> undo, int[] cardFlip, int time, int moves) =>
        new FieldWriter(sb).Entries(collums).EndSection().Entries(indexDeck).EndSection()
            .Numbers(cardsWin).EndSection().Records(undo, UndoSJson.Default.UndoS).EndSection()
            .Numbers(cardFlip).EndSection().Number(time).EndSection().Number(moves);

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
        if (!FieldReader.TrySections(text, FieldCount, out var fields)) return false;
        var g = new SavedGameS();
        if (!FieldReader.TrySigned(fields[0], out g.Level) || g.Level < -1) return false;
        if (!FieldReader.TryCount(fields[1], out g.CountDrawCards) || g.CountDrawCards > GameDataS.ROWS) return false;
        if (!ReadCards(fields[2], g)) return false;
        if (!FieldReader.TryEntries(fields[3], g.Collums, Cards.CardValue.Count)
            || !FieldReader.TryEntries(fields[4], g.IndexDeck, GameDataS.NUMBER_CARD)) return false;
        if (!FieldReader.TryNumbers(fields[5], g.CardsWin, GameDataS.NUMBER_CARD)) return false;
        if (!FieldReader.TryRecords(fields[6], UndoSJson.Default.UndoS, g.Undo)) return false;
        if (!g.Undo.TrueForAll(undo => UndoRecords.IsWellFormed(undo, g.CardValues))) return false;
        if (!FieldReader.TryNumbers(fields[7], g.CardFlip)) return false;
        if (!FieldReader.TryCount(fields[8], out g.TimePlay) || !FieldReader.TryCount(fields[9], out g.MoveCount)) return false;
        if (!PlayLimits.IsTime(g.TimePlay) || !PlayLimits.IsMoveCount(g.MoveCount)) return false;
        if (!IsWholeBoard(g)) return false;
        game = g;
        return true;
    }

    private static bool ReadCards(string field, SavedGameS g)
    {
        if (!FieldReader.TryEntries(field, GameDataS.NUMBER_CARD, out var entries)) return false;
        Span<int> card = stackalloc int[3];
        for (int id = 0; id < entries.Length; id++)
        {
            if (!FieldReader.TryNumbers(entries[id], card)) return false;
            int value = card[0], face = card[1], clickable = card[2];
            if (value >= Cards.CardValue.Count || face > 1 || clickable > 1) return false;
            g.CardValues[id] = value;
            g.Faces[id] = face == 1;
        }
        return true;
    }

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
