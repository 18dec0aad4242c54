using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.FreeCell;

/// <summary>
/// Where FreeCell's cards and slots lie on this screen, measured once as the scene starts: the cards' scale
/// and size, the fan of a column, and the anchor of every slot. Eight columns and nine equal gaps fill the
/// screen's width; the top row holds the free cells, packed to the left with half gaps, and the foundations
/// above columns 4–7. The pieces wait for a deal at the origin, off the left edge.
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

    private readonly Vector2[] _anchors = new Vector2[Piles.Slots];

    public Layout(Vector2 screen, float cardScale, Vector2 card)
        : base(screen, cardScale, card)
    {
        FanStep = CardHeight / FanParts;

        float w = CardWidth, h = CardHeight;
        float halfWidth = ScreenWidth / 200, halfHeight = ScreenHeight / 200;
        int columns = Piles.Columns;
        float p = ColumnGap = (ScreenWidth / 100 - columns * w) / (columns + 1);
        for (int i = 0; i < columns; i++)
            _anchors[i] = new Vector2(-halfWidth + w / 2 + (i + 1) * p + i * w, halfHeight - 2.2f * h);
        for (int i = 0; i < Piles.FreeCells; i++)
        {
            float y = halfHeight - h;
            _anchors[Piles.FirstFreeCell + i] = new Vector2(-halfWidth + w / 2 + (i + 1) * p / 2 + i * w, y);
            _anchors[Piles.FirstFoundation + i] = new Vector2(_anchors[4 + i].X, y);
        }
        Origin = new Vector2(-halfWidth - p - w / 2, _anchors[Piles.FirstFreeCell].Y);
    }

    /// <summary>Measures the card picture as <paramref name="cardTemplate"/> scales it on the virtual screen.</summary>
    public static Layout Measure(string? cardPicture, Node cardTemplate)
    {
        var (screen, scale, card) = MeasureScreen(cardPicture, cardTemplate);
        return new Layout(screen, scale, card);
    }

    /// <summary>How far each card of a column lies below the one it covers.</summary>
    public float FanStep { get; }

    /// <summary>The gap between two columns, and between the outer ones and the screen's edges.</summary>
    public float ColumnGap { get; }

    /// <summary>Where the pieces wait for a deal: left of the screen, level with the free cells.</summary>
    public Vector2 Origin { get; }

    /// <summary>Where slot <paramref name="slot"/> lies: a column's first card, a free cell's or foundation's only one.</summary>
    public Vector2 Anchor(int slot) => _anchors[slot];
}
