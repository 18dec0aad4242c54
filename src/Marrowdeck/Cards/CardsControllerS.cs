namespace Marrowdeck.Cards;

/// <summary>
/// Spider's deck builder: 104 cards in eight blocks of 13, each block one suit from ace to king,
/// for one, two or four suits; the shuffle can keep whole completed suits at the front.
/// </summary>
public sealed class CardsControllerS
{
    public CardsControllerS(int[] cards, int mode)
    {
        InitCards(cards, mode);
        ShufferCards(cards);
    }

    public CardsControllerS(int[] cards) => ShufferCards(cards);

    public CardsControllerS(int[] cards, int mode, int numbercomplete)
    {
        InitCards(cards, mode);
        ShufferCards(cards, numbercomplete);
    }

    /// <summary>Entry 13·b + r gets rank r of block b's suit; an unknown mode leaves the array as it is.</summary>
    public void InitCards(int[] cards, int mode)
    {
        if (mode != 1 && mode != 2 && mode != 4) return;
        for (int i = 0; i < cards.Length; i++)
        {
            int block = i / 13, rank = i % 13;
            int suit = mode switch
            {
                1 => 0,
                2 => block < 4 ? 0 : 2,
                _ => block % 4,
            };
            cards[i] = CardValue.Of(rank, suit);
        }
    }

    public void ShufferCards(int[] cards) => DeckShuffle.ShufferCards(cards);

    /// <summary>The shuffle from position 13·k on; the first k suits keep their places.</summary>
    public void ShufferCards(int[] cards, int numbercomplete) => DeckShuffle.ShufferCards(cards, 13 * numbercomplete);

    public void Swap(ref int a, ref int b) => DeckShuffle.Swap(ref a, ref b);
}
