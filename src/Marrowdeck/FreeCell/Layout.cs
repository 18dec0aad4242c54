using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.FreeCell;

/// <summary>
/// Where FreeCell's cards and slots lie on the screen's shape: the cards' scale and size, the fan of a
/// column, and the anchor of every slot. Eight columns and nine equal gaps fill a portrait screen's width (a
/// landscape one caps the gaps and centres the columns); the top row holds the free cells, packed to the left
/// with half gaps, and the foundations above columns 4–7. The pieces wait for a deal at the origin, off the left edge.
/// </summary>
public sealed class Layout : LayoutBase
{
    /// <summary>
    /// Scale of the card piece template. On the 1080-wide screen it makes a 100 px card 1.08 units wide,
    /// leaving gaps of 0.24 units between the eight columns.
    /// </summary>
    public const float TemplateScale = 0.8f;

    /// <summary>A covered column card shows a third of its height.</summary>
    private const float FanParts = 3f;

    /// <summary>The longest column there can be: seven dealt cards under a run from a king's queen down.</summary>
    private const int LongestColumn = 7 + 12;

    private readonly Vector2[] _anchors = new Vector2[Piles.Slots];

    private Layout(float cardScale, Vector2 card, Vector2 screen)
        : base(cardScale, card) => Fit(screen);

    /// <summary>A layout for a screen of this size, made without the running app: a board played off screen, as a solution's proof.</summary>
    public static Layout ForScreen(Vector2 screen, float cardScale, Vector2 card) => new(cardScale, card, screen);

    protected override float WidestShare => 1.24f;

    protected override void PlaceSlots()
    {
        float w = CardWidth, h = CardHeight;
        float halfWidth = ScreenWidth / 200, halfHeight = ScreenHeight / 200;
        int columns = Piles.Columns;
        var (p, shift) = SpreadColumns(columns);
        ColumnGap = p;
        // A landscape screen is short: the top row keeps a narrower margin above it.
        float y = halfHeight - (IsLandscape ? 0.7f : 1f) * h, columnY = y - 1.2f * h;
        for (int i = 0; i < columns; i++)
            _anchors[i] = new Vector2(-halfWidth + w / 2 + (i + 1) * p + i * w + shift, columnY);
        for (int i = 0; i < Piles.FreeCells; i++)
        {
            _anchors[Piles.FirstFreeCell + i] = new Vector2(-halfWidth + w / 2 + (i + 1) * p / 2 + i * w + shift, y);
            _anchors[Piles.FirstFoundation + i] = new Vector2(_anchors[4 + i].X, y);
        }
        Origin = new Vector2(-halfWidth - p - w / 2, _anchors[Piles.FirstFreeCell].Y);
        FanStep = FitFan(CardHeight / FanParts, columnY, LongestColumn);
    }

    /// <summary>Measures the card picture as <paramref name="cardTemplate"/> scales it, and lays the table out on the screen as it is.</summary>
    public static Layout Measure(string? cardPicture, Node cardTemplate)
    {
        var (scale, card) = MeasureCard(cardPicture, cardTemplate);
        return new Layout(scale, card, VirtualScreen.Size);
    }

    /// <summary>How far each card of a column lies below the one it covers.</summary>
    public float FanStep { get; private set; }

    /// <summary>The gap between two columns, and between the outer ones and the screen's edges.</summary>
    public float ColumnGap { get; private set; }

    /// <summary>Where the pieces wait for a deal: left of the screen, level with the free cells.</summary>
    public Vector2 Origin { get; private set; }

    /// <summary>Where slot <paramref name="slot"/> lies: a column's first card, a free cell's or foundation's only one.</summary>
    public Vector2 Anchor(int slot) => _anchors[slot];
}
