using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Klondike;

/// <summary>Klondike's home screen: free play deals a new game every time.</summary>
public sealed class HomeScreen(Node node, ScreenManager manager) : HomeScreenBase(node, manager)
{
    private readonly ScreenManager _manager = manager;

    public override void OnFreePlayClick()
    {
        Audio.PlayButton(true);
        _manager.GameMode = GameMode.FreePlay;
        Hide();
        var play = _manager.PlayGameController!;
        play.ShowPlayGame();
        if (CameFromGame) play.NewGame();
        else play.StartGame();
    }

    /// <summary>The way back to the hub of the three games.</summary>
    public void OnHubClick() => LeaveForHub();
}
