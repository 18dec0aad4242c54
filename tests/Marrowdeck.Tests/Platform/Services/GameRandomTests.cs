/*
 * Checks the bounds and the repeatability of the shared random source, whose upper bound is
 * exclusive.
 */
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Platform;

public sealed class GameRandomTests
{
    /// <summary>
    /// Equal or reversed bounds give the second argument, so (5, 4) returns 4, while (0, 1) leaves
    /// 0 as its only value.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(5, 4, 4)]
    [InlineData(0, 1, 0)]
    public void Degenerate_ranges_return_a_bound(int a, int b, int expected) => Assert.Equal(expected, GameRandom.Range(a, b));

    [Fact]
    public void Range_stays_below_its_upper_bound_and_reaches_every_value()
    {
        var seen = new HashSet<int>();
        // With five possible values, 2000 draws make a missing one practically impossible.
        for (int i = 0; i < 2000; i++)
        {
            int r = GameRandom.Range(2, 7);
            Assert.InRange(r, 2, 6);
            seen.Add(r);
        }
        Assert.Equal(5, seen.Count);
    }

    [Fact]
    public void A_seed_repeats_the_sequence()
    {
        GameRandom.Seed(42);
        var first = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        GameRandom.Seed(42);
        var second = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        Assert.Equal(first, second);
    }
}
