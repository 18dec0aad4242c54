using Marrowdeck.Klondike;

namespace Marrowdeck.Cards;

/// <summary>Klondike's deck builder: the constructor fills or shuffles the array in place.</summary>
public sealed class CardControl
{
    public CardControl(int[] cards, GameData.eCardControl control)
    {
        if (control == GameData.eCardControl.Init) InitCardValue(cards);
        else ShufferCards(cards);
    }

    public void InitCardValue(int[] cards) => DeckShuffle.InitCardValue(cards);
    public void ShufferCards(int[] cards) => DeckShuffle.ShufferCards(cards);
    public void Swap(ref int a, ref int b) => DeckShuffle.Swap(ref a, ref b);
}
