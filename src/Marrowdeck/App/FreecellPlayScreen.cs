using Marrowdeck.FreeCell;
using Marrowdeck.Shell;
using PlayGameController = Marrowdeck.Shell.FreeCell.PlayGameController;
using SceneManager = Marrowdeck.Shell.FreeCell.SceneManager;

namespace Marrowdeck.App;

/// <summary>The FreeCell play screen and scene manager as the table and the board model see them.</summary>
public sealed class FreecellPlayScreen(PlayGameController play, SceneManager manager) : PlayScreenLinks(play), IPlayScreen
{
    public int Time
    {
        get => play.Time;
        set => play.Time = value;
    }

    public void ShowTextEnd() => play.ShowTextEnd();

    public int SavedLevel => manager.SavedLevel;
}
