using System.Globalization;

namespace Marrowdeck.FreeCell.Solving;

/// <summary>
/// One move a player makes on the board: the card or run from place <paramref name="Place"/> of slot
/// <paramref name="From"/> to the top of slot <paramref name="To"/>, in the board's slot numbering. Its text
/// names columns c1–c8, free cells f1–f4 and foundations h1–h4: "c3:4>c7" moves column 3's run from its
/// fifth card (place 4) onto column 7.
/// </summary>
public readonly record struct Step(int From, int Place, int To)
{
    public override string ToString() => $"{SlotName(From)}:{Place}>{SlotName(To)}";

    public static bool TryParse(string text, out Step step)
    {
        step = default;
        int colon = text.IndexOf(':'), arrow = text.IndexOf('>');
        if (colon < 0 || arrow < colon) return false;
        if (!TrySlot(text.AsSpan(0, colon), out int from) || !TrySlot(text.AsSpan(arrow + 1), out int to)) return false;
        if (!int.TryParse(text.AsSpan(colon + 1, arrow - colon - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int place)) return false;
        step = new Step(from, place, to);
        return true;
    }

    private static string SlotName(int slot) => slot switch
    {
        < Piles.FirstFreeCell => $"c{slot + 1}",
        < Piles.FirstFoundation => $"f{slot - Piles.FirstFreeCell + 1}",
        _ => $"h{slot - Piles.FirstFoundation + 1}",
    };

    private static bool TrySlot(ReadOnlySpan<char> text, out int slot)
    {
        slot = -1;
        if (text.Length != 2 || text[1] < '1' || text[1] > '8') return false;
        int n = text[1] - '1';
        (int first, int count) = text[0] switch
        {
            'c' => (0, Piles.Columns),
            'f' => (Piles.FirstFreeCell, Piles.FreeCells),
            'h' => (Piles.FirstFoundation, Piles.Foundations),
            _ => (0, 0),
        };
        if (n >= count) return false;
        slot = first + n;
        return true;
    }
}
