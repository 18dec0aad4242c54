namespace Marrowdeck.Spider;

/// <summary>Spider's constants and the screen metrics measured at start-up.</summary>
public static class GameDataS
{
    public enum eCardControl { Init = 0, Shuffer = 1 }

    public static float SCREEN_WIDTH;
    public static float SCREEN_HEIGHT;
    public static float CARD_SCALE;
    public static float CARD_WIDTH;
    public static float CARD_HEIGHT;
    public static float CARD_PADDING_WIDTH;
    public static float CARD_PADDING_HEIGHT;

    /// <summary>Vertical step between face-up cards.</summary>
    public static float CARD_RATIO_HEIGHT;

    /// <summary>Vertical step between face-down cards, and between the cards of a folded stretch.</summary>
    public static float CARD_RATIO_HEIGH_UP;

    /// <summary>Horizontal step between stock piles and between completed suits.</summary>
    public static float CARD_RATIO_WIDTH;

    public static int TOTAL_COLLUM = 10;

    /// <summary>Columns; also the column number of a stock deal in undo records (10) and, plus one, of a piece in no column (11).</summary>
    public static short NUMBER_COLLUM = 10;

    public static int NUMBER_CARD = 104;

    /// <summary>Cards of the opening deal: ids 0–53 go to the columns, 54–103 form the stock.</summary>
    public static int NUMBER_CARDSDRAW = 54;

    /// <summary>A stock deal is refused once the deal counter exceeds this, so five deals are possible.</summary>
    public static int MAXDRAWS = 4;

    public static float CARD_PERCENT = 2.8f;
    public static float DEPT = 60f;
    public static float TIME_MOVEDRAW = 0.1f;
    public static int TOTALCARD_INCOLLUM = 28;

    /// <summary>Seconds a star is worth; the play screen raises it to 120 at the first Spider new game.</summary>
    public static int TIMERATE = 90;

    /// <summary>Cards in a stock row, and the number of stock rows.</summary>
    public const int ROW = 10;
    public const int ROWS = 5;

    /// <summary>Cards in a complete suit, king to ace; eight of them win.</summary>
    public const int SUIT = 13;
    public const int SUITS = 8;

    /// <summary>Column number of a piece lying in no column: in the stock or the completed area.</summary>
    public static int NO_COLLUM => NUMBER_COLLUM + 1;
}
