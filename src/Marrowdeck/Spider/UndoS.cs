using System.Text.Json.Serialization;

namespace Marrowdeck.Spider;

/// <summary>
/// One undoable Spider action: a move, a move that completed a suit, a stock deal, or a deal that completed
/// a suit. The saved game stores each record as a JSON object of these fields, in this order.
/// </summary>
public sealed class UndoS
{
    /// <summary>Move: place in the source column where the run began. Deal: id of the row's first card.</summary>
    public int Index;

    /// <summary>Move: source column 0–9. Deal: 10.</summary>
    public int Collum;

    /// <summary>Move: destination column. Deal: 10, or the column whose suit the deal completed.</summary>
    public int CollumDes;

    /// <summary>Card values, parallel to <see cref="ListIndex"/>.</summary>
    public List<int> ListValue = [];

    /// <summary>
    /// Card ids. A move: the run, first card first; a suit-completing move: the 13 cards of the suit, king first;
    /// a deal: the ten dealt cards, column 0 first; a suit-completing deal: king to two of the suit, then the ten.
    /// </summary>
    public List<int> ListIndex = [];

    /// <summary>The move uncovered a face-down card above the run in its source column.</summary>
    public bool Isflip;

    /// <summary>The action completed a suit.</summary>
    public bool IsGetCollum;

    /// <summary>Taking the completed suit away uncovered a face-down card above its king.</summary>
    public bool IsflipCollumdes;

    /// <summary>Suit-completing move: the number of cards moved.</summary>
    public int Lenght;

    /// <summary>Suit-completing action: the place where the completed king lay.</summary>
    public int IndexDes;

    /// <summary>A stock deal, as against a move between columns.</summary>
    [JsonIgnore]
    public bool IsDeal => Collum == GameDataS.NUMBER_COLLUM;
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(UndoS))]
internal sealed partial class UndoSJson : JsonSerializerContext;
