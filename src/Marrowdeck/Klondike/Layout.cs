using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Klondike;

/// <summary>
/// Where the Klondike table lies on screen, measured once when the scene starts from the screen and the
/// card picture: the card size, how far columns and the waste fan their cards, and the anchors of the
/// slots, the stock and the waste. Seven card widths and eight equal gaps fill the screen; the top row
/// holds the foundations, the waste and the stock.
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

    private readonly Vector2[] _anchors = new Vector2[Piles.BoardSlots];

    private Layout(Vector2 screen, float cardScale, Vector2 card)
        : base(screen, cardScale, card)
    {
        FanStep = CardHeight / FanParts;
        WasteFanStep = CardWidth / WasteFanParts;
        RowHeight = CardHeight;

        float w = CardWidth, h = RowHeight;
        float halfWidth = ScreenWidth / 200, halfHeight = ScreenHeight / 200;
        float p = ColumnGap = (ScreenWidth / 100 - Piles.Columns * w) / (Piles.Columns + 1);
        for (int c = 0; c < Piles.Columns; c++)
            _anchors[c] = new Vector2(ColumnX(c, w, p, halfWidth), halfHeight - 2.2f * h);
        for (int d = 0; d < Piles.Foundations; d++)
            _anchors[Piles.FirstFoundation + d] = new Vector2(ColumnX(d, w, p, halfWidth), halfHeight - h);
        StockAnchor = new Vector2(halfWidth - p - w / 2, halfHeight - h);
        WasteAnchor = new Vector2(StockAnchor.X - p - w, halfHeight - h);
    }

    /// <summary>How far down a column each card lies below the one it covers.</summary>
    public float FanStep { get; }

    /// <summary>How far left of the newest waste card each older fanned one lies.</summary>
    public float WasteFanStep { get; }

    /// <summary>The gap between two columns, and at either edge.</summary>
    public float ColumnGap { get; }

    /// <summary>The height of the top row, which the columns start below.</summary>
    public float RowHeight { get; }

    /// <summary>The anchor of each board slot: the top of a column, the place of a foundation.</summary>
    public IReadOnlyList<Vector2> SlotAnchors => _anchors;

    public Vector2 StockAnchor { get; }
    public Vector2 WasteAnchor { get; }

    /// <summary>Measures the virtual screen and <paramref name="cardPicture"/> drawn at the template's scale.</summary>
    public static Layout Measure(string? cardPicture, Node cardTemplate)
    {
        var (screen, scale, card) = MeasureScreen(cardPicture, cardTemplate);
        return new Layout(screen, scale, card);
    }

    /// <summary>A layout for a board model that is never drawn, such as a solution played through off the frame loop: the virtual screen with unit cards.</summary>
    public static Layout Unmeasured() => new(new Vector2(VirtualScreen.Width, VirtualScreen.Height), 1, Vector2.One);

    /// <summary>The camera shows the whole screen height; the felt overfills the screen's width by a quarter and is never shrunk.</summary>
    public void FitScreen(Camera camera, Node? felt)
    {
        camera.HalfHeight = ScreenHeight / 200;
        TableFelt.Fit(felt, ScreenWidth);
    }

    /// <summary>The anchor of a board slot; anything else (the stock's slots) lies at the stock.</summary>
    public Vector2 AnchorOf(int slot) => Piles.IsOnBoard(slot) ? _anchors[slot] : StockAnchor;

    private static float ColumnX(int c, float w, float p, float halfWidth) => w / 2 + (c + 1) * p + c * w - halfWidth;
}
