using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>The scene manager's banner and interstitial pacing through the advertising layer.</summary>
public abstract partial class ScreenManagerBase
{
    public virtual void ShowBanner(bool isNormal)
    {
        if (isNormal) Engine.Ads.ShowBanner();
        else Engine.Ads.HideBanner();
        LastBannerWasNormal = isNormal;
    }

    /// <summary>Klondike counts towards the next interstitial from the moment one is shown.</summary>
    protected virtual bool ClearDueOnShow => false;

    public void ShowInterstitial()
    {
        if (!IsBannerLoaded || !IsShowingInterstitial) return;
        HideBannersForInterstitial();
        Engine.Ads.ShowInterstitial();
        if (ClearDueOnShow) IsShowingInterstitial = false;
    }

    protected virtual void HideBannersForInterstitial() => Engine.Ads.HideBanner();

    public void LoadInterstitial() => Engine.Ads.LoadInterstitial();

    public void OnInterstitialLoaded()
    {
        if (LeftBehind()) return;
        IsBannerLoaded = true;
    }

    public void OnInterstitialClosed()
    {
        if (LeftBehind()) return;
        ShowBanner(LastBannerWasNormal);
        IsBannerLoaded = false;
        IsShowingInterstitial = false;
        LoadInterstitial();
    }

    /// <summary>While none is due, time counts towards the next interstitial; once due, nothing accumulates.</summary>
    protected void StepInterstitialClock(float deltaTime)
    {
        if (IsShowingInterstitial) return;
        SinceInterstitial += deltaTime;
        if (SinceInterstitial < InterstitialInterval) return;
        SinceInterstitial = 0;
        IsShowingInterstitial = true;
    }

    // The ad layer outlives scenes: a manager of an unloaded scene lets go of its events.
    private bool LeftBehind()
    {
        if (_scene.Loaded) return false;
        Engine.Ads.InterstitialClosed -= OnInterstitialClosed;
        Engine.Ads.InterstitialLoaded -= OnInterstitialLoaded;
        return true;
    }
}
