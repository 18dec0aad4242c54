/*
 * Holds table settings and measurements as mutable static fields, so all readers share one set.
 * GameControl.InitGameData writes the screen and card sizes first, then derives the fan steps from
 * them. DrawCard scales and places cards by the results, so it must start after that.
 */
using Marrowdeck.Platform;

namespace Marrowdeck.Klondike;

/// <summary>Klondike's constants and the screen metrics measured at start-up.</summary>
public static class GameData
{
    public enum eModeDraw { OneCard = 0, ThreeCard = 1 }
    public enum eScreen { Portrait = 0, Lanscape = 1 }
    public enum eMode { Klondike = 0, Spider = 1 }
    public enum eCardControl { Init = 0, Shuffer = 1 }
    public enum eCardAction { Move = 0, Drag = 1, MoveDes = 2 }

    public static float SCREEN_WIDTH;
    public static float SCREEN_HEIGHT;
    public static float CARD_WIDTH;
    public static float CARD_HEIGHT;
    public static float CARD_SCALE;
    public static float CARD_PADDING_WIDTH;
    public static float CARD_PADDING_HEIGHT = 1.2f;
    public static float CARD_PERCENT = 3.5f;
    public static float CARD_RATIO;
    /// <summary>
    /// Divides the card width to give the waste's fan step: a card 1.242 units wide gives 1.242 / 3
    /// = 0.414.
    /// </summary>
    public static float CARDDRAW_PERCENT = 3f;
    public static float CARDDRAW_RATIO;
    public static float CARD_RATIO_SCALE;
    /// <summary>
    /// Subtracted from a drawn card's stock index to give its flight depth: index 23 flies to -1
    /// and index 0 to -24, so later draws get lower depths.
    /// </summary>
    public static int NUMBER_CARDDRAW = 24;
    public static int LIMIT_CARDDRAWSHOW = 3;
    public static float DEPT = 60f;
    public static int TOTAL_COLLUM = 11;
    public static short NUMBER_COLLUM = 7;
    public static short DESTINATION = 4;
    public static int NUMBER_CARD = 52;
    public static int TOTALCARD_INCOLLUM = 28;
    public static float TIME_MOVEDRAW = 0.1f;
    public static int TIMERATE = 60;
    public static eModeDraw MODEDRAW = eModeDraw.ThreeCard;

    // Carried over from the shared design; Klondike play does not read them.
    public static eMode MODE = eMode.Klondike;
    public static eScreen SCREEN = eScreen.Portrait;
    public static Ease MoveType = Ease.Linear;
    public static eCardControl ControlCard = eCardControl.Init;
    public static eCardAction ActionCard = eCardAction.Move;
}
