using System.Runtime.InteropServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Marrowdeck.Platform;

/// <summary>
/// The store's file format: one JSON object, key → int or string, written indented with keys in
/// ordinal order. Read key by key, so one value of another kind costs only itself.
/// </summary>
internal static class StoreJson
{
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// The values of a store file; false, with the reason, when the file is not a JSON object at all.
    /// An entry whose value is neither an int nor a string (or whose text is not valid UTF-8) lands in
    /// <paramref name="unreadable"/> as its JSON text, under its name as far as it can be read.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> file, out Dictionary<string, object> values,
        out List<KeyValuePair<string, string>> unreadable, out string reason)
    {
        values = new(StringComparer.Ordinal);
        unreadable = [];
        // Editors on some systems start a UTF-8 file with a byte-order mark; the JSON reader does not skip it.
        if (file.Span.StartsWith(ByteOrderMark)) file = file[ByteOrderMark.Length..];
        try
        {
            using var doc = JsonDocument.Parse(file);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = "the top level is not an object";
                return false;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                string? name = NameOf(p);
                if (name != null && TryValue(p.Value, out object? value)) values[name] = value;
                else unreadable.Add(new(name ?? Lossy(JsonMarshal.GetRawUtf8PropertyName(p)), Lossy(JsonMarshal.GetRawUtf8Value(p.Value))));
            }
        }
        catch (JsonException e)
        {
            // The document is parsed whole before any value is taken, so nothing has been filled in.
            reason = e.Message;
            return false;
        }
        reason = "";
        return true;
    }

    // The file is read by this program and by people, never by a browser: symbols such as "+" stay as they are.
    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                if (v is int i) w.WriteNumber(k, i);
                else w.WriteString(k, (string)v);
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static string? NameOf(JsonProperty p)
    {
        try
        {
            return p.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static bool TryValue(JsonElement element, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out object? value)
    {
        value = null;
        if (element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int i)) value = i;
        else if (element.ValueKind == JsonValueKind.String)
        {
            // Text that is not valid UTF-8, or half a surrogate pair, has no string to give.
            try
            {
                value = element.GetString();
            }
            catch (InvalidOperationException)
            {
            }
        }
        return value != null;
    }

    /// <summary>The text as it stands in the file; a byte that is not UTF-8 becomes U+FFFD.</summary>
    private static string Lossy(ReadOnlySpan<byte> utf8) => Encoding.UTF8.GetString(utf8);
}
