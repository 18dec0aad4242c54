using System.Text;
using Marrowdeck.Solving;

namespace Marrowdeck.Spider.Solving;

/// <summary>
/// A Spider position as the search sees it: every column's values head first with how many of them lie face
/// down, the undealt stock in the order its rows go out, and the suits already collected.
/// </summary>
public sealed class Position
{
    private Position(int[][] columns, int[] faceDown, int[] stock, int rowsDealt, int collected)
    {
        Columns = columns;
        FaceDown = faceDown;
        Stock = stock;
        RowsDealt = rowsDealt;
        Collected = collected;
    }

    /// <summary>The values of each column, head first.</summary>
    public IReadOnlyList<IReadOnlyList<int>> Columns { get; }

    /// <summary>How many cards at the head of each column lie face down.</summary>
    public IReadOnlyList<int> FaceDown { get; }

    /// <summary>The undealt cards, a row of ten at a time; card c of each row goes onto column c.</summary>
    public IReadOnlyList<int> Stock { get; }

    public int RowsDealt { get; }

    /// <summary>Suits already collected.</summary>
    public int Collected { get; }

    /// <summary>The opening of deal <paramref name="number"/> as the table deals it: id k goes to column k mod 10, each column's last card face up.</summary>
    public static Position Deal(int number, int suits)
    {
        var deck = NumberedDeal.Deck(number, suits);
        var columns = new int[Piles.Columns][];
        var faceDown = new int[Piles.Columns];
        for (int c = 0; c < Piles.Columns; c++)
        {
            var list = new List<int>();
            for (int id = c; id < Piles.DealtCards; id += Piles.Row) list.Add(deck[id]);
            columns[c] = [.. list];
            faceDown[c] = list.Count - 1;
        }
        return new Position(columns, faceDown, deck[Piles.DealtCards..], 0, 0);
    }

    /// <summary>The live game's position: the board's columns, the deck's undealt rows after <paramref name="rowsDealt"/>, the suits collected.</summary>
    public static Position Of(Board board, int[] deck, int rowsDealt) =>
        Of(board.Values, board.FirstFaceUp, deck, rowsDealt, board.Collected.Count / Piles.Suit);

    /// <summary>A position from its parts: column values head first, face-down counts, the deck by card id and the rows dealt.</summary>
    public static Position Of(IReadOnlyList<IReadOnlyList<int>> values, IReadOnlyList<int> faceDown, int[] deck, int rowsDealt, int collected)
    {
        var columns = new int[Piles.Columns][];
        var down = new int[Piles.Columns];
        for (int c = 0; c < Piles.Columns; c++)
        {
            columns[c] = [.. values[c]];
            down[c] = Math.Clamp(faceDown[c], 0, columns[c].Length);
        }
        int rows = Math.Clamp(rowsDealt, 0, Piles.Rows);
        return new Position(columns, down, deck[Piles.FirstOfRow(rows)..], rows, collected);
    }

    /// <summary>The columns as rows across the table, "--" where a column has ended, then each stock row on a line of its own.</summary>
    public string Print()
    {
        var sb = new StringBuilder();
        int longest = 0;
        foreach (var column in Columns) longest = Math.Max(longest, column.Count);
        for (int r = 0; r < longest; r++)
        {
            int last = Piles.Columns - 1;
            while (Columns[last].Count <= r) last--;
            for (int c = 0; c <= last; c++)
            {
                if (c > 0) sb.Append(' ');
                sb.Append(r < Columns[c].Count ? CardText.Of(Columns[c][r]) : "--");
            }
            sb.Append('\n');
        }
        for (int k = 0; k < Stock.Count; k++)
        {
            sb.Append(CardText.Of(Stock[k]));
            sb.Append(k % Piles.Row == Piles.Row - 1 ? '\n' : ' ');
        }
        return sb.ToString();
    }
}
