namespace Marrowdeck.FreeCell.Solving;

/// <summary>
/// The weights of <see cref="SearchBoard.Score"/>'s terms. Deals that one set of weights leads astray are
/// mostly easy for another, so the solver takes turns among a few sets with a growing budget.
/// </summary>
internal readonly record struct Weights(int Left, int Blocked, int Buried, int NextBuried, int Cell, int Empty, int Under)
{
    /// <summary>
    /// The sets taken in turn, found by trying many on the numbered deals 1–2000; the last two win the few
    /// deals up to 32000 that the first three leave unknown within 64 MB.
    /// </summary>
    public static readonly Weights[] Turns =
    [
        new(Left: 10, Blocked: 6, Buried: 3, NextBuried: 1, Cell: 8, Empty: 6, Under: 0),
        new(Left: 5, Blocked: 2, Buried: 1, NextBuried: 0, Cell: 4, Empty: 3, Under: 2),
        new(Left: 5, Blocked: 3, Buried: 0, NextBuried: 0, Cell: 4, Empty: 3, Under: 2),
        new(Left: 5, Blocked: 3, Buried: 1, NextBuried: 0, Cell: 4, Empty: 3, Under: 0),
        new(Left: 5, Blocked: 1, Buried: 1, NextBuried: 0, Cell: 4, Empty: 3, Under: 3),
    ];
}
