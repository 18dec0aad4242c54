using System.Text.Json.Serialization;

namespace Marrowdeck.FreeCell;

/// <summary>One move as it was made. The saved game stores it as a compact JSON object of these fields, in this order.</summary>
public sealed class MoveRecord
{
    /// <summary>Place, in the source slot, where the moved run started.</summary>
    public int Index;

    /// <summary>Source slot.</summary>
    public int Collum;

    /// <summary>Destination slot.</summary>
    public int CollumDes;

    /// <summary>The moved cards, lowest first; never shared with the board's lists.</summary>
    public List<int> ListCard;

    /// <summary>Always false: FreeCell turns no card over.</summary>
    public bool IsFlip;

    public MoveRecord(int index, int collum, int collumdes, List<int> list, bool isflip)
    {
        Index = index;
        Collum = collum;
        CollumDes = collumdes;
        ListCard = [.. list];
        IsFlip = isflip;
    }

    /// <summary>For the JSON reader, which fills the fields by name.</summary>
    [JsonConstructor]
    public MoveRecord() => ListCard = [];
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(MoveRecord))]
internal sealed partial class MoveRecordJsonContext : JsonSerializerContext;
