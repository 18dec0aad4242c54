namespace Marrowdeck.Platform;

/// <summary>The advertising layer: a banner, a rectangle banner and an interstitial with its two events.</summary>
public interface IAds
{
    void ShowBanner();
    void HideBanner();
    void ShowRectangleBanner();
    void HideRectangleBanner();
    void LoadInterstitial();
    void ShowInterstitial();

    /// <summary>Raises the loaded event, as a finished load would.</summary>
    void RaiseInterstitialLoaded();

    event Action? InterstitialLoaded;
    event Action? InterstitialClosed;
}
