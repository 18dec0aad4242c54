namespace Marrowdeck.Shell.Statistics;

/// <summary>Counting that stops at the limit instead of wrapping round, and never goes below nothing.</summary>
public static class Tally
{
    public static int Add(int count, int more) => (int)Math.Clamp((long)count + more, 0, int.MaxValue);

    public static long Add(long sum, long more) => more > 0 && sum > long.MaxValue - more ? long.MaxValue : Math.Max(0, sum + more);
}
