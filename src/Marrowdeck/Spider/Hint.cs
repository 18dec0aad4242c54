namespace Marrowdeck.Spider;

/// <summary>One move worth showing the player: a run and the columns it may go to.</summary>
public sealed class Hint
{
    /// <summary>Place of the run's first card in its column.</summary>
    public int Place;

    /// <summary>Source column.</summary>
    public int Column;

    /// <summary>Card ids of the run, first card first.</summary>
    public List<int> Ids = [];

    /// <summary>Destination columns, the one shown first.</summary>
    public List<int> Destinations = [];
}
