namespace Marrowdeck.Platform;

/// <summary>The running app's one random generator behind every shuffle; seeded only by the command line.</summary>
public static class GameRandom
{
    public static void Seed(int seed) => Engine.Current.Random = new Random(seed);

    public static void Unseed() => Engine.Current.Random = new Random();

    /// <summary>
    /// A uniform integer r with a ≤ r &lt; b; a itself when a = b.
    /// With a above b the range is empty and the upper bound b is returned.
    /// </summary>
    public static int Range(int a, int b)
    {
        if (a >= b) return a == b ? a : b;
        return Engine.Current.Random.Next(a, b);
    }
}
