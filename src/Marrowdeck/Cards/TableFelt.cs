using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Cards;

/// <summary>The table background every game lays behind its cards.</summary>
public static class TableFelt
{
    /// <summary>Enlarges the background so it overfills the screen's width by a quarter; never shrinks it.</summary>
    public static void Fit(Node? background, float screenWidth)
    {
        if (background?.Sprite == null) return;
        float width = Pictures.WorldSizeOf(background.Sprite.Picture).X;
        if (width <= 0) return;
        float k = screenWidth / (width * VirtualScreen.PixelsPerUnit) * 1.25f;
        if (k > 1) background.LocalScale = new Vector3(k, k, 1);
    }
}
