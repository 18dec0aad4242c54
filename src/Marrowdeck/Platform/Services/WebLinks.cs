namespace Marrowdeck.Platform;

/// <summary>
/// Opens outside web addresses. Only absolute http and https addresses are passed on, and the
/// opener receives the address as one argument, never through a shell. A failure is logged, not shown.
/// </summary>
public static class WebLinks
{
    /// <summary>Starts the desktop's opener with the address; set by the host, for its app.</summary>
    public static Action<string> Opener
    {
        get => Engine.Current.LinkOpener;
        set => Engine.Current.LinkOpener = value;
    }

    public static bool IsOpenable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    public static bool Open(string? url)
    {
        if (!IsOpenable(url))
        {
            Log.Warn($"Not opening '{url}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            Opener(url!);
            return true;
        }
        catch (Exception e)
        {
            Log.Warn($"Could not open {url}: {e.Message}");
            return false;
        }
    }
}
