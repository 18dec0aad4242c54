using System.Numerics;

namespace Marrowdeck.FreeCell;

/// <summary>One move worth showing the player: a run and where it may go.</summary>
public sealed class Hint
{
    /// <summary>Place, in its slot, of the run's lowest card.</summary>
    public int Index;

    /// <summary>Slot of the run.</summary>
    public int Collum;

    /// <summary>Destination slots in the order found; only the first is shown.</summary>
    public List<int> ListDes = [];

    /// <summary>Per destination, where the run's lowest card would land; the depth carries the source's card count.</summary>
    public List<Vector3> ListPos = [];

    /// <summary>The run's values, lowest first.</summary>
    public List<int> ListCard = [];
}
