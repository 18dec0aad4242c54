using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Text;
using Marrowdeck.Cards;
using Marrowdeck.Play;
using Marrowdeck.Platform;

namespace Marrowdeck.FreeCell;

/// <summary>
/// The FreeCell game in progress as one stored text of six sections separated by "*": the level ("-1" in
/// free play), the 52 deal entries "value_1_1", the 16 slots (values bottom first, joined by "_"), the move
/// records as compact JSON oldest first, the time and the moves; "-" separates entries. A text is read only
/// if all of it holds together, so a damaged one never builds half a board.
/// </summary>
public sealed class SavedGame
{
    /// <summary>The store key of the game in progress.</summary>
    public const string Key = "DATA_GAMEF";

    /// <summary>The number of the saved game's deal, kept beside it.</summary>
    public const string DealNumberKey = "DEAL_NUMBERF";

    private const int Sections = 6;

    private SavedGame(int level, int[] dealOrder, List<int>[] slots, List<MoveRecord> records, int time, int moves)
    {
        Level = level;
        DealOrder = dealOrder;
        Slots = slots;
        Records = records;
        Time = time;
        Moves = moves;
    }

    /// <summary>−1 for free play, else the level played.</summary>
    public int Level { get; }

    /// <summary>The deal order: deal position i held card <c>DealOrder[i]</c>.</summary>
    public int[] DealOrder { get; }

    /// <summary>The 16 slots, bottom card first.</summary>
    public List<int>[] Slots { get; }

    /// <summary>The moves made, oldest first.</summary>
    public List<MoveRecord> Records { get; }

    public int Time { get; }
    public int Moves { get; }

    /// <summary>Sections 0 and 1 with the "*" that follows each: the level and the deal order.</summary>
    public static void WriteDeal(StringBuilder s, int level, int[] dealOrder)
    {
        var w = new FieldWriter(s).Number(level).EndSection();
        // Every FreeCell card lies face up and has its touch area: both flags are always 1.
        for (int i = 0; i < dealOrder.Length; i++) w.Entry(i).Number(dealOrder[i]).And(1).And(1);
        w.EndSection();
    }

    /// <summary>Sections 2 to 5: the slots, the move records, the time and the moves.</summary>
    public static void WriteBoard(StringBuilder s, List<int>[] slots, List<MoveRecord> records, int time, int moves) =>
        new FieldWriter(s).Entries(slots).EndSection().Records(records, MoveRecordJsonContext.Default.MoveRecord).EndSection()
            .Number(time).EndSection().Number(moves);

    /// <summary>
    /// Reads a stored text. It is refused as a whole when any part does not hold: not six sections, a level
    /// below −1, not exactly 52 deal entries forming a permutation of 0–51, not exactly 16 slots holding each
    /// card once (a free cell at most one, a foundation an ace-up run of one suit), a field that is not a number, a move entry that is not a record
    /// or that could not be taken back on this board, or a time or move count that is not a number or is past
    /// what the play screen can reach.
    /// </summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out SavedGame? game)
    {
        game = null;
        if (!FieldReader.TrySections(text, Sections, out var sections)) return false;
        if (!FieldReader.TrySigned(sections[0], out int level) || level < -1) return false;
        if (!TryParseDeal(sections[1], out var deal)) return false;
        if (!TryParseSlots(sections[2], out var slots)) return false;
        if (!TryParseRecords(sections[3], slots, out var records)) return false;
        if (!FieldReader.TryCount(sections[4], out int time) || !FieldReader.TryCount(sections[5], out int moves)) return false;
        if (!PlayLimits.IsTime(time) || !PlayLimits.IsMoveCount(moves)) return false;
        game = new SavedGame(level, deal, slots, records, time, moves);
        return true;
    }

    /// <summary>52 entries "value_face_touchable"; the flags are read as numbers but not kept, every card being face up.</summary>
    private static bool TryParseDeal(string section, [NotNullWhen(true)] out int[]? deal)
    {
        deal = null;
        if (!FieldReader.TryEntries(section, Piles.Cards, out var entries)) return false;
        var values = new int[entries.Length];
        var seen = new bool[Piles.Cards];
        Span<int> card = stackalloc int[3];
        for (int i = 0; i < entries.Length; i++)
        {
            if (!FieldReader.TryNumbers(entries[i], card) || !IsNewCard(card[0], seen)) return false;
            values[i] = card[0];
        }
        deal = values;
        return true;
    }

    private static bool TryParseSlots(string section, [NotNullWhen(true)] out List<int>[]? slots)
    {
        slots = null;
        var lists = new List<int>[Piles.Slots];
        for (int j = 0; j < lists.Length; j++) lists[j] = [];
        if (!FieldReader.TryEntries(section, lists, Piles.Cards)) return false;
        var seen = new bool[Piles.Cards];
        int count = 0;
        for (int j = 0; j < lists.Length; j++)
        {
            foreach (int v in lists[j])
                if (!IsNewCard(v, seen)) return false;
            if (!CanHold(j, lists[j])) return false;
            count += lists[j].Count;
        }
        if (count != Piles.Cards) return false;
        slots = lists;
        return true;
    }

    /// <summary>The records, checked by taking them back one by one, newest first, on a copy of the board.</summary>
    private static bool TryParseRecords(string section, List<int>[] slots, [NotNullWhen(true)] out List<MoveRecord>? records)
    {
        records = null;
        var read = new List<MoveRecord>();
        if (!FieldReader.TryRecords(section, MoveRecordJsonContext.Default.MoveRecord, read)) return false;
        var board = new List<int>[slots.Length];
        for (int j = 0; j < slots.Length; j++) board[j] = [.. slots[j]];
        for (int u = read.Count - 1; u >= 0; u--)
            if (!TakeBack(board, read[u])) return false;
        records = read;
        return true;
    }

    /// <summary>
    /// Takes one record back on the board; false when the record does not fit it. No move starts on a
    /// foundation, and taking a move back must leave its first slot holding what play can leave there.
    /// </summary>
    private static bool TakeBack(List<int>[] board, MoveRecord r)
    {
        if (!Piles.IsSlot(r.From) || !Piles.IsSlot(r.To) || r.From == r.To || r.Cards is not { Count: > 0 }) return false;
        if (Piles.IsFoundation(r.From)) return false;
        var landed = board[r.To];
        var left = board[r.From];
        int n = r.Cards.Count;
        if (landed.Count < n || left.Count != r.Place) return false;
        for (int k = 0; k < n; k++)
            if (landed[landed.Count - n + k] != r.Cards[k]) return false;
        landed.RemoveRange(landed.Count - n, n);
        left.AddRange(r.Cards);
        return CanHold(r.From, left);
    }

    /// <summary>What play can leave in a slot: one card at most in a free cell, an ace-up run of one suit on a foundation.</summary>
    private static bool CanHold(int slot, List<int> cards) =>
        Piles.IsFreeCell(slot) ? cards.Count <= 1
        : !Piles.IsFoundation(slot) || CardFit.IsAceUpRun(CollectionsMarshal.AsSpan(cards));

    /// <summary>A card value, the first time it is met.</summary>
    private static bool IsNewCard(int value, bool[] seen)
    {
        if (value >= Piles.Cards || seen[value]) return false;
        seen[value] = true;
        return true;
    }
}
