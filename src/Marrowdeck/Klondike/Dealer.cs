using Marrowdeck.Cards;

namespace Marrowdeck.Klondike;

/// <summary>
/// Makes Klondike deals. A deck is an array of card values in deal order: column c receives deal
/// positions c(c+1)/2 to c(c+1)/2 + c, bottom first, and the stock the 24 after them.
/// </summary>
public static class Dealer
{
    /// <summary>The unshuffled deck: position i holds card i.</summary>
    public static void Fill(int[] deck) => DeckShuffle.FillInOrder(deck);

    /// <summary>
    /// Shapes the face-down cards of a shuffled deck: those of the two longest columns lie in descending
    /// value, and columns 2 to 4 have no ace or two at the bottom; the exchanges draw from <paramref name="range"/>.
    /// </summary>
    public static void ShapeColumns(int[] deck, Func<int, int, int> range)
    {
        SortFaceDown(deck, 5);
        SortFaceDown(deck, 6);
        for (int c = 2; c <= 4; c++) LiftLowCard(deck, c, range);
    }

    /// <summary>The face-down cards of column c lie in descending value from the bottom up, so the lowest is uncovered first.</summary>
    public static void SortFaceDown(int[] deck, int column)
    {
        int s = FirstOf(column);
        Array.Sort(deck, s, column);
        Array.Reverse(deck, s, column);
    }

    /// <summary>An ace or a two at the bottom of column c is exchanged with a card higher up in the column.</summary>
    public static void LiftLowCard(int[] deck, int column, Func<int, int, int> range)
    {
        int s = FirstOf(column);
        if (deck[s] > CardValue.Of(1, 3)) return;
        int r = range(s + 2, s + column - 1);
        DeckShuffle.Swap(ref deck[s], ref deck[r]);
    }

    /// <summary>The deal position of the bottom card of column c.</summary>
    public static int FirstOf(int column) => column * (column + 1) / 2;

    /// <summary>The cards the stock receives, bottom first.</summary>
    public static List<int> StockCards(int[] deck) => [.. deck.Skip(Piles.Dealt)];
}
