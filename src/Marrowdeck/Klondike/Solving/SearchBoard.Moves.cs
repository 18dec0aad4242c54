using Marrowdeck.Cards;

namespace Marrowdeck.Klondike.Solving;

/// <summary>
/// The search's moves: the safe ones it makes at once, and the rest listed by promise, first those that build
/// a foundation, then those that lay a face-down card open, then waste cards into the columns, then moves that
/// empty a column or split a run, and last cards coming down from a foundation.
/// </summary>
internal sealed partial class SearchBoard
{
    /// <summary>The most moves one position can list, with room to spare.</summary>
    public const int MostMoves = 640;

    /// <summary>
    /// A card may go home at once when nothing could ever want it in a column: the two cards of the other colour
    /// one rank lower are home, and so is the other suit of its colour up to two ranks lower. Everything that
    /// could come to lie on it, directly or higher up a run, is then home already, and such cards brought down
    /// again hold nothing but each other.
    /// </summary>
    private bool IsSafeHome(int value)
    {
        int rank = CardValue.Rank(value), suit = CardValue.Suit(value);
        if (_home[suit] != rank) return false;
        int other = suit ^ 1, opposite = (suit & 2) ^ 2;
        return _home[opposite] >= rank && _home[opposite + 1] >= rank && _home[other] >= rank - 1;
    }

    private bool FitsHome(int value) => _home[CardValue.Suit(value)] == CardValue.Rank(value);

    /// <summary>
    /// The first safe move home, or −1: a column's top card, or under draw one a talon card anywhere, as draw one
    /// can bring any of them to the top. Under draw three taking a card out of the talon changes which cards the
    /// presses reach, so none goes at once.
    /// </summary>
    public int SafeMove()
    {
        for (int c = 0; c < Piles.Columns; c++)
        {
            if (_length[c] == 0) continue;
            int top = Card(c, _length[c] - 1);
            if (IsSafeHome(top)) return SearchMove.Make(SearchMove.ColumnToHome, c, 0, CardValue.Suit(top));
        }
        if (DrawThree) return -1;
        for (int k = 0; k < _talonCount; k++)
            if (IsSafeHome(_talon[k])) return SearchMove.Make(SearchMove.TalonToHome, k, 0, CardValue.Suit(_talon[k]));
        return -1;
    }

    /// <summary>Lists the position's moves into <paramref name="moves"/> from <paramref name="start"/>; returns where the list ends.</summary>
    /// <param name="focused">
    /// Leave out the moves that seldom help: emptying a column no king waits for, splitting a run unless the
    /// card it lays bare can go home or take the other card of the run's colour and rank, and bringing a card
    /// down from a foundation unless a card could then go on it. A search without them can miss a win, so it
    /// never proves a loss.
    /// </param>
    public int ListMoves(int[] moves, int start, bool focused)
    {
        int end = start;
        uint tops = TalonReach.Tops(_talonCount, _pointer, DrawThree);
        int empty = FirstEmptyColumn();

        for (int c = 0; c < Piles.Columns; c++)
            if (_length[c] > 0 && FitsHome(Card(c, _length[c] - 1)))
                moves[end++] = SearchMove.Make(SearchMove.ColumnToHome, c, 0, CardValue.Suit(Card(c, _length[c] - 1)));
        for (int k = 0; k < _talonCount; k++)
            if ((tops & (2u << k)) != 0 && FitsHome(_talon[k]))
                moves[end++] = SearchMove.Make(SearchMove.TalonToHome, k, 0, CardValue.Suit(_talon[k]));

        // Runs that lay a face-down card open, from the columns with most face-down cards first.
        for (int d = Piles.Columns - 1; d >= 1; d--)
            for (int c = 0; c < Piles.Columns; c++)
                if (_down[c] == d && _length[c] > d) end = ListRunMoves(moves, end, c, d, empty);

        for (int k = 0; k < _talonCount; k++)
            if ((tops & (2u << k)) != 0) end = ListLandings(moves, end, _talon[k], -1, empty, SearchMove.TalonToColumn, k, 0);

        bool kingWaits = !focused || KingWaits(tops);
        for (int c = 0; c < Piles.Columns; c++)
            if (_down[c] == 0 && _length[c] > 0 && kingWaits) end = ListRunMoves(moves, end, c, 0, empty);
        for (int c = 0; c < Piles.Columns; c++)
            for (int i = _down[c] + 1; i < _length[c]; i++)
                if (!focused || FitsHome(Card(c, i - 1)) || CanCome(Twin(Card(c, i)), tops))
                    end = ListRunMoves(moves, end, c, i, empty);

        for (int s = 0; s < Piles.Foundations; s++)
        {
            if (_home[s] == 0) continue;
            int value = CardValue.Of(_home[s] - 1, s);
            if (!focused || (CardValue.Rank(value) > 0 && (CanCome(CardValue.Of(CardValue.Rank(value) - 1, (s & 2) ^ 2), tops) || CanCome(CardValue.Of(CardValue.Rank(value) - 1, ((s & 2) ^ 2) + 1), tops))))
                end = ListLandings(moves, end, value, -1, empty, SearchMove.HomeToColumn, s, 0);
        }
        return end;
    }

    /// <summary>The other card of the same rank and colour.</summary>
    private static int Twin(int value) => value ^ 1;

    /// <summary>A king could take an empty column: one the presses reach, or one lying on face-down cards.</summary>
    private bool KingWaits(uint tops)
    {
        for (int k = 0; k < _talonCount; k++)
            if ((tops & (2u << k)) != 0 && CardValue.IsKing(_talon[k])) return true;
        for (int c = 0; c < Piles.Columns; c++)
            if (_down[c] > 0 && _length[c] > _down[c] && CardValue.IsKing(Card(c, _down[c]))) return true;
        return false;
    }

    /// <summary>The card could be moved onto a column now: the presses reach it, it heads a run in a column, or it tops its foundation.</summary>
    private bool CanCome(int value, uint tops)
    {
        for (int k = 0; k < _talonCount; k++)
            if (_talon[k] == value) return (tops & (2u << k)) != 0;
        if (_home[CardValue.Suit(value)] == CardValue.Rank(value) + 1) return true;
        for (int c = 0; c < Piles.Columns; c++)
            for (int i = _down[c]; i < _length[c]; i++)
                if (Card(c, i) == value) return true;
        return false;
    }

    /// <summary>The run from place <paramref name="index"/> of column <paramref name="column"/> onto every column it fits.</summary>
    private int ListRunMoves(int[] moves, int end, int column, int index, int empty)
    {
        int value = Card(column, index);
        // A king at the foot of its column would only change places with an empty column.
        int emptyTarget = index == 0 ? -1 : empty;
        return ListLandings(moves, end, value, column, emptyTarget, SearchMove.ColumnToColumn, column, index);
    }

    /// <summary>Lists a move of <paramref name="value"/> onto each column top it fits, and a king's onto the first empty column.</summary>
    private int ListLandings(int[] moves, int end, int value, int except, int empty, int kind, int source, int index)
    {
        if (CardValue.IsKing(value))
        {
            if (empty >= 0) moves[end++] = SearchMove.Make(kind, source, index, empty);
            return end;
        }
        for (int t = 0; t < Piles.Columns; t++)
            if (t != except && _length[t] > 0 && CardFit.OnColumn(Card(t, _length[t] - 1), value))
                moves[end++] = SearchMove.Make(kind, source, index, t);
        return end;
    }

    private int FirstEmptyColumn()
    {
        for (int c = 0; c < Piles.Columns; c++)
            if (_length[c] == 0) return c;
        return -1;
    }
}
