namespace Marrowdeck.Spider;

/// <summary>The counts of Spider's table: columns, cards, stock rows and suits.</summary>
public static class Piles
{
    public const int Columns = 10;

    /// <summary>The column number an undo record gives a stock deal.</summary>
    public const int DealColumn = Columns;

    /// <summary>The column number of a piece lying in no column: in the stock or the completed area.</summary>
    public const int NoColumn = Columns + 1;

    public const int Cards = 104;

    /// <summary>Cards of the opening deal: ids 0–53 go to the columns, 54–103 form the stock.</summary>
    public const int DealtCards = 54;

    /// <summary>Cards in a stock row, and the number of stock rows.</summary>
    public const int Row = 10;
    public const int Rows = 5;

    /// <summary>The number of the last stock row; a deal is refused once the rows dealt exceed it.</summary>
    public const int LastRow = Rows - 1;

    /// <summary>Cards in a complete suit, king to ace; eight of them win.</summary>
    public const int Suit = 13;
    public const int Suits = 8;

    /// <summary>The id of the first card of stock row <paramref name="row"/>.</summary>
    public static int FirstOfRow(int row) => DealtCards + Row * row;
}
