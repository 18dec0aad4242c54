using Marrowdeck.Cards;

namespace Marrowdeck.FreeCell;

/// <summary>FreeCell's deck builder: the constructor fills or shuffles the array in place.</summary>
public sealed class Dealer
{
    public Dealer(int[] cards, GameDataF.eCardControl control)
    {
        if (control == GameDataF.eCardControl.Init) InitCardValue(cards);
        else ShufferCards(cards);
    }

    public void InitCardValue(int[] cards) => DeckShuffle.InitCardValue(cards);
    public void ShufferCards(int[] cards) => DeckShuffle.ShufferCards(cards);
    public void Swap(ref int a, ref int b) => DeckShuffle.Swap(ref a, ref b);
}
