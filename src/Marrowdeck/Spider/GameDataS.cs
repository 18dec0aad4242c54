namespace Marrowdeck.Spider;

/// <summary>Spider's static constants.</summary>
public static class GameDataS
{
    public enum eCardControl { Init = 0, Shuffer = 1 }

    public enum eModeDraw { OneCard = 0, TwoCard = 1, FourCard = 2 }

    /// <summary>Seconds a star is worth: 90 until the first Spider new game, 120 from then on.</summary>
    public static int TIMERATE = 90;

    /// <summary>The suit setting's form, written by the settings.</summary>
    public static eModeDraw MODEDRAW = eModeDraw.OneCard;
}
