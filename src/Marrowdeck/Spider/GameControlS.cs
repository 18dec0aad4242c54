using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Spider;

/// <summary>
/// Measures the screen and the card picture when the scene starts and fills in the screen metrics of
/// <see cref="GameDataS"/>; the board layout reads them, so this runs first.
/// </summary>
public sealed class GameControlS
{
    /// <summary>
    /// Scale of the card piece template. On the 1080-wide screen it makes a 100 px card one unit wide: ten
    /// columns with gaps of 0.07 units, and the stock and completed suits clear above the column heads.
    /// </summary>
    public const float CARD_TEMPLATE_SCALE = 0.74f;

    public static GameControlS? Instance;

    public readonly string? m_SpriteCard;
    public readonly Node m_CardTemplate;
    public readonly Camera m_Camera;
    public readonly Node? m_BackGround;
    public readonly Node? m_CollumTemplate;

    public GameControlS(string? spriteCard, Node cardTemplate, Camera camera, Node? background, Node? collumTemplate)
    {
        m_SpriteCard = spriteCard;
        m_CardTemplate = cardTemplate;
        m_Camera = camera;
        m_BackGround = background;
        m_CollumTemplate = collumTemplate;
    }

    public void Awake()
    {
        Instance = this;
        Log.Debug("GameControlS awake");
        InitGameData();
    }

    public void InitGameData()
    {
        GameDataS.SCREEN_WIDTH = VirtualScreen.Width;
        GameDataS.SCREEN_HEIGHT = VirtualScreen.Height;
        var (scale, card) = CardSize.Measure(m_SpriteCard, m_CardTemplate, GameDataS.SCREEN_WIDTH);
        GameDataS.CARD_SCALE = scale;
        GameDataS.CARD_WIDTH = card.X;
        GameDataS.CARD_HEIGHT = card.Y;
        GameDataS.CARD_RATIO_HEIGHT = GameDataS.CARD_HEIGHT / GameDataS.CARD_PERCENT;
        GameDataS.CARD_RATIO_HEIGH_UP = GameDataS.CARD_RATIO_HEIGHT / 3;
        GameDataS.CARD_RATIO_WIDTH = GameDataS.CARD_WIDTH * 0.5f;
        if (m_CollumTemplate != null) m_CollumTemplate.LocalScale = new Vector3(GameDataS.CARD_SCALE, GameDataS.CARD_SCALE, 1);
        m_Camera.HalfHeight = GameDataS.SCREEN_HEIGHT / 200;
        SetUpPositionUI();
    }

    /// <summary>Enlarges the background so it overfills the screen's width by a quarter; never shrinks it.</summary>
    public void SetUpPositionUI() => TableFelt.Fit(m_BackGround, GameDataS.SCREEN_WIDTH);
}
