using Marrowdeck.Klondike;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>The Klondike play screen as the table and the board model see it.</summary>
public sealed class ClassicPlayScreen(PlayGameController play) : PlayScreenLinks(play), IPlayScreen
{
    public void ShowLose() => play.ShowLose();
}
