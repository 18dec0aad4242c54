using Marrowdeck.Platform;

namespace Marrowdeck.Play;

/// <summary>
/// Counts the games a table has started. A step wrapped by <see cref="Guard"/> (a flight's landing, a
/// delayed call, a hint, a save) belongs to the game that was current when it was wrapped and does nothing
/// once the table has moved on to a new deal or a resumed game. This is the one way a table disowns
/// what an older game left running.
/// </summary>
public sealed class GameEpoch
{
    public int Current { get; private set; }

    /// <summary>A new game (a deal, a resumed game, a stop) begins: every guarded step of the older one is disowned.</summary>
    public void Next() => Current++;

    /// <summary>The step, run only while the game it was wrapped in is still the table's.</summary>
    public Action Guard(Action step)
    {
        int epoch = Current;
        return () =>
        {
            if (epoch == Current) step();
        };
    }

    /// <summary>A step of this game after <paramref name="delay"/> seconds of game time.</summary>
    public void Later(float delay, Action step) => Engine.Tweens.DelayedCall(delay, Guard(step));
}
