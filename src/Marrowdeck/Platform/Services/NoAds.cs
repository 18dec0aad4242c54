namespace Marrowdeck.Platform;

/// <summary>
/// An advertising layer that shows nothing: the app's until its host sets one. No load ever finishes on
/// its own; a raised load is still announced, so the screens that wait for it go on as they would.
/// </summary>
public sealed class NoAds : IAds
{
    public event Action? InterstitialLoaded;
    // Nothing shows, so nothing closes.
    public event Action? InterstitialClosed { add { } remove { } }

    public void ShowBanner() { }
    public void HideBanner() { }
    public void ShowRectangleBanner() { }
    public void HideRectangleBanner() { }
    public void LoadInterstitial() { }
    public void ShowInterstitial() { }
    public void RaiseInterstitialLoaded() => InterstitialLoaded?.Invoke();
}
