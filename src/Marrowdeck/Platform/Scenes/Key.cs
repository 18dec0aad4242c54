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
    E,
    Tab,

    /// <summary>The key-help overlay's key: F1, or the question mark.</summary>
    Help,
    Backspace,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
}
