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
        const int columns = SearchBoard.Columns, home = SearchBoard.Home;
        int n = 0, freeCells = b.EmptyCells(), emptyColumns = b.EmptyColumns();
        int capacity = (freeCells + 1) << emptyColumns;
        int intoEmpty = emptyColumns > 0 ? (freeCells + 1) << (emptyColumns - 1) : 0;
        int firstEmpty = Array.IndexOf(b.Length, (byte)0), firstCell = Array.IndexOf(b.Cell, SearchBoard.NoCard);

        for (int s = 0; s < columns; s++)
            if (b.Length[s] > 0 && b.GoesHome(b.Top(s))) into[n++] = MoveCode.Of(s, home, 1);
        for (int k = 0; k < SearchBoard.Cells; k++)
            if (b.Cell[k] != SearchBoard.NoCard && b.GoesHome(b.Cell[k])) into[n++] = MoveCode.Of(columns + k, home, 1);

        for (int s = 0; s < columns; s++)
        {
            int length = b.Length[s];
            if (length == 0) continue;
            int run = b.TopRun(s), top = b.Top(s);
            for (int d = 0; d < columns; d++)
            {
                if (d == s || b.Length[d] == 0) continue;
                int target = b.Top(d), count = (target >> 2) - (top >> 2);
                if (count < 1 || count > run || count > capacity) continue;
                if (SearchBoard.Fits(target, b.Cards[s * SearchBoard.Height + length - count])) into[n++] = MoveCode.Of(s, d, count);
            }
            if (firstEmpty >= 0)
                for (int count = Math.Min(run, intoEmpty); count >= 1; count--)
                    if (count != length) into[n++] = MoveCode.Of(s, firstEmpty, count);
            if (firstCell >= 0 && top >> 2 != 0) into[n++] = MoveCode.Of(s, columns + firstCell, 1);
        }

        for (int k = 0; k < SearchBoard.Cells; k++)
        {
            int card = b.Cell[k];
            if (card == SearchBoard.NoCard) continue;
            for (int d = 0; d < columns; d++)
                if (b.Length[d] > 0 && SearchBoard.Fits(b.Top(d), card)) into[n++] = MoveCode.Of(columns + k, d, 1);
            if (firstEmpty >= 0) into[n++] = MoveCode.Of(columns + k, firstEmpty, 1);
        }
        return n;
    }
}
