using System.Text;
using Marrowdeck.Cards;
using Marrowdeck.Solving;

namespace Marrowdeck.FreeCell.Solving;

/// <summary>
/// A FreeCell position as the search starts from it: the sixteen slots of the board (columns 0–7, free cells
/// 8–11, foundations 12–15), each bottom first, copied so the search never touches a live board.
/// </summary>
public sealed class Position
{
    private readonly int[][] _slots;

    private Position(int[][] slots) => _slots = slots;

    /// <summary>Slot <paramref name="slot"/>'s cards, bottom first.</summary>
    public IReadOnlyList<int> this[int slot] => _slots[slot];

    /// <summary>Numbered deal <paramref name="number"/> as dealt.</summary>
    public static Position Deal(int number)
    {
        var order = NumberedDeal.Order(number);
        var slots = new List<int>[Piles.Slots];
        for (int s = 0; s < slots.Length; s++) slots[s] = [];
        for (int i = 0; i < order.Length; i++) slots[i % Piles.Columns].Add(order[i]);
        return new Position([.. slots.Select(s => s.ToArray())]);
    }

    /// <summary>The live game's position, for a search from where the player is.</summary>
    public static Position Of(Board board) => Of(board.Slots.All);

    /// <summary>A position from slot lists in the board's numbering (sixteen of them).</summary>
    public static Position Of(IReadOnlyList<IReadOnlyList<int>> slots)
    {
        if (slots.Count != Piles.Slots) throw new ArgumentException($"a FreeCell position has {Piles.Slots} slots", nameof(slots));
        return new Position([.. slots.Select(s => s.ToArray())]);
    }

    /// <summary>
    /// The columns row by row as a player sees them, two-character cards ("JD 2D 9H …"), the top row first;
    /// the free cells and foundations follow on lines of their own when they hold cards.
    /// </summary>
    public string Print()
    {
        var text = new StringBuilder();
        int rows = 0;
        for (int c = 0; c < Piles.Columns; c++) rows = Math.Max(rows, _slots[c].Length);
        for (int r = 0; r < rows; r++)
        {
            var cards = new List<string>();
            for (int c = 0; c < Piles.Columns; c++) cards.Add(r < _slots[c].Length ? CardText.Of(_slots[c][r]) : "  ");
            text.Append(string.Join(' ', cards).TrimEnd()).Append('\n');
        }
        AppendLine(text, "Cells:", Piles.FirstFreeCell, Piles.FirstFoundation, s => s);
        AppendLine(text, "Foundations:", Piles.FirstFoundation, Piles.Slots, s => s.Length > 0 ? [s[^1]] : []);
        return text.ToString();
    }

    private void AppendLine(StringBuilder text, string title, int from, int to, Func<int[], int[]> shown)
    {
        var cards = new List<string>();
        for (int s = from; s < to; s++) cards.AddRange(shown(_slots[s]).Select(CardText.Of));
        if (cards.Count > 0) text.Append(title).Append(' ').Append(string.Join(' ', cards)).Append('\n');
    }
}
