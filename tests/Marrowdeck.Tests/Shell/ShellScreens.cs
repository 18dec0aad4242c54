using Marrowdeck.Shell;

namespace Marrowdeck.Tests.Shell;

/// <summary>What every game's shell keeps on screen once things settle.</summary>
public static class ShellScreens
{
    /// <summary>Exactly one screen is in view, and the result popup only over the play screen.</summary>
    public static void AssertOneInView(ScreenManagerBase m, PlayScreenBase play, bool resultShown)
    {
        bool[] screens = [play.IsVisible, m.Map!.IsVisible, m.Home!.IsVisible,
            m.Settings!.IsVisible, m.CardBacks!.IsVisible, m.StatisticsScreen?.IsVisible == true];
        Assert.Equal(1, screens.Count(s => s));
        if (resultShown) Assert.True(play.IsVisible, "the result shows without the play screen");
    }
}
