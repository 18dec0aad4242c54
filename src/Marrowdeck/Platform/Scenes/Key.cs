namespace Marrowdeck.Platform;

/// <summary>The keys the game reads. Escape is the device back key.</summary>
public enum Key
{
    Escape,
    Space,
    C,
    H,
    N,
    Z,
    Y,
    Left,
    Right,
    Up,
    Down,
    Enter,
    D,
    Tab,

    /// <summary>The key-help overlay's key: F1, or the question mark.</summary>
    Help,
}
