namespace Marrowdeck.Klondike.Solving;

/// <summary>
/// Which talon cards the stock can bring to the top of the waste, and with which presses. The talon is the
/// stock and the waste in the order they are drawn; the pointer counts the waste. A press turns three cards
/// when three or more are left in the stock under draw three, otherwise one, and an empty stock turns the
/// waste back over without limit, so the presses go round a cycle.
/// </summary>
internal static class TalonReach
{
    /// <summary>Where the pointer goes on a press on the stock: forward by the cards drawn, or back to 0 from the end.</summary>
    public static int Next(int count, int pointer, bool drawThree) =>
        pointer == count ? 0 : pointer + (drawThree && count - pointer >= 3 ? 3 : 1);

    /// <summary>A bit for each waste count the presses can reach from <paramref name="pointer"/>; bit q set means talon card q − 1 can be on top.</summary>
    public static uint Tops(int count, int pointer, bool drawThree)
    {
        if (count == 0) return 0;
        uint seen = 0;
        for (int p = pointer; (seen & (1u << p)) == 0; p = Next(count, p, drawThree)) seen |= 1u << p;
        return seen & ~1u;
    }

    /// <summary>
    /// The pointer that stands for <paramref name="pointer"/> in a position's key: two pointers from which the
    /// same tops can be reached lead to the same positions. Under draw one that is every pointer; under draw
    /// three every pointer the cycle from an empty waste passes.
    /// </summary>
    public static int Canonical(int count, int pointer, bool drawThree)
    {
        if (!drawThree || pointer == 0) return 0;
        return (Tops(count, 0, true) & (1u << pointer)) != 0 ? 0 : pointer;
    }
}
