using System.Runtime.CompilerServices;

namespace Marrowdeck.FreeCell.Solving;

/// <summary>A search move packed in an int: the slot it leaves, the slot it goes to, and how many cards.</summary>
internal static class MoveCode
{
    /// <summary>Marks a stored move after which cards went home by themselves: undoing it no longer leads back.</summary>
    public const int FollowedHome = 1 << 14;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Of(int from, int to, int count) => from | to << 4 | count << 8;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int From(int move) => move & 15;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int To(int move) => move >> 4 & 15;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Count(int move) => move >> 8 & 31;

    /// <summary>The move that takes <paramref name="move"/> back to the position before it, or −1 when there is none.</summary>
    public static int Reverse(int move)
    {
        if (move < 0 || (move & FollowedHome) != 0 || To(move) >= Piles.FirstFoundation) return -1;
        return Of(To(move), From(move), Count(move));
    }
}
