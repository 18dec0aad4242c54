namespace Marrowdeck.Play;

/// <summary>What the card-back settings ask of a game's table: the back of the next deal, and a repaint now.</summary>
public interface ICardBackTable
{
    int CardBack { get; set; }
    void ChangeCardBack(int index);
}
