/*
 * Checks that LateSound can be used before there is a sound device: calls made early are kept and
 * replayed in order on Attach, and later ones reach the device at once. RecordingSound stands as
 * the device and lists the calls it receives.
 */
using Marrowdeck.Desktop.Audio;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Desktop;

public sealed class LateSoundTests
{
    [Fact]
    public void What_was_asked_before_the_device_came_is_handed_on_in_order_and_later_calls_go_straight_through()
    {
        var late = new LateSound();
        late.MasterVolume = 0.3f;
        late.Play(2);
        late.PlayOneShot(4);
        late.Stop();
        late.PlayLoop(1);
        // The volume must read back even with no device attached.
        Assert.Equal(0.3f, late.MasterVolume);

        var device = new RecordingSound();
        late.Attach(device);
        Assert.Equal(["play 2", "oneshot 4", "stop", "loop 1"], device.Calls);
        Assert.Equal(0.3f, device.MasterVolume);

        late.PlayOneShot(6);
        late.MasterVolume = 0.8f;
        Assert.Equal("oneshot 6", device.Calls[^1]);
        Assert.Equal(0.8f, device.MasterVolume);
        Assert.Equal(0.8f, late.MasterVolume);
    }
}
