using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Klondike;

/// <summary>
/// Measures the screen and the card picture when the scene wakes and fills in the screen metrics of
/// <see cref="GameData"/>; the board layout reads them, so this runs first.
/// </summary>
public sealed class GameControl
{
    /// <summary>
    /// Scale of the card piece template. On the 1080-wide screen it makes a 100 px card 1.242 units wide,
    /// leaving gaps of about 0.26 units between the seven columns.
    /// </summary>
    public const float CARD_TEMPLATE_SCALE = 0.92f;

    public static GameControl? instance;

    /// <summary>The card face picture whose size is measured.</summary>
    public string? m_SpriteCard;
    public Node m_CardTemplate;
    public Camera m_Camera;
    public Node? m_BackGround;

    public GameControl(string? spriteCard, Node cardTemplate, Camera camera, Node? background)
    {
        m_SpriteCard = spriteCard;
        m_CardTemplate = cardTemplate;
        m_Camera = camera;
        m_BackGround = background;
    }

    public void Awake()
    {
        instance = this;
        Log.Debug("GameControl awake");
        InitGameData();
    }

    public void InitGameData()
    {
        GameData.SCREEN_WIDTH = VirtualScreen.Width;
        GameData.SCREEN_HEIGHT = VirtualScreen.Height;
        var (scale, card) = CardSize.Measure(m_SpriteCard, m_CardTemplate, GameData.SCREEN_WIDTH);
        GameData.CARD_SCALE = scale;
        GameData.CARD_WIDTH = card.X;
        GameData.CARD_HEIGHT = card.Y;
        GameData.CARD_RATIO = GameData.CARD_HEIGHT / GameData.CARD_PERCENT;
        GameData.CARDDRAW_RATIO = GameData.CARD_WIDTH / GameData.CARDDRAW_PERCENT;
        GameData.CARD_PADDING_HEIGHT = GameData.CARD_HEIGHT;
        m_Camera.HalfHeight = GameData.SCREEN_HEIGHT / 200;
        SetUpPositionUI();
    }

    /// <summary>Enlarges the background so it overfills the screen's width by a quarter; never shrinks it.</summary>
    public void SetUpPositionUI() => TableFelt.Fit(m_BackGround, GameData.SCREEN_WIDTH);
}
