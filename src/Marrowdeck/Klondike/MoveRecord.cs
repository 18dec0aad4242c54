namespace Marrowdeck.Klondike;

/// <summary>One undoable action: a move between slots, a draw from the stock, or a turn-over of the waste.</summary>
public sealed class MoveRecord
{
    /// <summary>Place of the first moved card in its source; the stock index for a draw; −1 for a turn-over.</summary>
    public int Place;

    /// <summary>Source slot: 0–10, <see cref="Piles.Stock"/> for the stock's own actions, <see cref="Piles.Waste"/> for a card played from the waste.</summary>
    public int Source;

    /// <summary>Destination slot: 0–10, or <see cref="Piles.Stock"/> for the stock's own actions.</summary>
    public int Destination;

    /// <summary>The moved values, bottom first; never shared with the board's lists.</summary>
    public List<int> Cards;

    /// <summary>The move uncovered a face-down column card, which was then turned up.</summary>
    public bool Uncovered;

    public MoveRecord(int place, int source, int destination, List<int> cards)
    {
        Place = place;
        Source = source;
        Destination = destination;
        Cards = [.. cards];
    }

    public MoveRecord(int place, int source, int destination, int value)
        : this(place, source, destination, [value])
    {
    }
}
