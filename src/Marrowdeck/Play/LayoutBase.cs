using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Play;

/// <summary>
/// What every game's layout measures alike: the card at the scale the table draws it, and the screen's
/// shape. The cards keep their size in world units; a wider screen is shown at a larger zoom instead, up to
/// the game's <see cref="WidestShare"/> of the screen's height, so every piece and flight stays as it is
/// and only the places change. A game's layout adds where its slots lie, laid out again for each shape.
/// </summary>
public abstract class LayoutBase
{
    /// <summary>In a landscape table the gap between columns grows up to this share of a card's width.</summary>
    private const float WidestGapShare = 0.5f;

    /// <param name="cardScale">The scale every piece and slot marker takes.</param>
    /// <param name="card">One card's size in world units at that scale.</param>
    protected LayoutBase(float cardScale, Vector2 card)
    {
        CardScale = cardScale;
        CardWidth = card.X;
        CardHeight = card.Y;
    }

    /// <summary>The screen's size in world pixels (a world unit is 100 of them) at the current zoom.</summary>
    public float ScreenWidth { get; private set; }
    public float ScreenHeight { get; private set; }

    /// <summary>Screen pixels per world pixel: 1 on the portrait screen.</summary>
    public float Zoom { get; private set; } = 1f;

    /// <summary>True when the screen is wider than high: the top rows sit closer to the top edge.</summary>
    public bool IsLandscape { get; private set; }

    /// <summary>The world height of the play bar's top edge; every card lies above it.</summary>
    public float FloorY { get; private set; }

    /// <summary>The scale every piece and slot marker takes.</summary>
    public float CardScale { get; }

    public float CardWidth { get; }
    public float CardHeight { get; }

    /// <summary>How wide a screen, as a share of its height, the cards still grow with; beyond it the table spreads.</summary>
    protected abstract float WidestShare { get; }

    /// <summary>Takes the shape of <paramref name="screen"/> (virtual pixels) and places the slots on it.</summary>
    public void Fit(Vector2 screen)
    {
        Zoom = MathF.Max(1f, MathF.Min(screen.X, WidestShare * screen.Y) / VirtualScreen.PortraitWidth);
        ScreenWidth = screen.X / Zoom;
        ScreenHeight = screen.Y / Zoom;
        IsLandscape = screen.X > screen.Y;
        FloorY = (PlayBarHeight.For(screen.X) - screen.Y / 2f) / Zoom / VirtualScreen.PixelsPerUnit;
        PlaceSlots();
    }

    /// <summary>The camera shows the whole screen at the zoom; the felt overfills its width by a quarter and is never shrunk.</summary>
    public void FitCamera(Camera camera, Node? felt)
    {
        camera.HalfHeight = ScreenHeight / 200;
        TableFelt.Fit(felt, ScreenWidth);
    }

    /// <summary>Works out where every slot lies on the current screen.</summary>
    protected abstract void PlaceSlots();

    /// <summary>
    /// The gap between <paramref name="columns"/> columns, and how far right of where equal gaps at the edges
    /// would put them they lie: on a portrait screen the gaps fill the width (no shift); a landscape screen
    /// caps them and centres the columns.
    /// </summary>
    protected (float Gap, float Shift) SpreadColumns(int columns)
    {
        float natural = (ScreenWidth / 100 - columns * CardWidth) / (columns + 1);
        if (!IsLandscape || natural <= WidestGapShare * CardWidth) return (natural, 0f);
        float gap = WidestGapShare * CardWidth;
        return (gap, (columns + 1) * (natural - gap) / 2);
    }

    /// <summary>
    /// The step between the cards of a fanned column: <paramref name="natural"/>, or less where a column of
    /// <paramref name="cards"/> from <paramref name="headY"/> would reach down into the play bar.
    /// </summary>
    protected float FitFan(float natural, float headY, int cards)
    {
        float room = headY - CardHeight / 2 - FloorY - 0.05f * CardHeight;
        return MathF.Min(natural, room / (cards - 1));
    }

    /// <summary><paramref name="cardPicture"/> measured at <paramref name="cardTemplate"/>'s scale on the portrait screen.</summary>
    protected static (float Scale, Vector2 Card) MeasureCard(string? cardPicture, Node cardTemplate) =>
        CardSize.Measure(cardPicture, cardTemplate, VirtualScreen.PortraitWidth);
}
