using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Klondike;

/// <summary>
/// Where the Klondike table lies on screen, measured from the screen's shape and the card picture: the card
/// size, how far columns and the waste fan their cards, and the anchors of the slots, the stock and the
/// waste. Seven card widths and eight equal gaps fill a portrait screen (a landscape one caps the gaps and
/// centres the columns); the top row holds the foundations, the waste and the stock.
/// </summary>
public sealed class Layout : LayoutBase
{
    /// <summary>
    /// Scale of the card piece template. On the 1080-wide screen it makes a 100 px card 1.242 units wide,
    /// leaving gaps of about 0.26 units between the seven columns.
    /// </summary>
    public const float TemplateScale = 0.92f;

    /// <summary>Carried and flying cards lie this far in front of the cards at rest.</summary>
    public const float LiftDepth = 60f;

    /// <summary>A covered column card shows the card's height divided by this.</summary>
    private const float FanParts = 3.5f;

    /// <summary>A covered fanned waste card shows the card's width divided by this.</summary>
    private const float WasteFanParts = 3f;

    /// <summary>The longest column there can be: six face-down cards under a king's whole run.</summary>
    private const int LongestColumn = Piles.Columns - 1 + 13;

    private readonly Vector2[] _anchors = new Vector2[Piles.BoardSlots];

    private Layout(float cardScale, Vector2 card)
        : base(cardScale, card)
    {
        WasteFanStep = CardWidth / WasteFanParts;
        RowHeight = CardHeight;
        Fit(VirtualScreen.Size);
    }

    protected override float WidestShare => 1.23f;

    protected override void PlaceSlots()
    {
        float w = CardWidth, h = RowHeight;
        float halfWidth = ScreenWidth / 200, halfHeight = ScreenHeight / 200;
        var (p, shift) = SpreadColumns(Piles.Columns);
        ColumnGap = p;
        // A landscape screen is short: the top row keeps a narrower margin above it.
        float rowY = halfHeight - (IsLandscape ? 0.7f : 1f) * h, columnY = rowY - 1.2f * h;
        for (int c = 0; c < Piles.Columns; c++)
            _anchors[c] = new Vector2(ColumnX(c, w, p, halfWidth) + shift, columnY);
        for (int d = 0; d < Piles.Foundations; d++)
            _anchors[Piles.FirstFoundation + d] = new Vector2(ColumnX(d, w, p, halfWidth) + shift, rowY);
        StockAnchor = new Vector2(halfWidth - p - w / 2 - shift, rowY);
        WasteAnchor = new Vector2(StockAnchor.X - p - w, rowY);
        FanStep = FitFan(CardHeight / FanParts, columnY, LongestColumn);
    }

    /// <summary>How far down a column each card lies below the one it covers.</summary>
    public float FanStep { get; private set; }

    /// <summary>How far left of the newest waste card each older fanned one lies.</summary>
    public float WasteFanStep { get; }

    /// <summary>The gap between two columns, and at either edge.</summary>
    public float ColumnGap { get; private set; }

    /// <summary>The height of the top row, which the columns start below.</summary>
    public float RowHeight { get; }

    /// <summary>The anchor of each board slot: the top of a column, the place of a foundation.</summary>
    public IReadOnlyList<Vector2> SlotAnchors => _anchors;

    public Vector2 StockAnchor { get; private set; }
    public Vector2 WasteAnchor { get; private set; }

    /// <summary>Measures <paramref name="cardPicture"/> drawn at the template's scale and lays the table out on the screen as it is.</summary>
    public static Layout Measure(string? cardPicture, Node cardTemplate)
    {
        var (scale, card) = MeasureCard(cardPicture, cardTemplate);
        return new Layout(scale, card);
    }

    /// <summary>A layout for a board model that is never drawn, such as a solution played through off the frame loop.</summary>
    public static Layout Unmeasured() => new(1, Vector2.One);

    /// <summary>The anchor of a board slot; anything else (the stock's slots) lies at the stock.</summary>
    public Vector2 AnchorOf(int slot) => Piles.IsOnBoard(slot) ? _anchors[slot] : StockAnchor;

    private static float ColumnX(int c, float w, float p, float halfWidth) => w / 2 + (c + 1) * p + c * w - halfWidth;
}
