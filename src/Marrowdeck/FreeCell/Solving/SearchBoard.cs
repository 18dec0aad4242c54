using System.Numerics;
using System.Runtime.CompilerServices;

namespace Marrowdeck.FreeCell.Solving;

/// <summary>
/// The search's own board: the columns as fixed rows of bytes, the free cells, and how many cards of each
/// suit are home. Cards are values 0–51 as everywhere (rank = v / 4, suit = v % 4, colour = suit / 2). It
/// applies moves, makes the safe moves home, packs itself into 64 bytes, and gives its canonical key, in
/// which the order of the columns and of the free cells does not count.
/// </summary>
internal sealed class SearchBoard
{
    public const int Columns = Piles.Columns;
    public const int Cells = Piles.FreeCells;

    /// <summary>The tallest a column gets: seven dealt cards with a queen-to-ace run on them.</summary>
    public const int Height = 20;

    /// <summary>Bytes of a packed board: eight column lengths, the 52 cards at most, four cells.</summary>
    public const int PackedBytes = 64;

    public const byte NoCard = 0xFF;

    /// <summary>A move's target slot for the foundation of the card's own suit.</summary>
    public const int Home = Piles.FirstFoundation;

    public readonly byte[] Cards = new byte[Columns * Height + sizeof(ulong)];
    public readonly byte[] Length = new byte[Columns];
    public readonly byte[] Cell = new byte[Cells];

    /// <summary>Cards of each suit on the foundations: the rank the suit needs next.</summary>
    public readonly byte[] Done = new byte[4];

    public int CardsLeft;

    // Each column's two hashes, kept from one key to the next; a bit of _changed marks a column whose cards
    // have changed since its hashes were worked out.
    private readonly ulong[] _high = new ulong[Columns], _low = new ulong[Columns];
    private int _changed = AllColumns;

    private const int AllColumns = (1 << Columns) - 1;

    public void Load(Position position)
    {
        _changed = AllColumns;
        Array.Clear(Done);
        CardsLeft = 0;
        for (int c = 0; c < Columns; c++)
        {
            var list = position[c];
            if (list.Count > Height) throw new ArgumentException("a column is taller than play can make it", nameof(position));
            Length[c] = (byte)list.Count;
            for (int i = 0; i < list.Count; i++) Cards[c * Height + i] = (byte)list[i];
            CardsLeft += list.Count;
        }
        for (int k = 0; k < Cells; k++)
        {
            var list = position[Piles.FirstFreeCell + k];
            Cell[k] = list.Count > 0 ? (byte)list[^1] : NoCard;
            if (list.Count > 0) CardsLeft++;
        }
        for (int f = Piles.FirstFoundation; f < Piles.Slots; f++)
            if (position[f].Count > 0) Done[position[f][0] % 4] = (byte)position[f].Count;
    }

    public void CopyFrom(SearchBoard other)
    {
        other.Cards.AsSpan().CopyTo(Cards);
        other.Length.AsSpan().CopyTo(Length);
        other.Cell.AsSpan().CopyTo(Cell);
        other.Done.AsSpan().CopyTo(Done);
        other._high.AsSpan().CopyTo(_high);
        other._low.AsSpan().CopyTo(_low);
        _changed = other._changed;
        CardsLeft = other.CardsLeft;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Top(int column) => Cards[column * Height + Length[column] - 1];

    public int EmptyCells()
    {
        int n = 0;
        for (int k = 0; k < Cells; k++)
            if (Cell[k] == NoCard) n++;
        return n;
    }

    public int EmptyColumns()
    {
        int n = 0;
        for (int c = 0; c < Columns; c++)
            if (Length[c] == 0) n++;
        return n;
    }

    /// <summary>Length of the run at the top of <paramref name="column"/> that builds down in alternating colours.</summary>
    public int TopRun(int column)
    {
        int n = Length[column];
        if (n == 0) return 0;
        int at = column * Height + n - 1, run = 1;
        while (run < n && Fits(Cards[at - run], Cards[at - run + 1])) run++;
        return run;
    }

    /// <summary><paramref name="card"/> may lie on <paramref name="top"/> in a column.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Fits(int top, int card) => (top >> 2) - (card >> 2) == 1 && ((top ^ card) & 2) != 0;

    /// <summary>The card may go home now.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool GoesHome(int card) => Done[card & 3] == card >> 2;

    /// <summary>
    /// The card may go home and no win needs it in play any more. Only the two cards of the other colour one
    /// rank below could ever lie on it. When both are home already, it is safe; it is safe too when both are
    /// next for their foundations and the cards that could lie on them (this colour, two ranks below) are
    /// all home: such a card can always go home rather than onto this one. Aces and twos are always safe.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsSafeHome(int card)
    {
        int rank = card >> 2;
        if (Done[card & 3] != rank) return false;
        if (rank <= 1) return true;
        int other = (card & 2) ^ 2, lowest = Math.Min(Done[other], Done[other + 1]);
        return lowest >= rank || (lowest == rank - 1 && Done[card & 3 ^ 1] >= rank - 1);
    }

    /// <summary>
    /// Moves <paramref name="count"/> cards from slot <paramref name="from"/> (a column or free cell) to
    /// <paramref name="to"/> (a column, a free cell, or <see cref="Home"/>); the caller has checked it is legal.
    /// </summary>
    public void Apply(int from, int to, int count)
    {
        Span<byte> moving = stackalloc byte[Height];
        if (from < Columns)
        {
            int n = Length[from] - count;
            Cards.AsSpan(from * Height + n, count).CopyTo(moving);
            Length[from] = (byte)n;
            _changed |= 1 << from;
        }
        else
        {
            moving[0] = Cell[from - Columns];
            Cell[from - Columns] = NoCard;
        }
        if (to < Columns)
        {
            moving[..count].CopyTo(Cards.AsSpan(to * Height + Length[to]));
            Length[to] += (byte)count;
            _changed |= 1 << to;
        }
        else if (to < Home) Cell[to - Columns] = moving[0];
        else
        {
            Done[moving[0] & 3]++;
            CardsLeft--;
        }
    }

    /// <summary>
    /// Sends every card home that <see cref="IsSafeHome"/> allows, until none is left; each move is appended
    /// to <paramref name="moves"/> (packed as in <see cref="MoveCode"/>) when it is given.
    /// </summary>
    public void MakeSafeMoves(List<int>? moves)
    {
        bool moved = true;
        while (moved)
        {
            moved = false;
            for (int c = 0; c < Columns; c++)
            {
                while (Length[c] > 0 && IsSafeHome(Top(c)))
                {
                    Apply(c, Home, 1);
                    moves?.Add(MoveCode.Of(c, Home, 1));
                    moved = true;
                }
            }
            for (int k = 0; k < Cells; k++)
            {
                if (Cell[k] == NoCard || !IsSafeHome(Cell[k])) continue;
                Apply(Columns + k, Home, 1);
                moves?.Add(MoveCode.Of(Columns + k, Home, 1));
                moved = true;
            }
        }
    }

    /// <summary>
    /// The 128-bit key of the position, the same whichever columns and cells hold what: each column's cards
    /// and each cell's card are hashed alone, and the hashes are summed.
    /// </summary>
    public (ulong High, ulong Low) Key()
    {
        ulong high = 0, low = 0;
        for (int c = 0; c < Columns; c++)
        {
            if ((_changed & 1 << c) != 0) HashColumn(c);
            high += _high[c];
            low += _low[c];
        }
        _changed = 0;
        for (int k = 0; k < Cells; k++)
        {
            if (Cell[k] == NoCard) continue;
            high += Mix(0xA4093822299F31D0UL + Cell[k]);
            low += Mix(0x082EFA98EC4E6C89UL ^ ((ulong)Cell[k] << 32));
        }
        return (high, low);
    }

    /// <summary>A column's two hashes; an empty column counts for nothing, as its place among the others does not matter.</summary>
    private void HashColumn(int c)
    {
        int n = Length[c];
        if (n == 0)
        {
            _high[c] = _low[c] = 0;
            return;
        }
        // Eight cards at a time; the bytes past the column's top are masked off, and the padding at the end
        // of Cards keeps the last column's reads inside the array.
        ref byte start = ref Cards[c * Height];
        ulong a = 0x243F6A8885A308D3UL, b = 0x13198A2E03707344UL;
        for (int i = 0; i < n; i += sizeof(ulong))
        {
            ulong word = Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref start, i));
            if (n - i < sizeof(ulong)) word &= (1UL << ((n - i) * 8)) - 1;
            a = (a ^ word) * 0x9E3779B97F4A7C15UL;
            b = BitOperations.RotateLeft(b ^ word, 29) * 0xC2B2AE3D27D4EB4FUL;
        }
        _high[c] = Mix(a + (ulong)n);
        _low[c] = Mix(b ^ ((ulong)n << 56));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Mix(ulong x)
    {
        x ^= x >> 30;
        x *= 0xBF58476D1CE4E5B9UL;
        x ^= x >> 27;
        x *= 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    /// <summary>Writes the board into <see cref="PackedBytes"/> bytes; the foundations follow from the cards that are missing.</summary>
    public void Pack(Span<byte> into)
    {
        Length.AsSpan().CopyTo(into);
        int at = Columns;
        for (int c = 0; c < Columns; c++)
        {
            Cards.AsSpan(c * Height, Length[c]).CopyTo(into[at..]);
            at += Length[c];
        }
        Cell.AsSpan().CopyTo(into[at..]);
    }

    public void Unpack(ReadOnlySpan<byte> from)
    {
        _changed = AllColumns;
        from[..Columns].CopyTo(Length);
        Span<byte> home = stackalloc byte[4];
        home.Fill(13);
        int at = Columns;
        CardsLeft = 0;
        for (int c = 0; c < Columns; c++)
        {
            int n = Length[c];
            from.Slice(at, n).CopyTo(Cards.AsSpan(c * Height));
            for (int i = 0; i < n; i++) home[from[at + i] & 3]--;
            at += n;
            CardsLeft += n;
        }
        from.Slice(at, Cells).CopyTo(Cell);
        for (int k = 0; k < Cells; k++)
        {
            if (Cell[k] == NoCard) continue;
            home[Cell[k] & 3]--;
            CardsLeft++;
        }
        for (int s = 0; s < 4; s++) Done[s] = home[s];
    }

    /// <summary>
    /// How far the board looks from a win, lower being better: the cards still out, the cards that lie on a
    /// lower card of their column (each must move again before it can go home), how deep the cards the
    /// foundations need next and next but one are buried, the free cells in use, the empty columns, and the
    /// cards under each column's top run.
    /// </summary>
    public int Score(in Weights weights)
    {
        int blocked = 0, buried = 0, nextBuried = 0, under = 0;
        for (int c = 0; c < Columns; c++)
        {
            int lowest = 99, at = c * Height, n = Length[c];
            if (weights.Under != 0) under += n - TopRun(c);
            for (int i = 0; i < n; i++)
            {
                int card = Cards[at + i], rank = card >> 2, needed = Done[card & 3];
                if (rank > lowest) blocked++;
                else lowest = rank;
                if (rank == needed) buried += n - 1 - i;
                else if (rank == needed + 1) nextBuried += n - 1 - i;
            }
        }
        int cellsUsed = Cells - EmptyCells();
        return weights.Left * CardsLeft + weights.Blocked * blocked + weights.Buried * buried + weights.NextBuried * nextBuried
            + weights.Cell * cellsUsed - weights.Empty * EmptyColumns() + weights.Under * under;
    }
}
