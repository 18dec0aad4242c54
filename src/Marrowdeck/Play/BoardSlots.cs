namespace Marrowdeck.Play;

/// <summary>
/// The slots of a board (columns, free cells, foundations, in the game's own numbering), each a list of
/// piece numbers, bottom first. The board models keep their bookkeeping here and the table settles the
/// pieces from it.
/// </summary>
public sealed class BoardSlots
{
    private readonly List<int>[] _slots;

    public BoardSlots(int count)
    {
        _slots = new List<int>[count];
        for (int s = 0; s < count; s++) _slots[s] = [];
    }

    public int Count => _slots.Length;

    public List<int> this[int slot] => _slots[slot];

    /// <summary>The lists themselves, for code that walks every slot.</summary>
    public List<int>[] All => _slots;

    /// <summary>Every slot empty, for a new deal.</summary>
    public void Clear()
    {
        foreach (var slot in _slots) slot.Clear();
    }

    public bool IsEmpty(int slot) => _slots[slot].Count == 0;

    /// <summary>The top piece of the slot, or −1 when it is empty.</summary>
    public int Top(int slot) => _slots[slot].Count > 0 ? _slots[slot][^1] : -1;

    /// <summary>Where piece <paramref name="id"/> lies: its slot and its place there.</summary>
    public bool TryFind(int id, out int slot, out int place)
    {
        for (slot = 0; slot < _slots.Length; slot++)
        {
            place = _slots[slot].IndexOf(id);
            if (place >= 0) return true;
        }
        slot = place = -1;
        return false;
    }

    /// <summary>Takes the pieces from <paramref name="place"/> to the top off <paramref name="slot"/>, bottom first.</summary>
    public List<int> TakeFrom(int slot, int place)
    {
        var list = _slots[slot];
        var run = list.GetRange(place, list.Count - place);
        list.RemoveRange(place, list.Count - place);
        return run;
    }

    /// <summary>Slot <paramref name="slot"/> holds exactly <paramref name="run"/> from <paramref name="place"/> to its top.</summary>
    public bool RunLiesAt(int slot, int place, IReadOnlyList<int> run)
    {
        var list = _slots[slot];
        if (place < 0 || list.Count - place != run.Count) return false;
        for (int k = 0; k < run.Count; k++)
            if (list[place + k] != run[k]) return false;
        return true;
    }
}
