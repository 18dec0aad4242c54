using Marrowdeck.Cards;

namespace Marrowdeck.FreeCell;

/// <summary>
/// The deal order: deal position i holds card <c>Order[i]</c>. A scene starts from the deck's own order and
/// every new game shuffles the last order again; a resumed game brings its own.
/// </summary>
public sealed class Dealer
{
    public int[] Order { get; } = new int[Piles.Cards];

    /// <summary>Back to the deck's own order, 0 to 51.</summary>
    public void Reset() => DeckShuffle.FillInOrder(Order);

    public void Shuffle() => DeckShuffle.Shuffle(Order);

    /// <summary>Takes the order a saved game was dealt in.</summary>
    public void Resume(int[] order) => Array.Copy(order, Order, Order.Length);
}
