namespace Marrowdeck.Spider;

/// <summary>One move worth showing the player: a run and the columns it may go to.</summary>
public sealed class HintS
{
    /// <summary>Place of the run's first card in its column.</summary>
    public int Index;

    /// <summary>Source column.</summary>
    public int Collum;

    /// <summary>Card ids of the run, first card first.</summary>
    public List<int> ListCard = [];

    /// <summary>Destination columns, the one shown first.</summary>
    public List<int> ListDes = [];
}
