/*
 * Checks the text form of the level records: how fresh records are written, how stored text is
 * read into maps and written back, and which damage makes it unreadable. Each map starts with '*'
 * and each level with '+', followed by unlocked flag, stars and score separated by '-'.
 */
using Marrowdeck.Shell;

namespace Marrowdeck.Tests.Shell;

public sealed class LevelRecordsTests
{
    /// <summary>
    /// Of 15 * 20 = 300 levels only the first is open, which leaves 299 locked. Maps are keyed from
    /// 1, their lists are indexed from 0, and Level restarts at 1 on each map.
    /// </summary>
    [Fact]
    public void Fresh_records_open_only_the_first_level_of_the_first_map()
    {
        Assert.Equal("*+1-0-0+0-0-0+0-0-0*+0-0-0+0-0-0+0-0-0", LevelRecords.Fresh(2, 3));

        Assert.True(LevelRecords.TryParse(LevelRecords.Fresh(15, 20), out var maps, out _));
        Assert.Equal(15, maps.Count);
        Assert.All(maps.Values, list => Assert.Equal(20, list.Count));
        Assert.False(maps[1][0].IsLock);
        Assert.Equal(299, maps.Values.SelectMany(l => l).Count(r => r.IsLock));
        Assert.Equal(Enumerable.Range(1, 20), maps[7].Select(r => r.Level));
    }

    [Theory]
    [InlineData("*+1-1--30")]
    [InlineData("*+1-3-12700+1-2-8500+0-0-0")]
    [InlineData("*+1-3-12700+1-2-8500*+1-0-0+0-0-0+0-0-0")]
    public void Stored_records_are_written_back_unchanged(string stored)
    {
        Assert.True(LevelRecords.TryParse(stored, out var maps, out _));
        Assert.Equal(stored, LevelRecords.Write(maps));
    }

    /// <summary>
    /// In "1--30" the first '-' separates and the second is the sign, so a plain split on '-' would
    /// lose it.
    /// </summary>
    [Fact]
    public void A_negative_score_keeps_its_sign()
    {
        Assert.True(LevelRecords.TryParse("*+1-1--30", out var maps, out _));
        var record = Assert.Single(Assert.Single(maps).Value);
        Assert.Equal((1, false, 1, -30), (record.Level, record.IsLock, record.Star, record.Score));
    }

    /// <summary>
    /// Text before a marker is dropped, a flag of 2 is saved as 1, stars are not limited to 3, and
    /// a trailing '*' survives as an empty map as long as another map has levels.
    /// </summary>
    [Theory]
    [InlineData("x*+1-0-0", "*+1-0-0")]
    [InlineData("*x+1-0-0+0-0-0", "*+1-0-0+0-0-0")]
    [InlineData("*+1-9-0", "*+1-9-0")]
    [InlineData("*+2-0-0+0-0-0", "*+1-0-0+0-0-0")]
    [InlineData("*+1-0-0*", "*+1-0-0*")]
    [InlineData("*+1-0- 7", "*+1-0-7")]
    public void Records_read_as_stored_with_stray_text_ignored_and_any_flag_but_0_unlocked(string stored, string saved)
    {
        Assert.True(LevelRecords.TryParse(stored, out var maps, out _));
        Assert.Equal(saved, LevelRecords.Write(maps));
    }

    /// <summary>
    /// Parsing is all or nothing: one bad entry leaves no maps at all, even when the entries before
    /// it were sound, and a reason is given.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("*", "a map without levels only")]
    [InlineData("+1-0-0", "no map marker, so no map")]
    [InlineData("*+1-3-", "cut short before the score")]
    [InlineData("*+1-3", "cut short in an entry")]
    [InlineData("*+1-3-12x00", "a letter in the score")]
    [InlineData("*+1-a-0", "a letter in the stars")]
    [InlineData("*+-0-0", "no unlocked flag")]
    [InlineData("*+1-3-0+0-0", "a missing separator")]
    [InlineData("*+1-0-99999999999", "a score past the int range")]
    public void Damaged_records_do_not_parse(string stored, string damage)
    {
        Assert.False(LevelRecords.TryParse(stored, out var maps, out string reason), damage);
        Assert.Empty(maps);
        Assert.NotEmpty(reason);
    }
}
