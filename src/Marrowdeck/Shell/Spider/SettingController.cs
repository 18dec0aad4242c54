using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Shell.Spider;

/// <summary>Spider's settings: one, two or four suits beside the shared rows; the card back shown is also applied to the table at once.</summary>
public sealed class SettingController(Scene scene, Node node, SceneManager manager, PlayGameController playScreen, ICardBackTable table)
    : SettingControllerBase(scene, node, manager, playScreen)
{
    private readonly SceneManager _manager = manager;

    public required Image OneDraw { get; init; }
    public required Image TwoDraw { get; init; }
    public required Image FourDraw { get; init; }

    public override void CheckCardBack()
    {
        base.CheckCardBack();
        int i = Manager.GetCardBack();
        if (i >= 0 && i < CardBack.Count) table.ChangeCardBack(i);
    }

    public override void CheckUiMode()
    {
        int mode = _manager.Suits;
        OneDraw.Picture = mode == 1 ? Checked : Uncheck;
        TwoDraw.Picture = mode == 2 ? Checked : Uncheck;
        FourDraw.Picture = mode != 1 && mode != 2 ? Checked : Uncheck;
    }

    /// <summary>The next deal has this many suits; the game in progress keeps its cards.</summary>
    public void SettingSuits(int suits)
    {
        Audio.PlayButton(true);
        _manager.SettingSuits(suits);
        CheckUiMode();
    }
}
