using Marrowdeck.Cards;

namespace Marrowdeck.Spider.Solving;

/// <summary>
/// The board's lists, dealt and changed as the table changes them, with the game's <see cref="Rules"/> judging
/// every move: what the proof of a solution plays its steps on.
/// </summary>
internal sealed class ReplayTable
{
    private readonly int[] _deck;
    private readonly List<int>[] _values = new List<int>[Piles.Columns];
    private readonly int[] _lastValues = new int[Piles.Columns];
    private readonly int[] _firstFaceUp = new int[Piles.Columns];
    private readonly List<int> _destinations = [];
    private readonly Rules _rules;
    private int _rowsDealt;
    private int _collected;

    public ReplayTable(int[] deck)
    {
        _deck = deck;
        _rules = new Rules((c, k) => k >= _firstFaceUp[c]);
        int rows = Piles.DealtCards / Piles.Row;
        for (int c = 0; c < Piles.Columns; c++)
        {
            _values[c] = [];
            for (int id = c; id < Piles.DealtCards; id += Piles.Row) _values[c].Add(deck[id]);
            _firstFaceUp[c] = c < Piles.DealtCards - rows * Piles.Row ? rows : rows - 1;
        }
        NoteLastValues();
    }

    public bool IsWon => _collected == Piles.Suits;

    public bool Play(Step step) => step.IsDeal ? DealRow() : Move(step.From, step.Index, step.To);

    /// <summary>A row goes out while one is left, empty columns or not; a suit it completes leaves from the lowest such column.</summary>
    private bool DealRow()
    {
        if (_rowsDealt > Piles.LastRow) return false;
        int first = Piles.FirstOfRow(_rowsDealt);
        for (int c = 0; c < Piles.Columns; c++) _values[c].Add(_deck[first + c]);
        _rowsDealt++;
        NoteLastValues();
        for (int c = 0; c < Piles.Columns; c++)
        {
            if (!EndsInSuit(c)) continue;
            Collect(c);
            break;
        }
        return true;
    }

    /// <summary>A face-up run the rules let go, to a destination they offer for it; a suit it completes there leaves.</summary>
    private bool Move(int c, int index, int d)
    {
        var source = _values[c];
        if (index < _firstFaceUp[c] || index >= source.Count || !_rules.IsMovableRun(_values, index, c)) return false;
        _destinations.Clear();
        _rules.FindDestinations(_values, _lastValues, source[index], _destinations, c);
        if (d == c || !_destinations.Contains(d)) return false;
        _values[d].AddRange(source.GetRange(index, source.Count - index));
        source.RemoveRange(index, source.Count - index);
        NoteLastValues();
        TurnUpExposed(c);
        if (EndsInSuit(d)) Collect(d);
        return true;
    }

    private bool EndsInSuit(int c)
    {
        var list = _values[c];
        int i = list.Count - Piles.Suit;
        if (i < _firstFaceUp[c] || !CardValue.IsKing(list[i])) return false;
        for (int k = i; k < list.Count - 1; k++)
            if (!Rules.Follows(list[k], list[k + 1])) return false;
        return true;
    }

    private void Collect(int c)
    {
        _values[c].RemoveRange(_values[c].Count - Piles.Suit, Piles.Suit);
        _collected++;
        NoteLastValues();
        TurnUpExposed(c);
    }

    private void TurnUpExposed(int c)
    {
        if (_values[c].Count < _firstFaceUp[c] + 1 && _firstFaceUp[c] > 0) _firstFaceUp[c]--;
    }

    private void NoteLastValues()
    {
        for (int c = 0; c < Piles.Columns; c++)
            if (_values[c].Count > 0) _lastValues[c] = _values[c][^1];
    }
}
