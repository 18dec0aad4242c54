using Marrowdeck.Platform;

namespace Marrowdeck.Cards;

/// <summary>
/// Picture ids of the cards and their slots. Faces are indexed by card value (rank-major, suits 0/1 black,
/// 2/3 red); every card-sized picture is 100 × 140 px. The hint border and the slot highlight are a little
/// larger so that, centred on a card, they frame it.
/// </summary>
public static class CardPictures
{
    public const float Width = 100f;
    public const float Height = 140f;

    /// <summary>Extra size of the hint border and the slot highlight around a card, in pixels per side.</summary>
    public const float HaloPx = 6f;

    /// <summary>Extra size of the keyboard's focus ring around a card, in pixels per side: it is bolder than a hint.</summary>
    public const float FocusPx = 12f;

    public const int BackCount = 8;

    public const string EmptyStock = "card/empty-stock";
    public const string ColumnMarker = "card/marker-column";
    public const string FreeCellMarker = "card/marker-freecell";
    public const string FoundationMarker = "card/marker-foundation";
    public const string HintBorder = "card/hint-border";
    public const string SlotHighlight = "card/slot-highlight";

    /// <summary>The keyboard's focus, framing a card or an empty pile like the hint border, and drawn in front of every card.</summary>
    public const string FocusRing = "card/focus-ring";

    private static readonly string[] FaceIds = MakeIds("card/face-", CardValue.Count);
    private static readonly string[] BackIds = MakeIds("card/back-", BackCount);

    public static IReadOnlyList<string> Faces => FaceIds;
    public static IReadOnlyList<string> Backs => BackIds;

    /// <summary>The face picture of card value <paramref name="value"/> (0–51).</summary>
    public static string Face(int value) => FaceIds[value];

    /// <summary>Card back number <paramref name="index"/> (0 to <see cref="BackCount"/> − 1).</summary>
    public static string Back(int index) => BackIds[index];

    public static bool IsBack(int index) => index >= 0 && index < BackCount;

    /// <summary>Puts every card picture in the catalogue; scene builders call it before using the ids.</summary>
    public static void Register()
    {
        foreach (var id in FaceIds) Pictures.Register(id, Width, Height);
        foreach (var id in BackIds) Pictures.Register(id, Width, Height);
        Pictures.Register(EmptyStock, Width, Height);
        Pictures.Register(ColumnMarker, Width, Height);
        Pictures.Register(FreeCellMarker, Width, Height);
        Pictures.Register(FoundationMarker, Width, Height);
        Pictures.Register(HintBorder, Width + 2 * HaloPx, Height + 2 * HaloPx);
        Pictures.Register(SlotHighlight, Width + 2 * HaloPx, Height + 2 * HaloPx);
        Pictures.Register(FocusRing, Width + 2 * FocusPx, Height + 2 * FocusPx);
    }

    private static string[] MakeIds(string prefix, int count)
    {
        var ids = new string[count];
        for (int i = 0; i < count; i++) ids[i] = prefix + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        return ids;
    }
}
