namespace Marrowdeck.FreeCell;

/// <summary>
/// FreeCell's constants and the screen metrics measured at start-up. Slots: columns 0–7, free cells
/// 8–11, foundations 12–15.
/// </summary>
public static class GameDataF
{
    public enum eCardControl { Init = 0, Shuffer = 1 }

    public static float SCREEN_WIDTH;
    public static float SCREEN_HEIGHT;
    public static float CARD_WIDTH;
    public static float CARD_HEIGHT;
    public static float CARD_SCALE;
    public static float CARD_PERCENT = 3f;
    public static float CARD_RATIO;
    public static float CARD_PADDING_WIDTH;
    public static float CARD_PADDING_HEIGHT = 1.2f;
    public static short NUMBER_COLLUM = 8;
    public static short DESTINATION = 4;
    public static int TOTAL_COLLUM = 12;
    public static int NUMBER_ACE = 4;
    public static int ALLCOLLUMS = 16;
    public static int NUMBER_CARD = 52;
    public static float DEPT = 60f;
    public static int TOTALCARD_INCOLLUM = 28;
    public static float TIME_MOVEDRAW = 0.1f;
    public static int TIMERATE = 60;

    /// <summary>First free cell: the columns come before.</summary>
    public static int FirstFreeCell => NUMBER_COLLUM;

    /// <summary>First foundation: the columns and free cells come before.</summary>
    public static int FirstFoundation => TOTAL_COLLUM;

    public static bool IsColumn(int slot) => slot >= 0 && slot < NUMBER_COLLUM;
    public static bool IsFreeCell(int slot) => slot >= NUMBER_COLLUM && slot < TOTAL_COLLUM;
    public static bool IsFoundation(int slot) => slot >= TOTAL_COLLUM && slot < ALLCOLLUMS;
}
