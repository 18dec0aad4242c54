namespace Marrowdeck.Tests.Cards;

/// <summary>Where each card lies in a board model, gathered slot by slot; a card met twice fails the test there.</summary>
public sealed class CardPlaces
{
    private readonly Dictionary<int, (int Slot, int Place)> _at = [];

    public IReadOnlyDictionary<int, (int Slot, int Place)> At => _at;

    public int Count => _at.Count;

    public void Add(int card, int slot, int place)
    {
        Assert.False(_at.ContainsKey(card), $"card {card} lies in two places");
        _at[card] = (slot, place);
    }

    /// <summary>Every list of <paramref name="slots"/>, slot s holding its cards at places 0, 1, …</summary>
    public CardPlaces AddSlots(IReadOnlyList<List<int>> slots)
    {
        for (int s = 0; s < slots.Count; s++)
            for (int p = 0; p < slots[s].Count; p++) Add(slots[s][p], s, p);
        return this;
    }
}
