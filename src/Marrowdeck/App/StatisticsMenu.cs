using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Statistics;

namespace Marrowdeck.App;

/// <summary>Builds a game scene's statistics screen and hands it to the scene manager, which opens it from home.</summary>
public static class StatisticsMenu
{
    public static StatisticsScreen Build(Scene scene, ScreenManagerBase manager) =>
        manager.StatisticsScreen = new StatisticsScreen(StatisticsLayout.Build(scene), manager);
}
