using System.Text.Json.Serialization;

namespace Marrowdeck.FreeCell;

/// <summary>
/// One move as it was made. The saved game stores it as a compact JSON object of these fields, in this order,
/// under the names the stored games have always used.
/// </summary>
public sealed class MoveRecord
{
    /// <summary>Place, in the source slot, where the moved run started.</summary>
    [JsonPropertyName("Index")]
    public int Place;

    /// <summary>Source slot.</summary>
    [JsonPropertyName("Collum")]
    public int From;

    /// <summary>Destination slot.</summary>
    [JsonPropertyName("CollumDes")]
    public int To;

    /// <summary>The moved cards, lowest first; never shared with the board's lists.</summary>
    [JsonPropertyName("ListCard")]
    public List<int> Cards;

    /// <summary>Whether the move turned a card over: never in FreeCell, whose cards all lie face up.</summary>
    [JsonPropertyName("IsFlip")]
    public bool TurnedOver;

    public MoveRecord(int place, int from, int to, List<int> cards)
    {
        Place = place;
        From = from;
        To = to;
        Cards = [.. cards];
    }

    /// <summary>For the JSON reader, which fills the fields by name.</summary>
    [JsonConstructor]
    public MoveRecord() => Cards = [];
}
