using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>What every game's scene sets up alike for its screens: the scene's values of the manager.</summary>
public static class ShellSetUp
{
    /// <summary>The maps of every game; the map's arithmetic fixes 20 levels to a map and names map 15 the last.</summary>
    public const int MapNumber = 15;
    public const int LevelPerMap = 20;

    /// <summary>The rating prompt comes with the result of every 20th level.</summary>
    public const int NumberLevelShowPopUp = 20;

    /// <summary>The scene's values every game's manager takes, with the game's interstitial interval.</summary>
    public static T Configure<T>(T manager, float timeShowInterstitial) where T : ScreenManagerBase
    {
        manager.MapNumber = MapNumber;
        manager.LevelPerMap = LevelPerMap;
        manager.InterstitialInterval = timeShowInterstitial;
        manager.LevelsPerRatePrompt = NumberLevelShowPopUp;
        manager.RateUrl = AppLinks.RateURL;
        return manager;
    }
}
