namespace Marrowdeck.Klondike;

/// <summary>One undoable action: a move between slots, a draw from the stock, or a turn-over of the waste.</summary>
public sealed class Undo
{
    /// <summary>Place of the first moved card in its source; the stock index for a draw; −1 for a turn-over.</summary>
    public int Index;

    /// <summary>Source slot: 0–10, 11 for the stock's own actions, 12 for a card played from the waste.</summary>
    public int Collum;

    /// <summary>Destination slot: 0–10, or 11 for the stock's own actions.</summary>
    public int CollumDes;

    /// <summary>The moved values, bottom first; never shared with the board's lists.</summary>
    public List<int> ListCard;

    /// <summary>The move uncovered a face-down column card, which was then turned up.</summary>
    public bool IsFlip;

    public Undo(int index, int collum, int collumdes, List<int> list, bool isflip)
    {
        Index = index;
        Collum = collum;
        CollumDes = collumdes;
        ListCard = [.. list];
        IsFlip = isflip;
    }

    public Undo(int index, int collum, int collumdes, int value, bool isflip)
        : this(index, collum, collumdes, [value], isflip)
    {
    }
}
