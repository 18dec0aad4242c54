using System.Runtime.InteropServices;
using Marrowdeck.Desktop.Hosting;

namespace Marrowdeck.Tests.Desktop;

/// <summary>A request the X server refuses is noted for the window to act on, and the process lives on.</summary>
public sealed class XErrorsTests
{
    private const int BadWindow = 3;
    private const int MapWindowRequest = 8;

    [DisplayFact]
    public void A_refused_request_is_noted_once_and_the_process_goes_on()
    {
        nint display = XOpenDisplay(0);
        Assert.NotEqual(0, display);
        try
        {
            XErrors.Catch();
            XErrors.Take();
            // No client owns a window with this id: the server answers BadWindow, which would end the
            // process under the X library's own handler.
            XMapWindow(display, 1);
            XMapWindow(display, 1);
            XSync(display, 0);

            Assert.Equal($"X error {BadWindow} on request {MapWindowRequest}.0, and 1 more", XErrors.Take());
            Assert.Null(XErrors.Take());
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [DllImport("libX11.so.6")] private static extern nint XOpenDisplay(nint name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
    [DllImport("libX11.so.6")] private static extern int XMapWindow(nint display, nuint window);
    [DllImport("libX11.so.6")] private static extern int XSync(nint display, int discard);
}

/// <summary>A test that talks to the X server in this process: skipped where there is no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "no X display: DISPLAY is unset (the suite runs under xvfb-run)";
    }
}
