using Marrowdeck.Cards;

namespace Marrowdeck.Klondike;

/// <summary>
/// How the Klondike table is numbered and counted. Board slots 0–6 are the columns and 7–10 the
/// foundations; records use slot 11 for the stock's own actions, and pieces in the stock or the waste
/// carry slot 12, which is also a record's source for a card played from the waste.
/// </summary>
public static class Piles
{
    public const int Columns = 7;
    public const int Foundations = 4;

    /// <summary>Foundations follow the columns.</summary>
    public const int FirstFoundation = Columns;

    /// <summary>Columns and foundations: the slots the board model keeps.</summary>
    public const int BoardSlots = Columns + Foundations;

    /// <summary>A record's source and destination for a draw or a turn-over of the waste.</summary>
    public const int Stock = BoardSlots;

    /// <summary>The slot of a piece in the stock or the waste.</summary>
    public const int Waste = Stock + 1;

    public const int Cards = CardValue.Count;

    /// <summary>Cards dealt into the columns: one to seven.</summary>
    public const int Dealt = Columns * (Columns + 1) / 2;

    /// <summary>Cards left in the stock after the deal.</summary>
    public const int StockCards = Cards - Dealt;

    /// <summary>Waste cards fanned out at once; older ones lie under the third.</summary>
    public const int WasteShown = 3;

    public static bool IsColumn(int slot) => slot >= 0 && slot < Columns;

    public static bool IsFoundation(int slot) => slot >= FirstFoundation && slot < BoardSlots;

    public static bool IsOnBoard(int slot) => slot >= 0 && slot < BoardSlots;
}
