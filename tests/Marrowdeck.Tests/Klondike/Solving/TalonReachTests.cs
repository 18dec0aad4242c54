using Marrowdeck.Klondike.Solving;

namespace Marrowdeck.Tests.Klondike.Solving;

public sealed class TalonReachTests
{
    [Theory]
    [InlineData(5, 2, false, "1 2 3 4 5")]
    [InlineData(7, 0, true, "3 6 7")]          // three, three, then the last one alone
    [InlineData(7, 1, true, "1 3 4 6 7")]      // on from one, then round from the start
    [InlineData(8, 6, true, "3 6 7 8")]        // two left are drawn one by one
    [InlineData(24, 0, true, "3 6 9 12 15 18 21 24")]
    [InlineData(0, 0, true, "")]
    public void The_presses_reach_the_waste_counts_of_their_cycle(int count, int pointer, bool drawThree, string reached)
    {
        uint tops = TalonReach.Tops(count, pointer, drawThree);

        string found = string.Join(' ', Enumerable.Range(1, 24).Where(q => (tops & (1u << q)) != 0));
        Assert.Equal(reached, found);
    }

    [Theory]
    [InlineData(7, 6, true, 0)]
    [InlineData(7, 7, true, 0)]
    [InlineData(7, 1, true, 1)]
    [InlineData(7, 5, false, 0)]
    public void Pointers_that_reach_the_same_cards_share_a_key(int count, int pointer, bool drawThree, int canonical) =>
        Assert.Equal(canonical, TalonReach.Canonical(count, pointer, drawThree));
}
