using System.Globalization;
using System.Text;
using System.Text.Json.Serialization.Metadata;

namespace Marrowdeck.Platform;

/// <summary>
/// Appends a stored field text (see <see cref="FieldText"/>) to a builder. It holds no state of its own,
/// so a board's parts can be written by different owners into the same builder, one after another.
/// </summary>
public readonly struct FieldWriter(StringBuilder text)
{
    /// <summary>A number in invariant decimal digits, with no separator before it.</summary>
    public FieldWriter Number(int n)
    {
        text.Append(n.ToString(CultureInfo.InvariantCulture));
        return this;
    }

    /// <summary>A further number of the same entry.</summary>
    public FieldWriter And(int n)
    {
        text.Append(FieldText.Number);
        return Number(n);
    }

    /// <summary>The numbers of one entry; none writes nothing.</summary>
    public FieldWriter Numbers(IReadOnlyList<int> numbers)
    {
        for (int i = 0; i < numbers.Count; i++)
        {
            if (i > 0) text.Append(FieldText.Number);
            Number(numbers[i]);
        }
        return this;
    }

    /// <summary>Starts entry <paramref name="index"/> of a section: every entry but the first follows a separator.</summary>
    public FieldWriter Entry(int index)
    {
        if (index > 0) text.Append(FieldText.Entry);
        return this;
    }

    /// <summary>One entry of numbers per list, an empty list an empty entry.</summary>
    public FieldWriter Entries(IReadOnlyList<IReadOnlyList<int>> lists)
    {
        for (int i = 0; i < lists.Count; i++) Entry(i).Numbers(lists[i]);
        return this;
    }

    /// <summary>One entry per record, each as compact JSON.</summary>
    public FieldWriter Records<T>(IReadOnlyList<T> records, JsonTypeInfo<T> info)
    {
        for (int i = 0; i < records.Count; i++)
        {
            Entry(i);
            text.Append(JsonRecords.Write(records[i], info));
        }
        return this;
    }

    public FieldWriter EndSection()
    {
        text.Append(FieldText.Section);
        return this;
    }
}
