/*
 * Checks that SoftwareRenderer.ThreadsFor gives no threads at 1920 × 1080 (2,073,600 pixels) but
 * some at 1280 × 2048 (2,621,440).
 */
using Marrowdeck.Desktop.Hosting;

namespace Marrowdeck.Tests.Desktop;

public sealed class SoftwareRendererTests
{
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1366, 768, false)]
    [InlineData(1280, 2048, true)]
    [InlineData(3840, 2160, true)]
    public void The_renderer_draws_on_the_calling_thread_unless_full_screen_is_large(int width, int height, bool threads)
    {
        Assert.Equal(threads, SoftwareRenderer.ThreadsFor(width, height) > 0);
    }
}
