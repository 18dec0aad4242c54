using Marrowdeck.Platform;

namespace Marrowdeck.Cards;

/// <summary>The range every game's deal numbers are drawn from and checked against.</summary>
public static class DealNumbers
{
    public const int First = 1;
    public const int Last = int.MaxValue;

    public static bool IsValid(long number) => number is >= First and <= Last;

    /// <summary>A number drawn from the app's random generator, so a seeded run deals the same games.</summary>
    public static int Random() => GameRandom.Range(First, Last);
}
