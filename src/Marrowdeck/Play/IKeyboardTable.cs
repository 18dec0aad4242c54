namespace Marrowdeck.Play;

/// <summary>What the play screen asks of a table's keyboard play once a frame.</summary>
public interface IKeyboardTable
{
    /// <summary>
    /// Reads this frame's keys when the table <paramref name="hasKeys"/> (its screen is up, nothing lies over
    /// it and the play bar does not hold the focus); otherwise the focus ring hides and a taken run goes back.
    /// </summary>
    void ReadKeys(bool hasKeys);

    /// <summary>A run taken by the keyboard is in hand.</summary>
    bool IsHolding { get; }
}
