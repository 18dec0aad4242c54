using System.Numerics;
using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Play;
using Marrowdeck.Shell;
using Marrowdeck.Testing;

namespace Marrowdeck.Tests.Play;

/// <summary>
/// Each table as its scene builds it in windows of several shapes: after a deal every card lies on the
/// screen and above the play bar, the cards are as large as the shape allows, the bar's buttons fit the
/// width, and a resize in the middle of a deal settles every card where a table dealt at that size has it.
/// </summary>
public sealed class TableShapeTests
{
    private static readonly Dictionary<string, Func<Scene, ScreenManagerBase>> Managers = new()
    {
        [ClassicSolitaireScene.Name] = s => s.Get<Marrowdeck.Shell.Klondike.ScreenManager>(),
        [SpiderSolitaireScene.Name] = s => s.Get<Marrowdeck.Shell.Spider.ScreenManager>(),
        [FreecellSolitaireScene.Name] = s => s.Get<Marrowdeck.Shell.FreeCell.ScreenManager>(),
    };

    /// <summary>The screen pixels of a window of this size, which shows the screen at its full height.</summary>
    private static float WindowScale(int windowHeight) => windowHeight / (float)VirtualScreen.Height;

    [Theory]
    [InlineData("ClassicSolitaire", 540, 960, 0)]
    [InlineData("ClassicSolitaire", 1280, 800, 0)]
    [InlineData("ClassicSolitaire", 1920, 1080, 150)]
    [InlineData("ClassicSolitaire", 800, 1280, 0)]
    [InlineData("SpiderSolitaire", 540, 960, 0)]
    [InlineData("SpiderSolitaire", 1280, 800, 0)]
    [InlineData("SpiderSolitaire", 1920, 1080, 130)]
    [InlineData("SpiderSolitaire", 800, 1280, 0)]
    [InlineData("FreecellSolitaire", 540, 960, 0)]
    [InlineData("FreecellSolitaire", 1280, 800, 0)]
    [InlineData("FreecellSolitaire", 1920, 1080, 120)]
    [InlineData("FreecellSolitaire", 800, 1280, 0)]
    public void After_a_deal_every_card_lies_on_the_screen_above_the_bar(string scene, int windowWidth, int windowHeight, float widestCard)
    {
        Engine.Resize(VirtualScreen.WidthFor(windowWidth, windowHeight));
        using var host = Deal(scene);

        var cards = CardRectangles(host.Scene);
        Assert.NotEmpty(cards);
        float barTop = VirtualScreen.Height - PlayBarHeight.For(VirtualScreen.Width);
        foreach (var (name, r) in cards)
        {
            Assert.True(r.Left >= -0.5f && r.Right <= VirtualScreen.Width + 0.5f, $"{name} leaves the screen's width: {r}");
            Assert.True(r.Top >= -0.5f && r.Bottom <= barTop + 0.5f, $"{name} leaves the table's height: {r}");
        }
        float cardWidth = cards.Max(c => c.Rect.Width) * WindowScale(windowHeight);
        Assert.True(cardWidth >= widestCard, $"a card is {cardWidth:0} window pixels wide");
        // Never smaller than a phone-shaped window of the same height shows them.
        Assert.True(cardWidth >= Portrait[scene] * WindowScale(windowHeight) - 0.5f, $"a card is {cardWidth:0} window pixels wide");

        var buttons = host.Scene.Nodes.Where(n => n.IsUi && n.Button != null && n.Name is "New Game" or "Hint" or "Undo" or "Redo" or "Settings" or "Back"
            && n.Parent?.Name == "PlayGame").ToList();
        Assert.Equal(6, buttons.Count);
        foreach (var b in buttons)
        {
            var p = b.WorldPosition;
            Assert.InRange(p.X - b.Button!.Size.X / 2, -VirtualScreen.Width / 2f, VirtualScreen.Width / 2f);
            Assert.InRange(p.X + b.Button.Size.X / 2, -VirtualScreen.Width / 2f, VirtualScreen.Width / 2f);
            Assert.InRange(p.Y, ShellLayout.BannerTop, PlayBar.Top);
        }
        // Side by side, never over each other.
        var row = buttons.OrderBy(b => b.WorldPosition.X).ToList();
        for (int i = 1; i < row.Count; i++)
            Assert.True(row[i].WorldPosition.X - row[i - 1].WorldPosition.X >= row[i].Button!.Size.X, "two buttons of the bar overlap");
    }

    /// <summary>A card's width in screen pixels on today's portrait screen.</summary>
    private static readonly Dictionary<string, float> Portrait = new()
    {
        [ClassicSolitaireScene.Name] = 124.2f,
        [SpiderSolitaireScene.Name] = 99.9f,
        [FreecellSolitaireScene.Name] = 108f,
    };

    [Theory]
    [InlineData("ClassicSolitaire", 3413)]
    [InlineData("SpiderSolitaire", 3413)]
    [InlineData("FreecellSolitaire", 3413)]
    [InlineData("SpiderSolitaire", 1080)]
    public void A_resize_in_the_middle_of_a_deal_settles_every_card_where_a_deal_at_that_size_puts_it(string scene, int width)
    {
        Engine.Resize(width == 1080 ? 3413 : 1080);
        Dictionary<string, Vector3> resized;
        using (var host = Deal(scene, settle: false))
        {
            host.Advance(0.2);
            Assert.True(host.Scene.Tweens.Count > 0, "the deal is still in flight");
            Engine.Resize(width);
            host.Settle();
            resized = CardPlaces(host.Scene);
        }
        // The host's end took the app with it: the next one starts on a screen of its own.
        Engine.Resize(width);
        Dictionary<string, Vector3> direct;
        using (var host = Deal(scene))
            direct = CardPlaces(host.Scene);

        Assert.Equal(direct.Keys.Order(), resized.Keys.Order());
        foreach (var (name, at) in direct)
            Assert.True(Vector3.Distance(at, resized[name]) < 1e-3f, $"{name} lies at {resized[name]}, not {at}");
    }

    private static HeadlessHost Deal(string scene, bool settle = true)
    {
        GameRandom.Seed(7);
        SceneCatalog.RegisterAll();
        var host = new HeadlessHost(scene);
        host.Advance(LoadingPanel.Duration + HeadlessHost.FrameSeconds);
        host.Click(((HomeScreenBase)Managers[scene](host.Scene).Home!).FreePlayButton!);
        if (settle) host.Settle();
        return host;
    }

    private static Dictionary<string, Vector3> CardPlaces(Scene scene) =>
        scene.Nodes.Where(IsCard).ToDictionary(n => n.Name, n => n.WorldPosition);

    /// <summary>Every card on show, as a rectangle in screen pixels (top-left origin, y down).</summary>
    private static List<(string Name, RectangleF Rect)> CardRectangles(Scene scene)
    {
        var list = new List<(string, RectangleF)>();
        float ppu = scene.Camera.PixelsPerUnit;
        foreach (var node in scene.Nodes.Where(IsCard))
        {
            var p = node.WorldPosition;
            var size = Pictures.WorldSizeOf(node.Sprite!.Picture) * new Vector2(node.WorldScale.X, node.WorldScale.Y) * ppu;
            var centre = scene.Camera.WorldToScreen(new Vector2(p.X, p.Y));
            list.Add((node.Name, new RectangleF(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y)));
        }
        return list;
    }

    private static bool IsCard(Node n) => !n.IsUi && n.ActiveInHierarchy && n.Sprite != null && n.Name.StartsWith("Card ", StringComparison.Ordinal);

    private readonly record struct RectangleF(float Left, float Top, float Width, float Height)
    {
        public float Right => Left + Width;
        public float Bottom => Top + Height;
    }
}
