/*
 * Steps an input gate by hand, with a field standing for cards in motion and a list recording the
 * values the gate applies. Opening is a request that Update completes once motion ends, while
 * closing or locking overrides it.
 */
using Marrowdeck.Play;

namespace Marrowdeck.Tests.Play;

public sealed class InputGateTests
{
    private bool _moving;
    private readonly List<bool> _applied = [];

    private InputGate NewGate() => new(() => _moving, _applied.Add);

    [Fact]
    public void An_opening_waits_for_the_last_flight_to_land()
    {
        var gate = NewGate();
        gate.Close();
        _moving = true;
        gate.OpenWhenLanded();
        Assert.False(gate.IsOpen);
        Assert.True(gate.IsWaiting);
        gate.Update();
        Assert.False(gate.IsOpen);

        _moving = false;
        gate.Update();
        Assert.True(gate.IsOpen);
        // One entry for the close and one for the opening: neither the waiting request nor the
        // Update made in motion applies a value.
        Assert.Equal([false, true], _applied);
    }

    [Fact]
    public void A_locked_gate_ignores_openings_until_unlocked_and_asked_again()
    {
        var gate = NewGate();
        gate.Lock();
        gate.OpenWhenLanded();
        gate.Update();
        Assert.False(gate.IsOpen);

        gate.Unlock();
        // Unlocking does not revive the request made while locked, so this Update must leave the
        // gate closed.
        gate.Update();
        Assert.False(gate.IsOpen);
        gate.OpenWhenLanded();
        Assert.True(gate.IsOpen);
    }

    [Fact]
    public void Closing_drops_an_opening_still_waiting()
    {
        var gate = NewGate();
        _moving = true;
        gate.OpenWhenLanded();
        gate.Close();
        _moving = false;
        gate.Update();
        Assert.False(gate.IsOpen);
    }
}
