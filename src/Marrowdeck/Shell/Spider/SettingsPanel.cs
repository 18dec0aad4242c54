using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Shell.Spider;

/// <summary>Spider's settings: one, two or four suits beside the shared rows; the card back shown is also applied to the table at once.</summary>
public sealed class SettingsPanel(Scene scene, Node node, ScreenManager manager, PlayScreen playScreen, ICardBackTable table)
    : SettingsPanelBase(scene, node, manager, playScreen)
{
    private readonly ScreenManager _manager = manager;

    public required Image OneDraw { get; init; }
    public required Image TwoDraw { get; init; }
    public required Image FourDraw { get; init; }

    public override void CheckCardBack()
    {
        base.CheckCardBack();
        int i = Manager.GetCardBack();
        if (i >= 0 && i < CardBackPictures.Count) table.ChangeCardBack(i);
    }

    public override void ShowPlaySetting()
    {
        int mode = _manager.Suits;
        OneDraw.Picture = mode == 1 ? Checked : Unchecked;
        TwoDraw.Picture = mode == 2 ? Checked : Unchecked;
        FourDraw.Picture = mode != 1 && mode != 2 ? Checked : Unchecked;
    }

    /// <summary>The next deal has this many suits; the game in progress keeps its cards.</summary>
    public void SettingSuits(int suits)
    {
        Audio.PlayButton(true);
        _manager.SettingSuits(suits);
        ShowPlaySetting();
    }
}
