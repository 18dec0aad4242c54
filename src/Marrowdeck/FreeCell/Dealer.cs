using Marrowdeck.Cards;

namespace Marrowdeck.FreeCell;

/// <summary>
/// The deal order: deal position i holds card <c>Order[i]</c>. Every new game takes a numbered deal's order;
/// a resumed game brings its own.
/// </summary>
public sealed class Dealer
{
    public int[] Order { get; } = new int[Piles.Cards];

    /// <summary>Takes the order of numbered deal <paramref name="number"/>.</summary>
    public void Deal(int number) => NumberedDeal.Order(number).CopyTo(Order, 0);

    /// <summary>Takes the order a saved game was dealt in.</summary>
    public void Resume(int[] order) => Array.Copy(order, Order, Order.Length);
}
