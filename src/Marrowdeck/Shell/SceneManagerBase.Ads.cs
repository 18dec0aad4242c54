using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>The scene manager's banner and interstitial pacing through the advertising layer.</summary>
public abstract partial class SceneManagerBase
{
    public virtual void ShowBanner(bool isNormal)
    {
        if (isNormal) Engine.Ads.ShowBanner();
        else Engine.Ads.HideBanner();
        lastBanner = isNormal;
    }

    /// <summary>Klondike counts towards the next interstitial from the moment one is shown.</summary>
    protected virtual bool ClearDueOnShow => false;

    public void ShowIntertitialBanner()
    {
        if (!isLoadBanner || !isShowInterstitial) return;
        HideBannersForInterstitial();
        Engine.Ads.ShowInterstitial();
        if (ClearDueOnShow) isShowInterstitial = false;
    }

    protected virtual void HideBannersForInterstitial() => Engine.Ads.HideBanner();

    public void LoadNewIntertitialBanner() => Engine.Ads.LoadInterstitial();

    public void OnLoadIntertitialBannerSuccess()
    {
        if (LeftBehind()) return;
        isLoadBanner = true;
    }

    public void OnHideIntertitialBanner()
    {
        if (LeftBehind()) return;
        ShowBanner(lastBanner);
        isLoadBanner = false;
        isShowInterstitial = false;
        LoadNewIntertitialBanner();
    }

    /// <summary>While none is due, time counts towards the next interstitial; once due, nothing accumulates.</summary>
    protected void StepInterstitialClock(float deltaTime)
    {
        if (isShowInterstitial) return;
        _preTimeShowAds += deltaTime;
        if (_preTimeShowAds < TimeShowInterstitial) return;
        _preTimeShowAds = 0;
        isShowInterstitial = true;
    }

    // The ad layer outlives scenes: a manager of an unloaded scene lets go of its events.
    private bool LeftBehind()
    {
        if (_scene.Loaded) return false;
        Engine.Ads.InterstitialClosed -= OnHideIntertitialBanner;
        Engine.Ads.InterstitialLoaded -= OnLoadIntertitialBannerSuccess;
        return true;
    }
}
