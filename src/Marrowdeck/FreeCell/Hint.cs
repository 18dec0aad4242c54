using System.Numerics;

namespace Marrowdeck.FreeCell;

/// <summary>One move worth showing the player: a run and where it may go.</summary>
/// <param name="slot">Slot of the run.</param>
/// <param name="place">Place, in its slot, of the run's lowest card.</param>
/// <param name="cards">The run's values, lowest first.</param>
public sealed class Hint(int slot, int place, List<int> cards)
{
    public int Slot { get; } = slot;
    public int Place { get; } = place;
    public List<int> Cards { get; } = cards;

    /// <summary>Destination slots in the order found; only the first is shown.</summary>
    public List<int> Destinations { get; } = [];

    /// <summary>Per destination, where the run's lowest card would land; the depth carries the source's card count.</summary>
    public List<Vector3> Landings { get; } = [];

    public void Add(int slot, Vector3 landing)
    {
        Destinations.Add(slot);
        Landings.Add(landing);
    }
}
