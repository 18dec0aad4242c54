using System.Diagnostics;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>Opens web addresses with the desktop's own opener, the address passed as one argument.</summary>
public static class LinkOpener
{
    public static void Open(string url)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        using var process = Process.Start(start);
    }
}
