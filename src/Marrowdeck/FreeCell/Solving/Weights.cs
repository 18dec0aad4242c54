namespace Marrowdeck.FreeCell.Solving;

/// <summary>The weights of <see cref="SearchBoard.Score"/>'s terms, set by trying them on the first few hundred numbered deals.</summary>
internal static class Weights
{
    public const int Left = 5, Blocked = 3, Buried = 1, Cell = 2, Empty = 3;
}
