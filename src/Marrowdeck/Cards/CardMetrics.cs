using Marrowdeck.Platform;

namespace Marrowdeck.Cards;

/// <summary>A card's scale and size on this screen, measured from its face picture and the piece template at start-up.</summary>
public readonly record struct CardMetrics(float Scale, float Width, float Height)
{
    /// <summary>Screen width at which the template's own scale is kept.</summary>
    public const float ReferenceWidth = 800f;

    /// <summary>The template's scale grows with the screen's width; the face picture's world size at that scale.</summary>
    public static CardMetrics Measure(string? face, Node template)
    {
        var card = Pictures.WorldSizeOf(face);
        float scale = template.LocalScale.X * VirtualScreen.Width / ReferenceWidth;
        return new CardMetrics(scale, card.X * scale, card.Y * scale);
    }
}
