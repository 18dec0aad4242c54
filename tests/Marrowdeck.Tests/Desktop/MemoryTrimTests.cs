/*
 * Checks with made-up times, so without waiting, that MemoryTrim answers true once after each
 * burst of drawing.
 */
using Marrowdeck.Desktop.Hosting;

namespace Marrowdeck.Tests.Desktop;

public sealed class MemoryTrimTests
{
    [Fact]
    public void Free_pages_are_returned_once_per_burst_of_drawing_when_the_window_has_been_still_a_while()
    {
        var trim = new MemoryTrim();
        Assert.False(trim.WhenStill(10.0));

        trim.Drawn(10.0);
        trim.Drawn(10.2);
        // The wait counts from the last drawing at 10.2, not from the first at 10.0.
        Assert.False(trim.WhenStill(10.2 + MemoryTrim.StillAfter / 2));
        Assert.True(trim.WhenStill(10.2 + MemoryTrim.StillAfter));
        Assert.False(trim.WhenStill(20.0));

        trim.Drawn(30.0);
        Assert.True(trim.WhenStill(31.0));
    }
}
