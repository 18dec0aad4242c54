using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Play;

/// <summary>
/// What every game's layout measures alike as its scene starts: the screen, and the card at the scale the
/// table draws it. A game's layout adds where its slots lie.
/// </summary>
public abstract class LayoutBase
{
    /// <param name="screen">The screen's size in pixels; a world unit is 100 of them.</param>
    /// <param name="cardScale">The scale every piece and slot marker takes.</param>
    /// <param name="card">One card's size in world units at that scale.</param>
    protected LayoutBase(Vector2 screen, float cardScale, Vector2 card)
    {
        ScreenWidth = screen.X;
        ScreenHeight = screen.Y;
        CardScale = cardScale;
        CardWidth = card.X;
        CardHeight = card.Y;
    }

    public float ScreenWidth { get; }
    public float ScreenHeight { get; }

    /// <summary>The scale every piece and slot marker takes.</summary>
    public float CardScale { get; }

    public float CardWidth { get; }
    public float CardHeight { get; }

    /// <summary>The virtual screen, and <paramref name="cardPicture"/> measured at <paramref name="cardTemplate"/>'s scale.</summary>
    protected static (Vector2 Screen, float Scale, Vector2 Card) MeasureScreen(string? cardPicture, Node cardTemplate)
    {
        var (scale, card) = CardSize.Measure(cardPicture, cardTemplate, VirtualScreen.Width);
        return (new Vector2(VirtualScreen.Width, VirtualScreen.Height), scale, card);
    }
}
