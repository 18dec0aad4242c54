namespace Marrowdeck.Klondike;

/// <summary>How many cards a press on the stock turns into the waste.</summary>
public enum DrawMode
{
    OneCard,
    ThreeCards,
}
