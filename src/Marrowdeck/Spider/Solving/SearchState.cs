using System.Numerics;
using Marrowdeck.Cards;

namespace Marrowdeck.Spider.Solving;

/// <summary>
/// The search's working copy of a position: each column's cards packed into one byte array, its length and
/// face-down count, and per column a cached cost and two hashes, so a move refreshes only the columns it
/// touches. Moves follow the game's rules: a row goes out with empty columns too, a suit completed by a move
/// leaves from the destination, and one completed by a row leaves from the lowest such column only.
/// </summary>
internal sealed class SearchState
{
    /// <summary>Room per column: a column never holds more than the whole deck.</summary>
    public const int Room = Piles.Cards;

    /// <summary>A packed move: bits 0–3 the source column, 4–7 the destination, 8–15 the run's first place; or a deal.</summary>
    public const int DealMove = 1 << 16;

    private const int King = CardValue.King;

    // The heuristic's weights: what a face-down card, a card still to be dealt, and each kind of link between
    // neighbouring face-up cards are judged to cost before the game is won. A card in the stock costs less than
    // one dealt onto a card it does not follow, so a row goes out only once the moves before it stop paying.
    private const int FaceDownCost = 8;
    private const int StockCost = 4;
    private const int LooseCost = 6;
    private const int OffSuitCost = 3;
    private const int HeadCost = 2;
    private const int EmptyBonus = 6;

    // A column still holding face-down cards costs this much beyond them, so the search turns up the cards of
    // one column before spreading its turns across many: a column with none left down is one step from empty.
    private const int BuriedColumnCost = 16;

    // With four suits few columns are ever cleared, so which column keeps its cards down matters little; what
    // matters is that a link of two suits is almost as hard to undo as no link, and that a fresh row, which
    // brings new cards to build on, is worth dealing sooner.
    private const int FourSuitStockCost = 3;
    private const int FourSuitOffSuitCost = 4;

    /// <summary>What one state holds in memory, roughly: its cards and its per-column numbers.</summary>
    public const long Bytes = Piles.Columns * Room + 5L * Piles.Columns * sizeof(long) + 64;

    /// <summary>The lowest cost a position can have: every column empty.</summary>
    public const int LowestCost = -Piles.Columns * EmptyBonus;

    private readonly int _buriedColumnCost;
    private readonly int _stockCost;
    private readonly int _offSuitCost;

    /// <summary>A working position for a game of <paramref name="suits"/> suits, whose costs are weighted for that game.</summary>
    public SearchState(int suits)
    {
        bool four = suits == 4;
        _buriedColumnCost = four ? 0 : BuriedColumnCost;
        _stockCost = four ? FourSuitStockCost : StockCost;
        _offSuitCost = four ? FourSuitOffSuitCost : OffSuitCost;
    }

    public readonly byte[] Cards = new byte[Piles.Columns * Room];
    public readonly int[] Length = new int[Piles.Columns];
    public readonly int[] Down = new int[Piles.Columns];
    private readonly int[] _cost = new int[Piles.Columns];
    private readonly ulong[] _hashA = new ulong[Piles.Columns];
    private readonly ulong[] _hashB = new ulong[Piles.Columns];

    /// <summary>The undealt cards of the whole game by row then column; shared by every state of one search.</summary>
    public byte[] Stock = new byte[Piles.Rows * Piles.Row];

    public int Rows;
    public int Collected;

    public bool IsWon => Collected == Piles.Suits;

    public static int Pack(int from, int index, int to) => from | to << 4 | index << 8;

    public static Step Unpack(int move) => move == DealMove ? Step.Deal : Step.Move(move & 15, move >> 8 & 255, move >> 4 & 15);

    public static int Pack(Step step) => step.IsDeal ? DealMove : Pack(step.From, step.Index, step.To);

    public void Load(Position position)
    {
        for (int c = 0; c < Piles.Columns; c++)
        {
            var column = position.Columns[c];
            for (int k = 0; k < column.Count; k++) Cards[c * Room + k] = (byte)column[k];
            Length[c] = column.Count;
            Down[c] = position.FaceDown[c];
        }
        Rows = position.RowsDealt;
        Collected = position.Collected;
        Array.Clear(Stock);
        for (int k = 0; k < position.Stock.Count; k++) Stock[Rows * Piles.Row + k] = (byte)position.Stock[k];
        for (int c = 0; c < Piles.Columns; c++) Refresh(c);
    }

    public void CopyFrom(SearchState other)
    {
        for (int c = 0; c < Piles.Columns; c++)
            Buffer.BlockCopy(other.Cards, c * Room, Cards, c * Room, other.Length[c]);
        Array.Copy(other.Length, Length, Piles.Columns);
        Array.Copy(other.Down, Down, Piles.Columns);
        Array.Copy(other._cost, _cost, Piles.Columns);
        Array.Copy(other._hashA, _hashA, Piles.Columns);
        Array.Copy(other._hashB, _hashB, Piles.Columns);
        Stock = other.Stock;
        Rows = other.Rows;
        Collected = other.Collected;
    }

    /// <summary>The bytes a packed copy takes: each column's length and face-down count, the rows and suits, then every card.</summary>
    public const int PackedBytes = 2 * Piles.Columns + 2 + Piles.Cards;

    /// <summary>Writes the position into <paramref name="packed"/>, which <see cref="Unpack(ReadOnlySpan{byte}, byte[])"/> reads.</summary>
    public void Pack(Span<byte> packed)
    {
        int at = 0;
        for (int c = 0; c < Piles.Columns; c++)
        {
            packed[at++] = (byte)Length[c];
            packed[at++] = (byte)Down[c];
        }
        packed[at++] = (byte)Rows;
        packed[at++] = (byte)Collected;
        for (int c = 0; c < Piles.Columns; c++)
        {
            Cards.AsSpan(c * Room, Length[c]).CopyTo(packed[at..]);
            at += Length[c];
        }
    }

    public void Unpack(ReadOnlySpan<byte> packed, byte[] stock)
    {
        int at = 0;
        for (int c = 0; c < Piles.Columns; c++)
        {
            Length[c] = packed[at++];
            Down[c] = packed[at++];
        }
        Rows = packed[at++];
        Collected = packed[at++];
        for (int c = 0; c < Piles.Columns; c++)
        {
            packed.Slice(at, Length[c]).CopyTo(Cards.AsSpan(c * Room));
            at += Length[c];
            Refresh(c);
        }
        Stock = stock;
    }

    public void Apply(int move)
    {
        if (move == DealMove)
        {
            DealRow();
            return;
        }
        int from = move & 15, to = move >> 4 & 15, index = move >> 8 & 255;
        int m = Length[from] - index;
        Buffer.BlockCopy(Cards, from * Room + index, Cards, to * Room + Length[to], m);
        Length[to] += m;
        Length[from] = index;
        TurnUpExposed(from);
        if (EndsInSuit(to)) Collect(to);
        Refresh(from);
        Refresh(to);
    }

    private void DealRow()
    {
        int first = Rows * Piles.Row;
        for (int c = 0; c < Piles.Columns; c++) Cards[c * Room + Length[c]++] = Stock[first + c];
        Rows++;
        for (int c = 0; c < Piles.Columns; c++)
        {
            if (!EndsInSuit(c)) continue;
            Collect(c);
            break;
        }
        for (int c = 0; c < Piles.Columns; c++) Refresh(c);
    }

    private void TurnUpExposed(int c)
    {
        if (Length[c] == Down[c] && Down[c] > 0) Down[c]--;
    }

    /// <summary>The column ends in a face-up king followed by its suit down to the ace.</summary>
    private bool EndsInSuit(int c)
    {
        int n = Length[c], i = n - Piles.Suit;
        if (i < Down[c]) return false;
        int b = c * Room;
        if (CardValue.Rank(Cards[b + i]) != King) return false;
        for (int k = b + i; k < b + n - 1; k++)
            if (!Rules.Follows(Cards[k], Cards[k + 1])) return false;
        return true;
    }

    private void Collect(int c)
    {
        Length[c] -= Piles.Suit;
        Collected++;
        TurnUpExposed(c);
    }

    /// <summary>The first place of the column's movable run: its last card and each face-up card above that it follows.</summary>
    public int RunStart(int c)
    {
        int b = c * Room, s = Length[c] - 1;
        while (s > Down[c] && Rules.Follows(Cards[b + s - 1], Cards[b + s])) s--;
        return s;
    }

    /// <summary>The estimated work left, lower is better: 0 once won.</summary>
    public int Cost()
    {
        int cost = _stockCost * (Piles.Rows - Rows) * Piles.Row;
        for (int c = 0; c < Piles.Columns; c++) cost += _cost[c];
        return cost;
    }

    /// <summary>
    /// The 128-bit key of the position. While rows remain each column keeps its place, since its next cards
    /// are its own; once the stock is empty the columns are summed, so the same columns in another order meet.
    /// </summary>
    public void Key(out ulong high, out ulong low)
    {
        if (Rows == Piles.Rows)
        {
            ulong a = 0, b = 0;
            for (int c = 0; c < Piles.Columns; c++)
            {
                a += _hashA[c];
                b += _hashB[c];
            }
            high = a;
            low = b;
            return;
        }
        ulong h = 0x243F6A8885A308D3UL + (ulong)Rows, l = 0x13198A2E03707344UL + (ulong)Rows;
        for (int c = 0; c < Piles.Columns; c++)
        {
            h = BitOperations.RotateLeft(h, 23) ^ _hashA[c];
            h *= 0x9E3779B97F4A7C15UL;
            l = BitOperations.RotateLeft(l, 31) ^ _hashB[c];
            l *= 0xC2B2AE3D27D4EB4FUL;
        }
        high = Mix(h);
        low = Mix(l);
    }

    /// <summary>Re-reads column c's cost and hashes. Its face-down cards are fixed by the deal, so the column's own number and their count stand for them.</summary>
    private void Refresh(int c)
    {
        int b = c * Room, n = Length[c], down = Down[c];
        ulong a = 0x452821E638D01377UL ^ (ulong)n << 8 ^ (ulong)down, h = 0xBE5466CF34E90C6CUL ^ (ulong)n ^ (ulong)down << 8;
        if (down > 0)
        {
            a ^= (ulong)(c + 1) << 48;
            h ^= (ulong)(c + 1) << 40;
        }
        int cost = n == 0 ? -EmptyBonus : down == 0 ? 0 : FaceDownCost * down + _buriedColumnCost;
        for (int i = down; i < n; i++)
        {
            int v = Cards[b + i];
            a = (a ^ (ulong)v) * 0x100000001B3UL;
            h = BitOperations.RotateLeft(h + (ulong)v + 1, 17) * 0xFF51AFD7ED558CCDUL;
            cost += LinkCost(b, i, down);
        }
        _cost[c] = cost;
        _hashA[c] = Mix(a);
        _hashB[c] = Mix(h ^ 0x9E3779B97F4A7C15UL);
    }

    /// <summary>What the face-up card at place i costs for what it lies on: nothing on its suit's next rank up, or as a king at the head.</summary>
    private int LinkCost(int b, int i, int down)
    {
        int v = Cards[b + i];
        if (i == 0) return CardValue.Rank(v) == King ? 0 : HeadCost;
        if (i == down) return LooseCost;
        int above = Cards[b + i - 1];
        if (Rules.Follows(above, v)) return 0;
        return CardValue.OneBelow(above, v) ? _offSuitCost : LooseCost;
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>
    /// Fills <paramref name="moves"/> with the legal moves: each run from the movable part of a column onto a
    /// card one rank above its first card, or onto an empty column, and a deal while rows remain. Returns the
    /// count. When <paramref name="narrow"/>, moves that are rarely worth it are left out, and
    /// <paramref name="leftOut"/> says whether any was: part of a run onto anything but its own suit, a whole
    /// column onto an empty one, a run onto any but the first empty column.
    /// </summary>
    public int Moves(Span<int> moves, bool narrow, ref bool leftOut)
    {
        int count = 0, firstEmpty = -1;
        for (int d = 0; d < Piles.Columns && firstEmpty < 0; d++)
            if (Length[d] == 0) firstEmpty = d;
        for (int c = 0; c < Piles.Columns; c++)
        {
            int n = Length[c];
            if (n == 0) continue;
            int b = c * Room, start = RunStart(c);
            for (int k = start; k < n; k++)
            {
                int v = Cards[b + k];
                for (int d = 0; d < Piles.Columns; d++)
                {
                    if (d == c) continue;
                    int len = Length[d];
                    if (len == 0)
                    {
                        // A whole column moved to an empty one changes nothing once no row is left to tell them apart.
                        if (k == 0 && Rows == Piles.Rows) continue;
                        if (narrow && (k == 0 || k > start || d != firstEmpty))
                        {
                            leftOut = true;
                            continue;
                        }
                    }
                    else
                    {
                        int target = Cards[d * Room + len - 1];
                        if (!CardValue.OneBelow(target, v)) continue;
                        if (narrow && k > start && !CardValue.SameSuit(target, v))
                        {
                            leftOut = true;
                            continue;
                        }
                    }
                    moves[count++] = Pack(c, k, d);
                }
            }
        }
        if (Rows < Piles.Rows) moves[count++] = DealMove;
        return count;
    }
}
