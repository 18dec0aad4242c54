namespace Marrowdeck.Shell;

/// <summary>What the device back key does, from the panels in view.</summary>
public enum BackKeyAction
{
    Quit,
    LeaveMap,
    LeaveCardPack,
    LeavePlayGame,
    LeaveSettings,
}

/// <summary>The back key's table: the first matching row wins; anything not listed is the play screen.</summary>
public static class BackKey
{
    public static BackKeyAction Route(bool homeVisible, bool mapVisible, bool cardPackVisible, bool settingsVisible) =>
        homeVisible ? BackKeyAction.Quit
        : mapVisible ? BackKeyAction.LeaveMap
        : cardPackVisible ? BackKeyAction.LeaveCardPack
        : !settingsVisible ? BackKeyAction.LeavePlayGame
        : BackKeyAction.LeaveSettings;
}
