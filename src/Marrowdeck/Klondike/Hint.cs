using System.Numerics;

namespace Marrowdeck.Klondike;

/// <summary>One move worth showing the player: a run (or the waste's top card) and where it may go.</summary>
public sealed class Hint
{
    /// <summary>Place of the run's first card in its column (0 for the waste card).</summary>
    public int Place;

    /// <summary>Source column (0 for the waste card).</summary>
    public int Column;

    /// <summary>Destination slots in the order found.</summary>
    public List<int> Destinations = [];

    /// <summary>Per destination, where the run's first card would land; the depth carries a card count.</summary>
    public List<Vector3> Landings = [];

    /// <summary>The values to move, bottom first.</summary>
    public List<int> Cards = [];
}
