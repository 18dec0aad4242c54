namespace Marrowdeck.Spider;

/// <summary>Spider's static constants.</summary>
public static class GameDataS
{
    public enum eCardControl { Init = 0, Shuffer = 1 }
}
