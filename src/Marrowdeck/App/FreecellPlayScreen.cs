using Marrowdeck.FreeCell;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>The FreeCell play screen and scene manager as the table and the board model see them.</summary>
public sealed class FreecellPlayScreen(PlayGameControllerF play, SceneManagerF manager) : PlayScreenLinks(play), IPlayScreenF
{
    public int Time
    {
        get => play.Time;
        set => play.Time = value;
    }

    public void ShowTextEnd() => play.ShowTextEnd();

    public int SavedLevel => manager.SavedLevel;
}
