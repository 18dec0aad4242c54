using System.Numerics;

namespace Marrowdeck.Desktop.Art;

/// <summary>The printed pip positions of the number cards, as fractions of the pip area.</summary>
public static class PipLayout
{
    private const float L = 0f, C = 0.5f, R = 1f;

    private static readonly Vector2[][] Layouts =
    [
        [new(C, 0.5f)],
        [new(C, 0f), new(C, 1f)],
        [new(C, 0f), new(C, 0.5f), new(C, 1f)],
        [new(L, 0f), new(R, 0f), new(L, 1f), new(R, 1f)],
        [new(L, 0f), new(R, 0f), new(C, 0.5f), new(L, 1f), new(R, 1f)],
        [new(L, 0f), new(R, 0f), new(L, 0.5f), new(R, 0.5f), new(L, 1f), new(R, 1f)],
        [new(L, 0f), new(R, 0f), new(C, 0.25f), new(L, 0.5f), new(R, 0.5f), new(L, 1f), new(R, 1f)],
        [new(L, 0f), new(R, 0f), new(C, 0.25f), new(L, 0.5f), new(R, 0.5f), new(C, 0.75f), new(L, 1f), new(R, 1f)],
        [new(L, 0f), new(R, 0f), new(L, 1f / 3f), new(R, 1f / 3f), new(C, 0.5f), new(L, 2f / 3f), new(R, 2f / 3f), new(L, 1f), new(R, 1f)],
        [new(L, 0f), new(R, 0f), new(C, 1f / 6f), new(L, 1f / 3f), new(R, 1f / 3f), new(L, 2f / 3f), new(R, 2f / 3f), new(C, 5f / 6f), new(L, 1f), new(R, 1f)],
    ];

    /// <summary>The pips of rank <paramref name="rank"/> (0 = ace … 9 = ten); those below the middle are printed upside down.</summary>
    public static IReadOnlyList<Vector2> For(int rank) => Layouts[rank];
}
