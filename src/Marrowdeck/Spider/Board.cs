using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Play;

namespace Marrowdeck.Spider;

/// <summary>
/// The Spider board model. It keeps the ten columns as card ids (head first, in <see cref="Ids"/>) with their
/// values alongside (the face-down cards are each column's first <see cref="FirstFaceUp"/> entries), deals,
/// answers where every card belongs on screen, and turns the pieces' pointer events into moves: the rules
/// say where a lifted run may go, the model changes its lists, records the move and hands the animation to
/// the table. It also collects completed suits, undoes, and writes and reads its part of the saved game.
/// </summary>
public sealed partial class Board : PointerBoard
{
    private readonly TableView _table;
    private readonly IPlayScreen _play;

    /// <summary>Values of the held run, in the order of its ids.</summary>
    private readonly List<int> _heldValues = [];

    public Board(Layout layout, TableView table, IPlayScreen play)
    {
        Layout = layout;
        _table = table;
        _play = play;
        for (int c = 0; c < Values.Length; c++) Values[c] = [];
        Rules = new Rules(IsFaceUp);
    }

    public Layout Layout { get; }
    public Rules Rules { get; }

    /// <summary>The card ids of each column, head first.</summary>
    public BoardSlots Ids { get; } = new(Piles.Columns);

    /// <summary>The values of each column, parallel to <see cref="Ids"/>; the rules read these.</summary>
    public List<int>[] Values { get; } = new List<int>[Piles.Columns];

    /// <summary>Each column's last value; an emptied column keeps the value of the last card that lay there.</summary>
    public int[] LastValues { get; } = new int[Piles.Columns];

    /// <summary>Each column's first face-up place, which is its number of face-down cards.</summary>
    public int[] FirstFaceUp { get; } = new int[Piles.Columns];

    /// <summary>The column's dead stretch above its exposed run is folded up.</summary>
    public bool[] Folded { get; } = new bool[Piles.Columns];

    /// <summary>The moves worth showing, as the last search found them.</summary>
    public List<Hint> Hints { get; } = [];

    /// <summary>The undoable actions of the game, oldest first.</summary>
    public List<MoveRecord> Records { get; } = [];

    /// <summary>The records undo took back, the newest undo last; redo plays them again from the end, and any new action drops them.</summary>
    public List<MoveRecord> Undone { get; } = [];

    /// <summary>Ids of the collected suits, ace first within each suit, suits in the order collected.</summary>
    public List<int> Collected { get; } = [];

    /// <summary>Before every deal and load: empty columns, no folds, held run, hints, records or collected suits.</summary>
    public void Reset()
    {
        Ids.Clear();
        for (int c = 0; c < Piles.Columns; c++)
        {
            Values[c].Clear();
            FirstFaceUp[c] = 0;
            Folded[c] = false;
        }
        Destinations.Clear();
        ClearHeld();
        Hints.Clear();
        Records.Clear();
        Undone.Clear();
        Collected.Clear();
        AwaitsFirstTouch = true;
        WasDragged = false;
        HoverSlot = 0;
    }

    /// <summary>Column i receives ids i, i+10, … i+40, and i+50 for the first four; only each last card is face up.</summary>
    public void DealOpening(int[] deck)
    {
        int rows = Piles.DealtCards / Piles.Row;
        for (int i = 0; i < Piles.Columns; i++)
        {
            Folded[i] = false;
            for (int id = i; id < Piles.DealtCards; id += Piles.Row) Append(i, id, deck[id]);
            FirstFaceUp[i] = i < Piles.DealtCards - rows * Piles.Row ? rows : rows - 1;
        }
        NoteLastValues();
    }

    /// <summary>Stock row <paramref name="row"/> goes out, one card onto every column.</summary>
    public void TakeRow(int[] deck, int row)
    {
        int first = Piles.FirstOfRow(row);
        for (int c = 0; c < Piles.Columns; c++) Append(c, first + c, deck[first + c]);
        NoteLastValues();
    }

    private void Append(int c, int id, int value)
    {
        Ids[c].Add(id);
        Values[c].Add(value);
    }

    private void NoteLastValues()
    {
        for (int c = 0; c < Piles.Columns; c++)
            if (Values[c].Count > 0) LastValues[c] = Values[c][^1];
    }

    public List<int> ColumnLengths()
    {
        var lengths = new List<int>(Piles.Columns);
        foreach (var list in Values) lengths.Add(list.Count);
        return lengths;
    }

    /// <summary>
    /// Where the card at place <paramref name="k"/> of column <paramref name="c"/> rests: face-down cards a
    /// short step apart, face-up ones a long step, and in a folded column the stretch above the exposed run
    /// at the short step too. Place k = length is the slot below the last card.
    /// </summary>
    public Vector3 CardPosition(int c, int k)
    {
        var head = Layout.Heads[c];
        float up = Layout.FaceDownStep, step = Layout.FaceUpStep;
        int f = FirstFaceUp[c], n = Values[c].Count;
        float y;
        if (k < f) y = head.Y - k * up;
        else if (!Folded[c] || n == 0) y = head.Y - f * up - (k - f) * step;
        else
        {
            int start = Math.Max(f, n - Rules.ExposedRunLength(Values[c], c));
            y = k < start
                ? head.Y - f * up - (k - f) * up
                : head.Y - f * up - (start - f) * up - (k - start) * step;
        }
        return new Vector3(head.X, y, -k);
    }

    /// <summary>The slot just below the last card of column c.</summary>
    public Vector3 SlotBelow(int c) => CardPosition(c, Values[c].Count);

    /// <summary>In the model a column's cards from <see cref="FirstFaceUp"/> on are face up; the rules ask this, not the pieces, which may still be turning.</summary>
    public bool IsFaceUp(int c, int k) => k >= FirstFaceUp[c];

    /// <summary>
    /// Cards have left column c: if no face-up card remains, the new last card is to be turned face up. Returns
    /// its id, or −1.
    /// </summary>
    public int TurnUpExposed(int c)
    {
        int n = Values[c].Count;
        if (n >= FirstFaceUp[c] + 1) return -1;
        if (FirstFaceUp[c] > 0) FirstFaceUp[c]--;
        return n > 0 ? Ids[c][^1] : -1;
    }

    /// <summary>
    /// The exposed movable run of column c shows at full colour, the face-up cards above it greyed; a column
    /// whose face-up part is one run unfolds. Then the column is laid out.
    /// </summary>
    public void ShowColumn(int c)
    {
        var ids = Ids[c];
        if (ids.Count == 0)
        {
            Folded[c] = false;
            return;
        }
        int f = FirstFaceUp[c];
        int s = Rules.ExposedRunStart(f, Values[c]);
        _table.DimColumn(ids, f, s);
        if (ids.Count - Rules.ExposedRunLength(Values[c], c) == f) Folded[c] = false;
        LayOutColumn(c);
    }

    /// <summary>The face-up cards of column c go at once to their places for its fold state, keeping their depth.</summary>
    public void LayOutColumn(int c) => _table.LayOutFaceUp(c, Ids[c], FirstFaceUp[c]);
}
