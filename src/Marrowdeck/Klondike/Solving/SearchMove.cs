namespace Marrowdeck.Klondike.Solving;

/// <summary>
/// The search's moves, packed in an int so lists of them cost no allocation: a kind, a source (column, talon
/// place or suit), a place in the source column, a destination column; once applied, also whether the move laid
/// a face-down card open and where the talon's pointer stood before it.
/// </summary>
internal static class SearchMove
{
    public const int ColumnToColumn = 0;
    public const int ColumnToHome = 1;
    public const int TalonToColumn = 2;
    public const int TalonToHome = 3;
    public const int HomeToColumn = 4;

    public static int Make(int kind, int source, int index = 0, int to = 0) => kind | source << 3 | index << 8 | to << 13;

    public static int Kind(int move) => move & 7;
    public static int Source(int move) => (move >> 3) & 31;
    public static int Index(int move) => (move >> 8) & 31;
    public static int To(int move) => (move >> 13) & 7;

    /// <summary>The applied move, with what its undo needs: a card laid open, the talon's pointer, the cards moved.</summary>
    public static int Applied(int move, bool revealed, int pointer, int count) =>
        move | (revealed ? 1 << 16 : 0) | pointer << 17 | count << 22;

    public static bool Revealed(int applied) => (applied & (1 << 16)) != 0;
    public static int Pointer(int applied) => (applied >> 17) & 31;
    public static int Count(int applied) => (applied >> 22) & 31;
}
