namespace Marrowdeck.Shell;

/// <summary>Level mode (numbered levels on the map) or free play (an endless series of deals).</summary>
public enum GameMode
{
    Levels = 0,
    FreePlay = 1,
}
