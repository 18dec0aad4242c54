/*
 * Checks a list of the three best times, kept in a store in ascending order with 10000 for an
 * empty slot. Insert returns the zero-based place a time took, or -1 if it took none, while Get
 * puts right what it reads without writing it back.
 */
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.Tests.Shell;

public sealed class TopTimesTests
{
    private static readonly TopTimes List = new("TOP_SCORE");

    private static MemoryStore StoreWith(params int[] times)
    {
        var store = new MemoryStore();
        for (int i = 0; i < times.Length; i++) store.SetInt(List.Key(i), times[i]);
        return store;
    }

    [Fact]
    public void A_win_goes_in_its_place_and_an_equal_time_goes_after_the_stored_one()
    {
        var store = StoreWith(40, 50, 10000);

        // 45 takes place 1 and pushes the empty slot out; the second 40 then goes behind the
        // first, also at 1, and 50 drops off.
        Assert.Equal(1, List.Insert(store, 45));
        Assert.Equal([40, 45, 50], List.Get(store));
        Assert.Equal(1, List.Insert(store, 40));
        Assert.Equal([40, 40, 45], List.Get(store));
    }

    [Theory]
    [InlineData(10000)]
    [InlineData(20000)]
    public void A_time_of_10000_or_more_changes_nothing(int time)
    {
        var store = StoreWith(10000, 10000, 10000);
        // Clears the mark left by the setup, so that Dirty can only come from Insert.
        store.Flush();

        Assert.Equal(-1, List.Insert(store, time));
        Assert.False(store.Dirty);
    }

    [Theory]
    [InlineData(new[] { -2147483645, 40, 50 }, new[] { 40, 50, 10000 })]
    [InlineData(new[] { 40, 20000, 50 }, new[] { 40, 50, 10000 })]
    [InlineData(new[] { 50, 10000, 40 }, new[] { 40, 50, 10000 })]
    public void A_time_no_win_can_leave_is_dropped_and_the_rest_keep_their_order(int[] stored, int[] read)
    {
        var store = StoreWith(stored);

        Assert.Equal(read, List.Get(store));
        // Insert must count places in the list as Get reads it, not in the raw slots: 45 follows
        // 40 even where 40 was stored last.
        Assert.Equal(1, List.Insert(store, 45));
        Assert.Equal([40, 45, 50], List.Get(store));
    }

    [Fact]
    public void Missing_or_damaged_slots_read_as_empty_without_writing()
    {
        var store = new MemoryStore();
        store.SetString("TOP_SCORE2", "fast");
        store.Flush();

        Assert.Equal([10000, 10000, 10000], List.Get(store));
        Assert.False(store.Dirty);
    }
}
