namespace Marrowdeck.Cards;

/// <summary>The deck builders' shared steps: identity fill, the shuffle, and the exchange.</summary>
public static class DeckShuffle
{
    public static void FillInOrder(int[] cards)
    {
        for (int i = 0; i < cards.Length; i++) cards[i] = i;
    }

    /// <summary>
    /// For i from <paramref name="start"/> to n − 2, exchanges entry i with a later one drawn by
    /// range(i + 1, n − 1), e.g. a numbered deal's own generator. No entry stays put, and the last entry
    /// always ends one place up.
    /// </summary>
    public static void Shuffle(int[] cards, Func<int, int, int> range, int start = 0)
    {
        int n = cards.Length;
        if (n - 1 < 1) return;
        for (int i = Math.Max(0, start); i <= n - 2; i++)
        {
            int j = range(i + 1, n - 1);
            Swap(ref cards[i], ref cards[j]);
        }
    }

    public static void Swap(ref int a, ref int b) => (a, b) = (b, a);
}
