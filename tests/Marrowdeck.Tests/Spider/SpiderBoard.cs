using Marrowdeck.Spider;

namespace Marrowdeck.Tests.Spider;

/// <summary>
/// A made-up Spider board to load into the table: the face-up cards of each column (head first), suits already
/// collected, the rows dealt, and the values of the stock's next cards. Every column gets one face-down card at
/// its head (unless <see cref="Heads"/> is off), and further face-down cards pad the columns until the board holds all 104 cards.
/// </summary>
public sealed class SpiderBoard
{
    /// <summary>A face-down filler that continues nothing: nines and sixes of suit 1 never meet the runs the tests build.</summary>
    private static int Filler(int n) => n % 2 == 0 ? 37 : 25;

    public int Deals;

    /// <summary>Every column starts with a face-down card; off, a column given no cards stays empty.</summary>
    public bool Heads = true;
    public int WonSuits;
    public readonly List<int>[] FaceUp = new List<int>[10];

    /// <summary>Values of the stock from its next card on; the rest of the stock is filler.</summary>
    public readonly List<int> Stock = [];

    public SpiderBoard()
    {
        for (int c = 0; c < 10; c++) FaceUp[c] = [];
    }

    public SpiderBoard Column(int c, params int[] values)
    {
        FaceUp[c].AddRange(values);
        return this;
    }

    /// <summary>King down to two (or to <paramref name="lowest"/>) of one suit.</summary>
    public static int[] Run(int suit, int highest = 12, int lowest = 1)
    {
        var run = new List<int>();
        for (int r = highest; r >= lowest; r--) run.Add(4 * r + suit);
        return [.. run];
    }

    public SavedGame Build()
    {
        var g = new SavedGame { Level = -1, RowsDealt = Deals };
        int id = 0;
        for (int s = 0; s < WonSuits; s++)
            for (int r = 0; r < 13; r++)
            {
                g.Deck[id] = 4 * r;
                g.Faces[id] = true;
                g.Collected.Add(id++);
            }
        int stockStart = Piles.FirstOfRow(Deals);
        int placed = WonSuits * 13;
        foreach (var list in FaceUp) placed += list.Count + (Heads ? 1 : 0);
        int padding = stockStart - placed;
        if (padding < 0) throw new InvalidOperationException("The board holds more cards than the columns may; deal more rows.");
        var down = new int[10];
        for (int c = 0; c < 10; c++) down[c] = (Heads ? 1 : 0) + padding / 10 + (c < padding % 10 ? 1 : 0);
        int filler = 0;
        for (int c = 0; c < 10; c++)
        {
            for (int k = 0; k < down[c]; k++) Add(g, c, ref id, Filler(filler++), false);
            foreach (int v in FaceUp[c]) Add(g, c, ref id, v, true);
            g.FirstFaceUp[c] = FaceUp[c].Count == 0 && down[c] > 0 ? down[c] - 1 : down[c];
            if (FaceUp[c].Count == 0 && down[c] > 0) g.Faces[g.Ids[c][^1]] = true;
        }
        for (int k = 0; stockStart + k < 104; k++)
            g.Deck[stockStart + k] = k < Stock.Count ? Stock[k] : Filler(k);
        return g;
    }

    private static void Add(SavedGame g, int c, ref int id, int value, bool faceUp)
    {
        g.Deck[id] = value;
        g.Faces[id] = faceUp;
        g.Values[c].Add(value);
        g.Ids[c].Add(id++);
    }
}
