using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.FreeCell;

/// <summary>
/// Measures the screen and the card picture when the scene wakes and fills in the screen metrics of
/// <see cref="GameDataF"/>; the board layout reads them, so this runs first.
/// </summary>
public sealed class Layout
{
    /// <summary>
    /// Scale of the card piece template. On the 1080-wide screen it makes a 100 px card 1.08 units wide,
    /// leaving gaps of 0.24 units between the eight columns.
    /// </summary>
    public const float CARD_TEMPLATE_SCALE = 0.8f;

    /// <summary>The frame rate FreeCell asks of the window, with vertical sync off.</summary>
    public const int TargetFrameRate = 45;

    public static Layout? instance;

    /// <summary>The card face picture whose size is measured.</summary>
    public string? m_SpriteCard;
    public Node m_CardTemplate;
    public Camera m_Camera;
    public Node? m_BackGround;

    public Layout(string? spriteCard, Node cardTemplate, Camera camera, Node? background)
    {
        m_SpriteCard = spriteCard;
        m_CardTemplate = cardTemplate;
        m_Camera = camera;
        m_BackGround = background;
    }

    public void Awake(Scene scene)
    {
        instance = this;
        Log.Debug("GameControlF awake");
        InitGameData();
        scene.VSync = false;
        scene.TargetFps = TargetFrameRate;
    }

    public void InitGameData()
    {
        GameDataF.SCREEN_WIDTH = VirtualScreen.Width;
        GameDataF.SCREEN_HEIGHT = VirtualScreen.Height;
        Log.Debug($"GameDataF.SCREEN_WIDTH {GameDataF.SCREEN_WIDTH}");
        var (scale, card) = CardSize.Measure(m_SpriteCard, m_CardTemplate, GameDataF.SCREEN_WIDTH);
        GameDataF.CARD_SCALE = scale;
        GameDataF.CARD_WIDTH = card.X;
        GameDataF.CARD_HEIGHT = card.Y;
        GameDataF.CARD_RATIO = GameDataF.CARD_HEIGHT / GameDataF.CARD_PERCENT;
        GameDataF.CARD_PADDING_HEIGHT = GameDataF.CARD_HEIGHT;
        m_Camera.HalfHeight = GameDataF.SCREEN_HEIGHT / 200;
        SetUpPositionUI();
    }

    /// <summary>Enlarges the background so it overfills the screen's width by a quarter; never shrinks it.</summary>
    public void SetUpPositionUI() => TableFelt.Fit(m_BackGround, GameDataF.SCREEN_WIDTH);
}
