/*
 * Checks the parsers for saved field texts, in which '*' parts sections, '-' parts entries and '_'
 * parts numbers. The Try methods report bad input by returning false, so the tests look at the
 * parsed output only after a true result. The cases go from single numbers up through sections and
 * entries to lists and JSON records.
 */
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Platform;

/// <summary>The stored field texts are read strictly: anything the writer would not have written is refused.</summary>
public sealed class FieldReaderTests
{
    [Theory]
    [InlineData("0", true, 0)]
    [InlineData("007", true, 7)]
    [InlineData("2147483647", true, int.MaxValue)]
    [InlineData("", false, 0)]
    [InlineData("-1", false, 0)]
    [InlineData("+1", false, 0)]
    [InlineData(" 1", false, 0)]
    [InlineData("1 ", false, 0)]
    [InlineData("1.5", false, 0)]
    [InlineData("1e3", false, 0)]
    [InlineData("x", false, 0)]
    [InlineData("\u0661", false, 0)]
    [InlineData("2147483648", false, 0)]
    public void A_count_is_decimal_digits_only_and_fits_an_int(string field, bool read, int value)
    {
        Assert.Equal(read, FieldReader.TryCount(field, out int n));
        if (read) Assert.Equal(value, n);
    }

    [Theory]
    [InlineData("-1", true, -1)]
    [InlineData("12", true, 12)]
    [InlineData("", false, 0)]
    [InlineData("--1", false, 0)]
    [InlineData("1-", false, 0)]
    [InlineData(" -1", false, 0)]
    public void A_signed_number_may_only_lead_with_its_sign(string field, bool read, int value)
    {
        Assert.Equal(read, FieldReader.TrySigned(field, out int n));
        if (read) Assert.Equal(value, n);
    }

    /// <summary>
    /// Two separators make three sections even when all are empty, so "**" passes for 3. An empty
    /// text is refused even for a count of 1, where a plain split would have produced one empty
    /// section.
    /// </summary>
    [Theory]
    [InlineData("1*2*3", 3, true)]
    [InlineData("**", 3, true)]
    [InlineData("1*2", 3, false)]
    [InlineData("1*2*3*4", 3, false)]
    [InlineData("", 1, false)]
    [InlineData(null, 1, false)]
    public void Sections_must_be_exactly_as_many_as_asked_and_nothing_stored_is_none(string? text, int count, bool read)
    {
        Assert.Equal(read, FieldReader.TrySections(text, count, out var sections));
        if (read) Assert.Equal(count, sections!.Length);
        else Assert.Null(sections);
    }

    /// <summary>
    /// The limit is exclusive: with limit 10, "3_10" is refused. An empty entry is a valid empty
    /// list, but an empty number inside an entry is an error.
    /// </summary>
    [Theory]
    [InlineData("", true, new int[0])]
    [InlineData("3", true, new[] { 3 })]
    [InlineData("3_0_9", true, new[] { 3, 0, 9 })]
    [InlineData("3__9", false, null)]
    [InlineData("_3", false, null)]
    [InlineData("3_", false, null)]
    [InlineData("3_10", false, null)]
    [InlineData("3_-1", false, null)]
    public void An_entry_s_numbers_are_counts_below_their_limit_and_an_empty_entry_holds_none(string entry, bool read, int[]? numbers)
    {
        var into = new List<int>();
        Assert.Equal(read, FieldReader.TryNumbers(entry, into, limit: 10));
        if (read) Assert.Equal(numbers!, into);
    }

    [Theory]
    [InlineData("5_1_1", true)]
    [InlineData("5_1", false)]
    [InlineData("5_1_1_1", false)]
    [InlineData("5_1_x", false)]
    [InlineData("", false)]
    public void A_fixed_entry_has_exactly_its_numbers(string entry, bool read)
    {
        // The span's length sets how many numbers the entry must have, here exactly three.
        Span<int> card = stackalloc int[3];
        Assert.Equal(read, FieldReader.TryNumbers(entry, card));
        if (read) Assert.Equal([5, 1, 1], card.ToArray());
    }

    /// <summary>
    /// "1_2--3" splits at '-' into "1_2", "" and "3", which fill the three lists in order; the
    /// middle one stays empty. A trailing '-' adds a fourth entry and is refused, and 9 fails the
    /// limit of 5.
    /// </summary>
    [Theory]
    [InlineData("1_2--3", true)]
    [InlineData("1_2-", false)]
    [InlineData("1_2--3-", false)]
    [InlineData("1_2-9-3", false)]
    public void A_section_of_lists_has_one_entry_per_list(string section, bool read)
    {
        var lists = new[] { new List<int>(), new List<int>(), new List<int>() };
        Assert.Equal(read, FieldReader.TryEntries(section, lists, limit: 5));
        if (read) Assert.Equal([[1, 2], [], [3]], lists);
    }

    /// <summary>
    /// Unlike the list sections, empty entries are skipped here, so a doubled '-' still gives two
    /// records. A single space isn't empty and fails as a record.
    /// </summary>
    [Theory]
    [InlineData("", 0, true)]
    [InlineData("{\"Collum\":3}", 1, true)]
    [InlineData("{\"Collum\":3}-{\"Collum\":4}", 2, true)]
    [InlineData("{\"Collum\":3}--{\"Collum\":4}", 2, true)]
    [InlineData("{\"Collum\":3}-x", 0, false)]
    [InlineData(" ", 0, false)]
    public void Records_are_the_entries_that_are_not_empty_and_each_must_be_a_record(string section, int count, bool read)
    {
        var into = new List<SampleRecord>();
        Assert.Equal(read, FieldReader.TryRecords(section, SampleRecordContext.Default.SampleRecord, into));
        if (read) Assert.Equal(count, into.Count);
    }
}
