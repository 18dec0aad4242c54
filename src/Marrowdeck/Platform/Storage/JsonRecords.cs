using System.Diagnostics.CodeAnalysis;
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

    /// <summary>The record in <paramref name="json"/>, or null when it is not one, whatever the reader stumbles on.</summary>
    public static T? Read<T>(string? json, JsonTypeInfo<T> info) where T : class
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        return StoredValue.TryRead(json, (string text, [MaybeNullWhen(false)] out T record, out string reason) =>
        {
            record = JsonSerializer.Deserialize(text, info);
            reason = "";
            return record != null;
        }, out var read, out _) ? read : null;
    }
}
