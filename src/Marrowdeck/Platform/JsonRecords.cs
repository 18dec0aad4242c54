using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Marrowdeck.Platform;

/// <summary>
/// Plain records as compact JSON objects: the public fields in declaration order, read back by name.
/// Each record type brings its source-generated type info (declared with IncludeFields), so no
/// reflection is needed at run time.
/// </summary>
public static class JsonRecords
{
    public static string Write<T>(T record, JsonTypeInfo<T> info) => JsonSerializer.Serialize(record, info);

    /// <summary>The record in <paramref name="json"/>, or null when it is not one.</summary>
    public static T? Read<T>(string? json, JsonTypeInfo<T> info) where T : class
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            return JsonSerializer.Deserialize(json, info);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
