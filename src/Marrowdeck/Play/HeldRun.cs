using System.Numerics;
using Marrowdeck.Cards;

namespace Marrowdeck.Play;

/// <summary>
/// The run in hand: the pieces the board lifted at a press, lowest first. The board hands it over at the
/// press; the table carries it under the pointer and lets go of it when the carry ends (a move flies it
/// away, a refused drop puts it back).
/// </summary>
public sealed class HeldRun
{
    private readonly List<int> _ids = [];

    public IReadOnlyList<int> Ids => _ids;

    public int Count => _ids.Count;

    /// <summary>The first drag event of the carry has lifted the run in front of everything.</summary>
    public bool IsLifted { get; private set; }

    public bool Contains(int id) => _ids.Contains(id);

    /// <summary>A press has lifted <paramref name="ids"/>: they are the run in hand now.</summary>
    public void Take(IEnumerable<int> ids)
    {
        _ids.Clear();
        _ids.AddRange(ids);
        IsLifted = false;
    }

    /// <summary>The carry ends: the run is handed back, and nothing is in hand any more.</summary>
    public List<int> Release()
    {
        var run = new List<int>(_ids);
        Clear();
        return run;
    }

    public void Clear()
    {
        _ids.Clear();
        IsLifted = false;
    }

    /// <summary>The run follows the pointer, each piece <paramref name="step"/> below the one before, lifted to depth −<paramref name="depth"/> on the first drag.</summary>
    public void Carry(IReadOnlyList<CardPiece> pieces, Vector2 position, float step, float depth) =>
        IsLifted = CardTable.Carry(pieces, _ids, position, step, depth, IsLifted);
}
