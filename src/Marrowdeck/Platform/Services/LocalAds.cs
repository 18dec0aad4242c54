using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>
/// The advertising layer, kept on this machine: a slim banner strip and a rectangle banner that promote
/// the collection's own games, and an interstitial that is a full-screen card for another game with a
/// close button. A load completes on the next frame. Nothing goes over the network and nothing is tracked.
/// </summary>
public sealed class LocalAds : IAds, IFrameUpdate
{
    /// <summary>Height of the banner strip at the bottom of the screen, in pixels; layouts keep it free.</summary>
    public const float BannerHeight = 140f;

    private static readonly (string Title, string Line)[] Promotions =
    [
        ("Classic", "Seven columns, draw one or three"),
        ("Spider", "One, two or four suits"),
        ("FreeCell", "Four free cells, every deal face up"),
    ];

    private static readonly Rgba StripColour = new(18, 40, 30, 235);
    private static readonly Rgba Gold = new(236, 200, 110);

    private bool _bannerOn, _rectangleOn, _loading, _loaded;
    private int _promotion;
    private Node? _banner, _rectangle, _interstitial;

    public event Action? InterstitialLoaded;
    public event Action? InterstitialClosed;

    public bool InterstitialReady => _loaded;
    public bool InterstitialShowing => _interstitial is { Alive: true };

    public void ShowBanner() => _bannerOn = true;

    public void HideBanner()
    {
        _bannerOn = false;
        if (_banner is { Alive: true }) _banner.Active = false;
    }

    public void ShowRectangleBanner() => _rectangleOn = true;

    public void HideRectangleBanner()
    {
        _rectangleOn = false;
        if (_rectangle is { Alive: true }) _rectangle.Active = false;
    }

    public void LoadInterstitial()
    {
        if (!_loaded) _loading = true;
    }

    public void RaiseInterstitialLoaded()
    {
        _loading = false;
        _loaded = true;
        InterstitialLoaded?.Invoke();
    }

    public void ShowInterstitial()
    {
        if (!_loaded || InterstitialShowing) return;
        _loaded = false;
        _interstitial = BuildInterstitial(Engine.Scene, NextPromotion());
    }

    public void Update(float deltaTime)
    {
        if (_loading) RaiseInterstitialLoaded();
        // Scenes come and go; the strips follow into whichever scene is loaded, in front of its panels.
        if (_bannerOn) _banner = Ensure(_banner, BuildBanner);
        if (_rectangleOn) _rectangle = Ensure(_rectangle, BuildRectangle);
        if (_interstitial is { Alive: false }) _interstitial = null;
        // The back key closes the card in front instead of acting on the screen behind it.
        if (_interstitial != null && Engine.Input.Consume(Key.Escape)) Close(_interstitial);
    }

    private static Node Ensure(Node? node, Func<Scene, Node> build)
    {
        if (node is { Alive: true } && node.Scene == Engine.Scene)
        {
            node.Active = true;
            return node;
        }
        return build(Engine.Scene);
    }

    private (string Title, string Line) NextPromotion() => Promotions[_promotion++ % Promotions.Length];

    private Node BuildBanner(Scene scene)
    {
        var strip = UiKit.ScreenWide(scene, null, "Banner", UiPictures.White, new Vector2(0, -VirtualScreen.Height / 2f + BannerHeight / 2f), BannerHeight, StripColour);
        UiKit.Text(scene, strip, "Title", "Marrowdeck", new Vector2(-300, 18), 44, Gold, bold: true);
        UiKit.Text(scene, strip, "Line", "Classic  ·  Spider  ·  FreeCell", new Vector2(-300, -32), 30);
        UiKit.Text(scene, strip, "Tag", "Three patience games, one deck", new Vector2(240, 0), 32, new Rgba(220, 230, 220));
        return strip;
    }

    private Node BuildRectangle(Scene scene)
    {
        var (title, line) = NextPromotion();
        var box = UiKit.Image(scene, null, "RectangleBanner", UiPictures.Panel, new Vector2(0, -520), new Vector2(600, 500));
        UiKit.Text(scene, box, "Title", title, new Vector2(0, 120), 64, new Rgba(30, 60, 45), bold: true);
        UiKit.Text(scene, box, "Line", line, new Vector2(0, 20), 34, new Rgba(50, 60, 55));
        UiKit.Text(scene, box, "Tag", "in Marrowdeck", new Vector2(0, -90), 30, new Rgba(90, 100, 95));
        return box;
    }

    private Node BuildInterstitial(Scene scene, (string Title, string Line) promotion)
    {
        var panel = UiKit.DimmedPanel(scene, "Interstitial");
        var card = UiKit.Image(scene, panel, "Card", UiPictures.Panel, new Vector2(0, 60), new Vector2(900, 1200));
        UiKit.Text(scene, card, "Kicker", "Also in Marrowdeck", new Vector2(0, 430), 40, new Rgba(90, 100, 95));
        UiKit.Text(scene, card, "Title", promotion.Title, new Vector2(0, 300), 110, new Rgba(30, 60, 45), bold: true);
        UiKit.Text(scene, card, "Line", promotion.Line, new Vector2(0, 150), 44, new Rgba(50, 60, 55));
        UiKit.Text(scene, card, "Hint", "Open it from the game hub", new Vector2(0, -60), 38, new Rgba(90, 100, 95));
        UiKit.Button(scene, card, "Close", "Close", new Vector2(0, -420), new Vector2(360, 120), () => Close(panel));
        return panel;
    }

    private void Close(Node panel)
    {
        if (panel.Alive) panel.Destroy();
        _interstitial = null;
        InterstitialClosed?.Invoke();
    }
}
