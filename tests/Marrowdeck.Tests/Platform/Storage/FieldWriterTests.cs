/*
 * Checks the text produced by the chained field writer, the counterpart of the field reader. One
 * long chain covers each kind of section and compares the whole result.
 */
using System.Text;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Platform;

public sealed class FieldWriterTests
{
    [Fact]
    public void Separators_stand_between_numbers_entries_and_sections_and_empty_lists_stay_empty_entries()
    {
        // The text already in the builder must survive, since the writer appends to it.
        var text = new StringBuilder("kept:");
        new FieldWriter(text).Number(-1).EndSection()
            .Entry(0).Number(7).And(0).And(1).Entry(1).Number(8).And(1).And(1).EndSection()
            .Entries([new List<int> { 3, 4 }, new List<int>(), new List<int> { 5 }, new List<int>()]).EndSection()
            .Numbers([]).EndSection()
            .Records([new SampleRecord { Collum = 2 }, new SampleRecord()], SampleRecordContext.Default.SampleRecord).EndSection()
            .Number(12);
        // The four lists give "3_4--5-", where the last '-' stands before the final empty list.
        // The "**" after it encloses the section of no numbers.
        Assert.Equal("kept:-1*7_0_1-8_1_1*3_4--5-**"
            + "{\"Collum\":2,\"Name\":\"\",\"Cards\":[],\"IsFlip\":false}-{\"Collum\":0,\"Name\":\"\",\"Cards\":[],\"IsFlip\":false}*12",
            text.ToString());
    }
}
