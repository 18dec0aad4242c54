using Marrowdeck.Cards;

namespace Marrowdeck.Klondike.Solving;

/// <summary>
/// The position's key: a packing in 128 bits that two positions share exactly when they play alike, whichever
/// column holds what. Every face-up column card below a king says which of the two cards it may lie on it lies
/// on (or none, when it lies at the foot of its column, in the waste, on a foundation or face down); a king
/// says whether it is in a column. With the face-down count of each column, the foundations' heights and the
/// talon's pointer that fixes everything: the foot of a column of face-down cards is the card dealt there,
/// an empty column's foot is a king or the card dealt there, and what is neither in a column nor home is in
/// the talon, in its own order.
/// </summary>
internal sealed partial class SearchBoard
{
    private const int BelowKings = CardValue.King * 4;

    private readonly byte[] _lieOn = new byte[Piles.Cards];

    public (ulong High, ulong Low) Key()
    {
        Array.Clear(_lieOn);
        for (int c = 0; c < Piles.Columns; c++)
        {
            int first = c * ColumnRoom, n = _length[c];
            if (n == 0) continue;
            int foot = _cards[first + _down[c]];
            if (foot >= BelowKings) _lieOn[foot] = 1;
            for (int i = _down[c] + 1; i < n; i++) _lieOn[_cards[first + i]] = (byte)(1 + (_cards[first + i - 1] & 1));
        }
        ulong high = 0;
        for (int group = 0; group < 8; group++)
        {
            int v = group * 5;
            high = high << 8 | (uint)(_lieOn[v] + 3 * (_lieOn[v + 1] + 3 * (_lieOn[v + 2] + 3 * (_lieOn[v + 3] + 3 * _lieOn[v + 4]))));
        }
        ulong low = 0;
        for (int v = BelowKings - 1; v >= 40; v--) low = low * 3 + _lieOn[v];
        for (int v = BelowKings; v < Piles.Cards; v++) low = low << 1 | (uint)_lieOn[v];
        ulong down = 0;
        for (int c = Piles.Columns - 1; c >= 1; c--) down = down * (uint)(c + 1) + (uint)_down[c];
        low = low << 13 | down;
        for (int s = 0; s < Piles.Foundations; s++) low = low << 4 | (uint)_home[s];
        low = low << 5 | (uint)TalonReach.Canonical(_talonCount, _pointer, DrawThree);
        // The low ranks' places sit in the high word's top bits, which the table's probe barely looks at: folding
        // a mix of the high word into the low one spreads positions that differ only there. Keeping the high
        // word as it is leaves the key one-to-one.
        return (high, low ^ Mix(high));
    }

    private static ulong Mix(ulong x)
    {
        x ^= x >> 31;
        x *= 0x7FB5D329728EA185UL;
        return x ^ (x >> 27);
    }
}
