namespace Marrowdeck.FreeCell.Solving;

/// <summary>The search's moves: every move this game's rules allow that can lead somewhere new.</summary>
public sealed partial class Solver
{
    /// <summary>
    /// Fills <paramref name="into"/> with the moves from <paramref name="b"/>: cards home, runs onto columns
    /// within (free cells + 1) × 2^(empty columns) cards, runs into an empty column within half that, a top
    /// card other than an ace into a free cell, a free cell's card onto a column. Empty columns and empty
    /// cells are all alike, so only the first of each is a target; a whole column never moves to an empty one.
    /// </summary>
    private static int GenerateMoves(SearchBoard b, int[] into)
    {
        const int columns = SearchBoard.Columns, home = SearchBoard.Home, height = SearchBoard.Height;
        var cards = b.Cards;
        // An empty column's top is NoCard, on which no card fits.
        Span<int> tops = stackalloc int[columns];
        int n = 0, freeCells = 0, emptyColumns = 0, firstEmpty = -1, firstCell = -1;
        for (int c = 0; c < columns; c++)
        {
            if (b.Length[c] == 0)
            {
                tops[c] = SearchBoard.NoCard;
                if (emptyColumns++ == 0) firstEmpty = c;
                continue;
            }
            int top = tops[c] = b.Top(c);
            if (b.GoesHome(top)) into[n++] = MoveCode.Of(c, home, 1);
        }
        for (int k = 0; k < SearchBoard.Cells; k++)
        {
            int card = b.Cell[k];
            if (card == SearchBoard.NoCard)
            {
                if (freeCells++ == 0) firstCell = k;
            }
            else if (b.GoesHome(card)) into[n++] = MoveCode.Of(columns + k, home, 1);
        }
        int capacity = (freeCells + 1) << emptyColumns;
        int intoEmpty = emptyColumns > 0 ? (freeCells + 1) << (emptyColumns - 1) : 0;

        for (int s = 0; s < columns; s++)
        {
            int length = b.Length[s];
            if (length == 0) continue;
            int run = Math.Min(b.TopRun(s), capacity), rank = tops[s] >> 2, bottom = s * height + length;
            for (int d = 0; d < columns; d++)
            {
                int target = tops[d], count = (target >> 2) - rank;
                if (count < 1 || count > run || d == s) continue;
                if (SearchBoard.Fits(target, cards[bottom - count])) into[n++] = MoveCode.Of(s, d, count);
            }
            if (firstEmpty >= 0)
                for (int count = Math.Min(run, intoEmpty); count >= 1; count--)
                    if (count != length) into[n++] = MoveCode.Of(s, firstEmpty, count);
            if (firstCell >= 0 && rank != 0) into[n++] = MoveCode.Of(s, columns + firstCell, 1);
        }

        for (int k = 0; k < SearchBoard.Cells; k++)
        {
            int card = b.Cell[k];
            if (card == SearchBoard.NoCard) continue;
            for (int d = 0; d < columns; d++)
                if (SearchBoard.Fits(tops[d], card)) into[n++] = MoveCode.Of(columns + k, d, 1);
            if (firstEmpty >= 0) into[n++] = MoveCode.Of(columns + k, firstEmpty, 1);
        }
        return n;
    }
}
