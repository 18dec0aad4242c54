/*
 * Requests only append a fixed phrase to one shared list, so their order can be checked; loading
 * or showing raises no event by itself.
 */
using Marrowdeck.Platform;

namespace Marrowdeck.Testing;

/// <summary>An advertising layer for tests: it records calls, and a test raises its events.</summary>
public sealed class RecordingAds : IAds
{
    public List<string> Calls { get; } = [];

    public event Action? InterstitialLoaded;
    public event Action? InterstitialClosed;

    public void ShowBanner() => Calls.Add("banner on");
    public void HideBanner() => Calls.Add("banner off");
    public void ShowRectangleBanner() => Calls.Add("rectangle on");
    public void HideRectangleBanner() => Calls.Add("rectangle off");
    public void LoadInterstitial() => Calls.Add("interstitial load");
    public void ShowInterstitial() => Calls.Add("interstitial show");

    /// <summary>
    /// The phrase goes in before the handlers run, so a show they request is listed after it.
    /// </summary>
    public void RaiseInterstitialLoaded()
    {
        Calls.Add("interstitial loaded");
        InterstitialLoaded?.Invoke();
    }

    /// <summary>
    /// Unlike the loaded event, this adds nothing to the list.
    /// </summary>
    public void CloseInterstitial() => InterstitialClosed?.Invoke();
}
