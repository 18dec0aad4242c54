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

    // A store holds flat values, but one value nested deep must cost only itself: the reader's usual
    // limit of 64 levels would refuse the whole file. The file's size limit bounds the depth already
    // (a byte a level), and the reader keeps its levels in a bit stack, so any depth is skipped in
    // linear time. (A parsed document takes time that grows with the square of the depth.)
    private static readonly JsonReaderOptions Options = new() { MaxDepth = int.MaxValue };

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
        var bytes = file.Span;
        var reader = new Utf8JsonReader(bytes, Options);
        try
        {
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                reason = "the top level is not an object";
                return false;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string? name = TextOf(ref reader);
                string rawName = name ?? Lossy(reader.ValueSpan);
                reader.Read();
                int start = (int)reader.TokenStartIndex;
                object? value = ValueOf(ref reader);
                reader.Skip();
                if (name != null && value != null) values[name] = value;
                else unreadable.Add(new(rawName, Lossy(bytes[start..(int)reader.BytesConsumed])));
            }
            // Anything after the object's end is an error the reader raises here.
            while (reader.Read()) { }
        }
        catch (JsonException e)
        {
            // Nothing of a file that is not whole is kept.
            values.Clear();
            unreadable.Clear();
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

    /// <summary>The value of the token the reader stands on, if it is an int or a readable string.</summary>
    private static object? ValueOf(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number when reader.TryGetInt32(out int i) => i,
        JsonTokenType.String => TextOf(ref reader),
        _ => null,
    };

    /// <summary>A name or string; null for text that is not valid UTF-8, or half a surrogate pair.</summary>
    private static string? TextOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The text as it stands in the file; a byte that is not UTF-8 becomes U+FFFD.</summary>
    private static string Lossy(ReadOnlySpan<byte> utf8) => Encoding.UTF8.GetString(utf8);
}
