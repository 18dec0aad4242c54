using System.Runtime.CompilerServices;

namespace Marrowdeck.FreeCell.Solving;

/// <summary>A search move packed in an int: the slot it leaves, the slot it goes to, and how many cards.</summary>
internal static class MoveCode
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Of(int from, int to, int count) => from | to << 4 | count << 8;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int From(int move) => move & 15;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int To(int move) => move >> 4 & 15;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Count(int move) => move >> 8;
}
