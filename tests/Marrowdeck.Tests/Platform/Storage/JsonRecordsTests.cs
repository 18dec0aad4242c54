/*
 * Checks that JsonRecords turns a small record into JSON text and back through source-generated
 * serializer metadata. The sample context supplies that metadata to both Write and Read, and text
 * that can't be read comes back as null instead of an exception.
 */
using System.Text.Json.Serialization;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Platform;

/// <summary>
/// System.Text.Json skips public fields by default, so the context's IncludeFields option is what
/// puts these into the text.
/// </summary>
public sealed class SampleRecord
{
    public int Collum;
    public string Name = "";
    public List<int> Cards = [];
    public bool IsFlip;
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SampleRecord))]
internal sealed partial class SampleRecordContext : JsonSerializerContext;

public sealed class JsonRecordsTests
{
    [Fact]
    public void A_record_is_a_compact_object_of_its_fields_in_declaration_order()
    {
        var json = JsonRecords.Write(new SampleRecord { Collum = 3, Name = "a", Cards = [4, 51], IsFlip = true }, SampleRecordContext.Default.SampleRecord);
        Assert.Equal("{\"Collum\":3,\"Name\":\"a\",\"Cards\":[4,51],\"IsFlip\":true}", json);
    }

    [Fact]
    public void Fields_are_read_back_by_name_whatever_their_order()
    {
        var r = JsonRecords.Read("{\"IsFlip\":true,\"Cards\":[7],\"Collum\":2}", SampleRecordContext.Default.SampleRecord);
        Assert.NotNull(r);
        Assert.Equal(2, r.Collum);
        Assert.Equal([7], r.Cards);
        Assert.True(r.IsFlip);
        // Name is absent from the text, so its initializer's value stays.
        Assert.Equal("", r.Name);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Collum\":")]
    [InlineData("{\"Collum\":\"x\"}")]
    [InlineData("not json")]
    public void Text_that_is_no_record_reads_as_null(string json) =>
        Assert.Null(JsonRecords.Read(json, SampleRecordContext.Default.SampleRecord));
}
