namespace Marrowdeck.Platform;

/// <summary>The one shared random generator behind every shuffle; seeded only by the command line.</summary>
public static class GameRandom
{
    private static Random _random = new();

    public static void Seed(int seed) => _random = new Random(seed);

    public static void Unseed() => _random = new Random();

    /// <summary>
    /// A uniform integer r with a ≤ r &lt; b; a itself when a = b.
    /// With a above b the range is empty and the upper bound b is returned.
    /// </summary>
    public static int Range(int a, int b)
    {
        if (a >= b) return a == b ? a : b;
        return _random.Next(a, b);
    }
}
