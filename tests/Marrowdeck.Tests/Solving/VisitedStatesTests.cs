/*
 * Fills and clears the solver's table of seen positions, checking its count, its size in bytes and
 * what Add returns for new and repeated keys.
 */
using Marrowdeck.Solving;

namespace Marrowdeck.Tests.Solving;

public class VisitedStatesTests
{
    [Fact]
    public void Keys_are_told_apart_and_kept_while_the_table_grows_to_its_cap()
    {
        const long cap = 1 << 20;
        var seen = new VisitedStates(cap);
        long added = 0;
        // The product wraps at 64 bits, but the multiplier is odd, so each k still gives a
        // different first argument.
        for (ulong k = 0; !seen.IsFull; k++)
            if (seen.Add(k * 0x9E3779B97F4A7C15UL, k)) added++;

        Assert.Equal(added, seen.Count);
        Assert.InRange(seen.Bytes, cap / 2, cap);
        Assert.False(seen.Add(0, 0));
        Assert.False(seen.Add(unchecked(7 * 0x9E3779B97F4A7C15UL), 7));
        Assert.False(seen.Add(ulong.MaxValue, 1)); // new, but the table is full
    }

    [Fact]
    public void A_cleared_table_is_small_and_empty_again()
    {
        var seen = new VisitedStates(1 << 24);
        // Read before the first Add, so this is the size Clear must bring the table back to.
        long small = seen.Bytes;
        for (ulong k = 1; k <= 100_000; k++) seen.Add(k, ~k);

        seen.Clear();

        Assert.Equal(0, seen.Count);
        Assert.Equal(small, seen.Bytes);
        Assert.True(seen.Add(5, ~5UL));
    }
}
