namespace Marrowdeck.FreeCell;

/// <summary>FreeCell's static constants.</summary>
public static class GameDataF
{
    public enum eCardControl { Init = 0, Shuffer = 1 }
}
