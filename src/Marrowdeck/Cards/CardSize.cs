using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Cards;

/// <summary>How big the cards are drawn: in proportion to the screen's width, against an 800-pixel reference.</summary>
public static class CardSize
{
    /// <summary>Screen width at which the card template keeps its own scale.</summary>
    public const float ReferenceWidth = 800f;

    /// <summary>The scale every piece and slot marker takes, and one card's size in world units at that scale.</summary>
    public static (float Scale, Vector2 Size) Measure(string? picture, Node template, float screenWidth)
    {
        float scale = template.LocalScale.X * screenWidth / ReferenceWidth;
        return (scale, Pictures.WorldSizeOf(picture) * scale);
    }
}
