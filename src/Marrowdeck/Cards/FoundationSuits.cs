namespace Marrowdeck.Cards;

/// <summary>
/// The automatic finish of Klondike and FreeCell: which suit each foundation builds, and the board once
/// every card has gone home.
/// </summary>
public static class FoundationSuits
{
    /// <summary>
    /// The suit of each of the <paramref name="count"/> foundations from slot <paramref name="first"/>: the
    /// suit of its ace, or, while it is empty, the lowest suit no foundation holds yet, in order. Every card
    /// of the finish so has a foundation of its own suit.
    /// </summary>
    public static List<int> Assign(List<int>[] slots, int first, int count)
    {
        var suits = new List<int>(count);
        for (int s = first; s < first + count; s++)
            suits.Add(slots[s].Count > 0 ? CardValue.Suit(slots[s][0]) : -1);
        int next = 0;
        for (int d = 0; d < suits.Count; d++)
        {
            if (suits[d] >= 0) continue;
            while (suits.Contains(next)) next++;
            suits[d] = next;
        }
        return suits;
    }

    /// <summary>Empties slots 0 to <paramref name="first"/> − 1 and fills each foundation with its suit from ace to king.</summary>
    public static void SendHome(List<int>[] slots, int first, List<int> suits)
    {
        for (int s = 0; s < first; s++) slots[s].Clear();
        for (int d = 0; d < suits.Count; d++)
        {
            var foundation = slots[first + d];
            foundation.Clear();
            for (int rank = CardValue.Ace; rank <= CardValue.King; rank++) foundation.Add(CardValue.Of(rank, suits[d]));
        }
    }
}
