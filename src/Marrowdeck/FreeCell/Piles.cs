namespace Marrowdeck.FreeCell;

/// <summary>
/// FreeCell's slots and cards. The board numbers its slots columns first (0–7), then the free cells
/// (8–11), then the foundations (12–15).
/// </summary>
public static class Piles
{
    public const int Columns = 8;
    public const int FreeCells = 4;
    public const int Foundations = 4;
    public const int Cards = 52;

    public const int FirstFreeCell = Columns;
    public const int FirstFoundation = FirstFreeCell + FreeCells;

    /// <summary>The slots cards are played from: the columns and the free cells.</summary>
    public const int ColumnsAndCells = FirstFoundation;

    public const int Slots = FirstFoundation + Foundations;

    public static bool IsSlot(int slot) => slot >= 0 && slot < Slots;
    public static bool IsColumn(int slot) => slot >= 0 && slot < Columns;
    public static bool IsFreeCell(int slot) => slot >= FirstFreeCell && slot < FirstFoundation;
    public static bool IsFoundation(int slot) => slot >= FirstFoundation && slot < Slots;
}
