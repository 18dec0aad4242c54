using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Spider;

/// <summary>
/// Where Spider's table lies on the screen's shape: the card's size and scale, the steps between the cards
/// of a column and between piles, the ten column heads and the stock's place. Ten card widths and eleven
/// equal gaps fill a portrait screen's width (a landscape one caps the gaps and centres the columns); the
/// stock sits above column 9.
/// </summary>
public sealed class Layout : LayoutBase
{
    /// <summary>
    /// Scale of the card piece template. On the 1080-wide screen it makes a 100 px card one unit wide: ten
    /// columns with gaps of 0.07 units, and the stock and completed suits clear above the column heads.
    /// </summary>
    public const float TemplateScale = 0.74f;

    // A face-up card shows this share of its height under the next one: its height divided by it.
    private const float FaceUpShare = 2.8f;

    /// <summary>The longest column a landscape table makes room for: the five face-down cards of a deal under nineteen face up.</summary>
    private const int LongestFaceDown = 5;
    private const int LongestFaceUp = 19;

    private readonly Vector2[] _heads = new Vector2[Piles.Columns];

    private Layout(float cardScale, Vector2 card)
        : base(cardScale, card)
    {
        PileStep = CardWidth * 0.5f;
        Fit(VirtualScreen.Size);
    }

    protected override float WidestShare => 1.33f;

    protected override void PlaceSlots()
    {
        float w = CardWidth, h = CardHeight;
        int n = Piles.Columns;
        var (gap, shift) = SpreadColumns(n);
        Gap = gap;
        float halfWidth = ScreenWidth / 200, halfHeight = ScreenHeight / 200;
        // A landscape screen is short: the stock's row keeps a narrower margin and the columns follow close below.
        float headY = IsLandscape ? halfHeight - 1.9f * h : halfHeight - 2.4f * h;
        for (int i = 0; i < n; i++)
            _heads[i] = new Vector2(w * 0.5f + ((i + 1) * Gap + i * w - halfWidth) + shift, headY);
        float stockY = IsLandscape ? halfHeight - 0.7f * h : halfHeight - h * 0.5f - 15 * Gap;
        StockOrigin = new Vector2(_heads[n - 1].X - w * 0.5f, stockY);

        // A face-down card shows a third of a face-up card's step.
        float natural = CardHeight / FaceUpShare;
        float fitted = (headY - h / 2 - FloorY - 0.05f * h) / (LongestFaceDown / 3f + LongestFaceUp - 1);
        FaceUpStep = IsLandscape ? MathF.Min(natural, fitted) : natural;
        FaceDownStep = FaceUpStep / 3;
    }

    /// <summary>Measures the card picture as the template shows it, and lays the table out on the screen as it is.</summary>
    public static Layout Measure(string? facePicture, Node cardTemplate)
    {
        var (scale, card) = MeasureCard(facePicture, cardTemplate);
        return new Layout(scale, card);
    }

    /// <summary>The gap between two columns, and between the screen's edge and the outer ones.</summary>
    public float Gap { get; private set; }

    /// <summary>Vertical step between face-up cards.</summary>
    public float FaceUpStep { get; private set; }

    /// <summary>Vertical step between face-down cards, and between the cards of a folded stretch.</summary>
    public float FaceDownStep { get; private set; }

    /// <summary>Horizontal step between stock piles and between completed suits.</summary>
    public float PileStep { get; }

    /// <summary>Where the first card of each column lies.</summary>
    public IReadOnlyList<Vector2> Heads => _heads;

    /// <summary>The stock's first pile; the piles and the completed suits lie on its line.</summary>
    public Vector2 StockOrigin { get; private set; }

    /// <summary>Is the pointer over column <paramref name="c"/>; only the x distance counts.</summary>
    public bool IsOver(Vector2 position, int c) => MathF.Abs(position.X - _heads[c].X) <= CardWidth * 0.5f + Gap;

    /// <summary>The stock pile of row <paramref name="pile"/>: rows lie right to left.</summary>
    public Vector2 Pile(int pile) => new(StockOrigin.X - pile * PileStep, StockOrigin.Y);

    /// <summary>Where the <paramref name="suit"/>-th completed suit lies: suits overlap left to right above column 0.</summary>
    public Vector2 CollectedSuit(int suit) => new(_heads[0].X + suit * PileStep, StockOrigin.Y);

    /// <summary>Where undealt card <paramref name="id"/> waits: in the pile of its row, the next card in front.</summary>
    public Vector3 StockPlace(int id) => new(Pile((id - Piles.DealtCards) / Piles.Row), id - Piles.Cards);

    /// <summary>Where the k-th collected card lies, each king in front.</summary>
    public Vector3 CollectedPlace(int k) => new(CollectedSuit(k / Piles.Suit), -(k + 1));
}
