using Marrowdeck.Platform;
using Marrowdeck.Play;
using Marrowdeck.Testing;

namespace Marrowdeck.Tests.Play;

/// <summary>
/// Drives a table's keyboard play in the headless host: on a bare table (no play screen) it reads the keys
/// every frame itself; then keys go in one per frame, each followed by settling, and the focus is walked to a pile.
/// </summary>
public sealed class KeyDriver(HeadlessHost host, KeyboardPlay keyboard, Action settle) : IFrameUpdate
{
    public KeyboardPlay Keyboard => keyboard;

    /// <summary>Makes the keyboard play of a table built without its play screen read the keys.</summary>
    public KeyDriver ReadEveryFrame()
    {
        host.Scene.AddUpdate(this);
        return this;
    }

    public void Update(float deltaTime) => keyboard.ReadKeys(true);

    public void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            host.PressKey(key);
            settle();
        }
    }

    /// <summary>Brings the ring into view, then moves it across the rows until it is on <paramref name="pile"/>.</summary>
    public void FocusOn(int pile)
    {
        if (!keyboard.IsRingShown) Press(Key.Right);
        foreach (var change in new[] { Key.Up, Key.Down, Key.Down })
        {
            for (int i = 0; i < 16 && keyboard.Focus.Pile != pile; i++) Press(Key.Right);
            if (keyboard.Focus.Pile == pile) return;
            Press(change);
        }
        Assert.Fail($"the focus never reached pile {pile}");
    }

    /// <summary>Takes the run from <paramref name="pile"/>'s card <paramref name="card"/> (its top card by default) and drops it on <paramref name="target"/>.</summary>
    public void Move(int pile, int target, int? card = null)
    {
        FocusOn(pile);
        if (card is { } k)
            for (int i = 0; i < 52 && keyboard.Focus.Card > k; i++) Press(Key.Up);
        Press(Key.Enter);
        Assert.True(keyboard.IsHolding, $"nothing was taken from pile {pile}");
        FocusOn(target);
        Press(Key.Enter);
    }
}
