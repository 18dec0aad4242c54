using Marrowdeck.Cards;
using Marrowdeck.Solving;
using Marrowdeck.Play;

namespace Marrowdeck.Klondike.Solving;

/// <summary>
/// A Klondike position with every card known, face-down ones included: the columns bottom first with how many
/// of their cards lie face down, the foundations (slots 7–10) bottom first, the stock bottom first (its last
/// card is drawn next) and the waste oldest first, as the board and the stock keep them.
/// </summary>
public sealed class Position
{
    private Position(int[][] columns, int[] faceDown, int[][] foundations, int[] stock, int[] waste)
    {
        Columns = columns;
        FaceDown = faceDown;
        Foundations = foundations;
        Stock = stock;
        Waste = waste;
    }

    public IReadOnlyList<int[]> Columns { get; }
    public IReadOnlyList<int> FaceDown { get; }
    public IReadOnlyList<int[]> Foundations { get; }
    public IReadOnlyList<int> Stock { get; }
    public IReadOnlyList<int> Waste { get; }

    /// <summary>Deal <paramref name="number"/> as the table deals it.</summary>
    public static Position Deal(int number) => Deal(NumberedDeal.Deck(number));

    /// <summary>A deck in deal order, dealt as the board deals it.</summary>
    public static Position Deal(int[] deck)
    {
        var columns = new int[Piles.Columns][];
        var faceDown = new int[Piles.Columns];
        for (int c = 0; c < Piles.Columns; c++)
        {
            columns[c] = deck[Dealer.FirstOf(c)..(Dealer.FirstOf(c) + c + 1)];
            faceDown[c] = c;
        }
        var foundations = new int[Piles.Foundations][];
        for (int d = 0; d < Piles.Foundations; d++) foundations[d] = [];
        return new Position(columns, faceDown, foundations, [.. Dealer.StockCards(deck)], []);
    }

    /// <summary>The live game's position: its board slots and face-down counts, its stock and its waste.</summary>
    public static Position Of(BoardSlots slots, IReadOnlyList<int> faceDown, IReadOnlyList<int> stock, IReadOnlyList<int> waste)
    {
        var columns = new int[Piles.Columns][];
        for (int c = 0; c < Piles.Columns; c++) columns[c] = [.. slots[c]];
        var foundations = new int[Piles.Foundations][];
        for (int d = 0; d < Piles.Foundations; d++) foundations[d] = [.. slots[Piles.FirstFoundation + d]];
        return new Position(columns, [.. faceDown], foundations, [.. stock], [.. waste]);
    }

    /// <summary>The live game's position on <paramref name="board"/>, whose stock and waste are given.</summary>
    public static Position Of(Board board, IReadOnlyList<int> stock, IReadOnlyList<int> waste) =>
        Of(board.Slots, board.FaceDown, stock, waste);

    /// <summary>
    /// One row per column as dealt, bottom first, a bar after its face-down cards; then any foundation, the
    /// stock in the order it is drawn, and the waste.
    /// </summary>
    public string Print()
    {
        var lines = new List<string>();
        for (int c = 0; c < Piles.Columns; c++)
        {
            var column = Columns[c];
            int down = Math.Min(FaceDown[c], column.Length);
            string up = Join(column.Skip(down));
            lines.Add(down > 0 ? $"{Join(column.Take(down))} | {up}".TrimEnd() : up);
        }
        if (Foundations.Any(f => f.Length > 0))
            lines.Add("home: " + string.Join(' ', Foundations.Select(f => f.Length > 0 ? CardText.Of(f[^1]) : "--")));
        lines.Add(("stock: " + Join(Stock.Reverse())).TrimEnd());
        if (Waste.Count > 0) lines.Add("waste: " + Join(Waste));
        return string.Join('\n', lines);
    }

    private static string Join(IEnumerable<int> cards) => string.Join(' ', cards.Select(CardText.Of));

    /// <summary>Every card appears once, columns and foundations are laid out as play can leave them.</summary>
    public bool IsWhole()
    {
        var seen = new bool[CardValue.Count];
        int count = 0;
        foreach (var list in Columns.Concat(Foundations).Append([.. Stock]).Append([.. Waste]))
            foreach (int v in list)
            {
                if (v < 0 || v >= CardValue.Count || seen[v]) return false;
                seen[v] = true;
                count++;
            }
        if (count != CardValue.Count) return false;
        for (int c = 0; c < Piles.Columns; c++)
        {
            var column = Columns[c];
            if (FaceDown[c] < 0 || FaceDown[c] > column.Length || (FaceDown[c] == column.Length && column.Length > 0)) return false;
            for (int i = FaceDown[c]; i + 1 < column.Length; i++)
                if (!CardFit.OnColumn(column[i], column[i + 1])) return false;
        }
        return Foundations.All(f => CardFit.IsAceUpRun(f));
    }
}
