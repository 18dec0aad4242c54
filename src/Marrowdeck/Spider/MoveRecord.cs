using System.Text.Json.Serialization;

namespace Marrowdeck.Spider;

/// <summary>
/// One undoable Spider action: a move, a move that completed a suit, a stock deal, or a deal that completed
/// a suit. The saved game stores each record as a JSON object of these fields, in this order, under the
/// names the store has always used.
/// </summary>
public sealed class MoveRecord
{
    /// <summary>Move: place in the source column where the run began. Deal: id of the row's first card.</summary>
    [JsonPropertyName("Index")]
    public int Place;

    /// <summary>Move: source column 0–9. Deal: 10.</summary>
    [JsonPropertyName("Collum")]
    public int Column;

    /// <summary>Move: destination column. Deal: 10, or the column whose suit the deal completed.</summary>
    [JsonPropertyName("CollumDes")]
    public int Destination;

    /// <summary>Card values, parallel to <see cref="Ids"/>.</summary>
    [JsonPropertyName("ListValue")]
    public List<int> Values = [];

    /// <summary>
    /// Card ids. A move: the run, first card first; a suit-completing move: the 13 cards of the suit, king first;
    /// a deal: the ten dealt cards, column 0 first; a suit-completing deal: king to two of the suit, then the ten.
    /// </summary>
    [JsonPropertyName("ListIndex")]
    public List<int> Ids = [];

    /// <summary>The move uncovered a face-down card above the run in its source column.</summary>
    [JsonPropertyName("Isflip")]
    public bool TurnedUp;

    /// <summary>The action completed a suit.</summary>
    [JsonPropertyName("IsGetCollum")]
    public bool CompletedSuit;

    /// <summary>Taking the completed suit away uncovered a face-down card above its king.</summary>
    [JsonPropertyName("IsflipCollumdes")]
    public bool TurnedUpAboveKing;

    /// <summary>Suit-completing move: the number of cards moved.</summary>
    [JsonPropertyName("Lenght")]
    public int Length;

    /// <summary>Suit-completing action: the place where the completed king lay.</summary>
    [JsonPropertyName("IndexDes")]
    public int KingPlace;

    /// <summary>A stock deal, as against a move between columns.</summary>
    [JsonIgnore]
    public bool IsDeal => Column == Piles.DealColumn;
}
