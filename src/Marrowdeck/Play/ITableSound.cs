namespace Marrowdeck.Play;

/// <summary>The sounds a table makes as it plays the board.</summary>
public interface ITableSound
{
    /// <summary>A card is dealt, moved or flies home.</summary>
    void CardPlaced();

    /// <summary>A run is put back: the move was refused.</summary>
    void WrongMove();

    /// <summary>A hint starts showing.</summary>
    void HintShown();
}
