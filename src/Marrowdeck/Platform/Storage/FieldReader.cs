using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json.Serialization.Metadata;

namespace Marrowdeck.Platform;

/// <summary>
/// Reads a stored field text (see <see cref="FieldText"/>) strictly: a count of sections or entries other than
/// the one asked for, an empty or signed number, one with spaces or other characters, or one past its limit
/// makes the read false, so the caller can refuse the whole text.
/// </summary>
public static class FieldReader
{
    /// <summary>Exactly <paramref name="count"/> sections; nothing stored has none.</summary>
    public static bool TrySections(string? text, int count, [NotNullWhen(true)] out string[]? sections) =>
        TrySplit(string.IsNullOrEmpty(text) ? null : text, FieldText.Section, count, out sections);

    /// <summary>Exactly <paramref name="count"/> entries.</summary>
    public static bool TryEntries(string section, int count, [NotNullWhen(true)] out string[]? entries) =>
        TrySplit(section, FieldText.Entry, count, out entries);

    /// <summary>Exactly <paramref name="into"/>.Length numbers in one entry, each a count.</summary>
    public static bool TryNumbers(string entry, Span<int> into)
    {
        var parts = entry.Split(FieldText.Number);
        if (parts.Length != into.Length) return false;
        for (int i = 0; i < parts.Length; i++)
            if (!TryCount(parts[i], out into[i])) return false;
        return true;
    }

    /// <summary>An entry's numbers, each a count below <paramref name="limit"/>; an empty entry holds none.</summary>
    public static bool TryNumbers(string entry, List<int> into, int limit)
    {
        if (entry.Length == 0) return true;
        foreach (var part in entry.Split(FieldText.Number))
        {
            if (!TryCount(part, out int n) || n >= limit) return false;
            into.Add(n);
        }
        return true;
    }

    /// <summary>One entry per list, each read as <see cref="TryNumbers(string, List{int}, int)"/> reads it.</summary>
    public static bool TryEntries(string section, List<int>[] into, int limit)
    {
        if (!TryEntries(section, into.Length, out var entries)) return false;
        for (int i = 0; i < entries.Length; i++)
            if (!TryNumbers(entries[i], into[i], limit)) return false;
        return true;
    }

    /// <summary>Every non-empty entry as a JSON record; false when one is not a record.</summary>
    public static bool TryRecords<T>(string section, JsonTypeInfo<T> info, List<T> into) where T : class
    {
        foreach (var part in section.Split(FieldText.Entry))
        {
            if (part.Length == 0) continue;
            var record = JsonRecords.Read(part, info);
            if (record == null) return false;
            into.Add(record);
        }
        return true;
    }

    /// <summary>A decimal count: digits only, no sign, no spaces.</summary>
    public static bool TryCount(string field, out int n) =>
        int.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out n);

    /// <summary>A decimal number that may carry a sign.</summary>
    public static bool TrySigned(string field, out int n) =>
        int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n);

    private static bool TrySplit(string? text, char separator, int count, [NotNullWhen(true)] out string[]? parts)
    {
        parts = text?.Split(separator);
        if (parts?.Length == count) return true;
        parts = null;
        return false;
    }
}
