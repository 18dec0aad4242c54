using Marrowdeck.Cards;

namespace Marrowdeck.Klondike.Solving;

/// <summary>
/// The position a search works on, kept in flat arrays it changes and changes back: the columns with their
/// face-down counts, the height of each suit's foundation, and the talon (stock and waste as one list in the
/// order the cards are drawn, with a pointer: the cards before it are the waste, the one just before it on top).
/// Foundations are kept by suit; which board slot a suit builds on only matters for the steps written out.
/// </summary>
internal sealed partial class SearchBoard
{
    /// <summary>Six face-down cards and a run from king to ace are the most a column holds.</summary>
    private const int ColumnRoom = 20;

    private readonly byte[] _cards = new byte[Piles.Columns * ColumnRoom];
    private readonly int[] _length = new int[Piles.Columns];
    private readonly int[] _down = new int[Piles.Columns];
    private readonly int[] _home = new int[Piles.Foundations];
    private readonly byte[] _talon = new byte[Piles.Cards];

    private int _talonCount;
    private int _pointer;

    public SearchBoard(bool drawThree) => DrawThree = drawThree;

    public bool DrawThree { get; }

    /// <summary>Face-down cards left in the columns; none left is a won game, as the automatic finish takes the rest home.</summary>
    public int FaceDownLeft { get; private set; }

    public void Load(Position position)
    {
        FaceDownLeft = 0;
        for (int c = 0; c < Piles.Columns; c++)
        {
            var column = position.Columns[c];
            for (int i = 0; i < column.Length; i++) _cards[c * ColumnRoom + i] = (byte)column[i];
            _length[c] = column.Length;
            _down[c] = position.FaceDown[c];
            FaceDownLeft += _down[c];
        }
        Array.Clear(_home);
        foreach (var foundation in position.Foundations)
            if (foundation.Length > 0) _home[CardValue.Suit(foundation[0])] = foundation.Length;
        _talonCount = 0;
        foreach (int v in position.Waste) _talon[_talonCount++] = (byte)v;
        for (int k = position.Stock.Count - 1; k >= 0; k--) _talon[_talonCount++] = (byte)position.Stock[k];
        _pointer = position.Waste.Count;
    }

    public int Length(int column) => _length[column];
    public int Card(int column, int index) => _cards[column * ColumnRoom + index];
    public int Home(int suit) => _home[suit];
    public int TalonCount => _talonCount;
    public int Pointer => _pointer;

    /// <summary>
    /// Applies a move and returns it with what its undo needs. A move to a foundation names the card's suit as
    /// its destination; a move from one names the suit as its source.
    /// </summary>
    public int Apply(int move)
    {
        int source = SearchMove.Source(move), to = SearchMove.To(move);
        int pointer = _pointer, count = 1;
        bool revealed = false;
        switch (SearchMove.Kind(move))
        {
            case SearchMove.ColumnToColumn:
                int index = SearchMove.Index(move);
                count = _length[source] - index;
                Array.Copy(_cards, source * ColumnRoom + index, _cards, to * ColumnRoom + _length[to], count);
                _length[to] += count;
                _length[source] = index;
                revealed = Reveal(source);
                break;
            case SearchMove.ColumnToHome:
                _length[source]--;
                _home[to]++;
                revealed = Reveal(source);
                break;
            case SearchMove.TalonToColumn:
                Push(to, TakeFromTalon(source));
                break;
            case SearchMove.TalonToHome:
                TakeFromTalon(source);
                _home[to]++;
                break;
            case SearchMove.HomeToColumn:
                Push(to, CardValue.Of(--_home[source], source));
                break;
        }
        return SearchMove.Applied(move, revealed, pointer, count);
    }

    public void Undo(int applied)
    {
        int source = SearchMove.Source(applied), to = SearchMove.To(applied);
        if (SearchMove.Revealed(applied))
        {
            _down[source]++;
            FaceDownLeft++;
        }
        switch (SearchMove.Kind(applied))
        {
            case SearchMove.ColumnToColumn:
                int count = SearchMove.Count(applied);
                _length[to] -= count;
                Array.Copy(_cards, to * ColumnRoom + _length[to], _cards, source * ColumnRoom + _length[source], count);
                _length[source] += count;
                break;
            case SearchMove.ColumnToHome:
                Push(source, CardValue.Of(--_home[to], to));
                break;
            case SearchMove.TalonToColumn:
                PutBackInTalon(source, _cards[to * ColumnRoom + --_length[to]], SearchMove.Pointer(applied));
                break;
            case SearchMove.TalonToHome:
                PutBackInTalon(source, CardValue.Of(--_home[to], to), SearchMove.Pointer(applied));
                break;
            case SearchMove.HomeToColumn:
                _length[to]--;
                _home[source]++;
                break;
        }
    }

    /// <summary>A column whose top is face down turns that card up, as the board does after every move.</summary>
    private bool Reveal(int column)
    {
        if (_down[column] == 0 || _length[column] > _down[column]) return false;
        _down[column]--;
        FaceDownLeft--;
        return true;
    }

    private void Push(int column, int value) => _cards[column * ColumnRoom + _length[column]++] = (byte)value;

    /// <summary>Takes talon card <paramref name="place"/>, which the draws have brought to the top of the waste: the waste then ends before it.</summary>
    private int TakeFromTalon(int place)
    {
        int value = _talon[place];
        Array.Copy(_talon, place + 1, _talon, place, _talonCount - place - 1);
        _talonCount--;
        _pointer = place;
        return value;
    }

    private void PutBackInTalon(int place, int value, int pointer)
    {
        Array.Copy(_talon, place, _talon, place + 1, _talonCount - place);
        _talon[place] = (byte)value;
        _talonCount++;
        _pointer = pointer;
    }
}
