/*
 * Plays through the local ads inside a running engine: loading, showing and closing the
 * interstitial card, and carrying the banner from scene to scene. The constructor resets the
 * engine with this ads object and loads a scene, because the ads appear as nodes in the current
 * scene and their loads complete as frames run. The handlers write to one event list, so the tests
 * check the order of events as well as their number.
 */
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Platform;

public sealed class LocalAdsTests
{
    private readonly LocalAds _ads = new();
    private readonly List<string> _events = [];

    public LocalAdsTests()
    {
        Engine.RegisterScene("ads-a", static _ => { });
        Engine.RegisterScene("ads-b", static _ => { });
        Engine.Reset(new MemoryStore(), new RecordingSound(), _ads);
        Engine.LoadScene("ads-a");
        _ads.InterstitialLoaded += () => _events.Add("loaded");
        _ads.InterstitialClosed += () => _events.Add("closed");
    }

    [Fact]
    public void A_load_completes_on_the_next_frame_and_the_card_closes_with_its_button()
    {
        _ads.ShowInterstitial();
        Engine.Frame(1 / 60.0);
        // Showing without a loaded ad does nothing, and it doesn't start a load either: the event
        // list is still empty below.
        Assert.False(_ads.InterstitialShowing);

        _ads.LoadInterstitial();
        Assert.Empty(_events);
        Engine.Frame(1 / 60.0);
        Assert.Equal(["loaded"], _events);

        _ads.ShowInterstitial();
        Assert.True(_ads.InterstitialShowing);
        // Showing uses up the loaded ad, so another load is needed before the next one.
        Assert.False(_ads.InterstitialReady);
        var close = Engine.Scene.Find("Close")!;
        Click(close);
        Assert.Equal(["loaded", "closed"], _events);
        Assert.False(_ads.InterstitialShowing);
        Assert.Null(Engine.Scene.Find("Interstitial"));
    }

    [Fact]
    public void The_back_key_closes_the_card_and_goes_no_further()
    {
        var seen = new List<bool>();
        Engine.Scene.AddUpdate(new BackWatcher(seen));
        // Raising the event directly makes the ad ready without spending a frame, so the watcher
        // records only the two frames below.
        _ads.RaiseInterstitialLoaded();
        _ads.ShowInterstitial();

        Engine.Input.Press(Key.Escape);
        Engine.Frame(1 / 60.0);
        Assert.False(_ads.InterstitialShowing);
        Assert.Equal(["loaded", "closed"], _events);

        Engine.Input.Press(Key.Escape);
        Engine.Frame(1 / 60.0);
        // The open card swallows the first press, so the scene's update sees false; with the card
        // gone, the second press gets through.
        Assert.Equal([false, true], seen);
    }

    private sealed class BackWatcher(List<bool> seen) : IFrameUpdate
    {
        public void Update(float deltaTime) => seen.Add(Engine.Input.BackPressed);
    }

    [Fact]
    public void The_banner_follows_into_the_next_scene_until_hidden()
    {
        _ads.ShowBanner();
        Engine.Frame(1 / 60.0);
        Assert.True(Engine.Scene.Find("Banner")!.ActiveInHierarchy);

        Engine.LoadScene("ads-b");
        Engine.Frame(1 / 60.0);
        var banner = Engine.Scene.Find("Banner")!;
        Assert.True(banner.ActiveInHierarchy);
        // The banner has to be the last UI root of the new scene, after whatever else is there.
        Assert.Same(banner, Engine.Scene.UiRoots[^1]);

        _ads.HideBanner();
        Engine.Frame(1 / 60.0);
        Assert.False(banner.Active);
    }

    /// <summary>
    /// A click takes two frames, one with the pointer held and one with it released. The node's UI
    /// position is converted first because the pointer is given in screen coordinates.
    /// </summary>
    private static void Click(Node node)
    {
        var p = node.WorldPosition;
        Engine.Input.PointerScreen = VirtualScreen.UiToScreen(new System.Numerics.Vector2(p.X, p.Y));
        Engine.Input.PointerHeld = true;
        Engine.Frame(1 / 60.0);
        Engine.Input.PointerHeld = false;
        Engine.Frame(1 / 60.0);
    }
}
