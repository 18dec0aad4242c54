using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>The settings of a game with a draw setting (Klondike, FreeCell): the draw-one and draw-three boxes beside the shared rows.</summary>
public abstract class DrawSettingsPanelBase(Scene scene, Node node, ScreenManagerBase manager, IDrawMode drawMode, PlayScreenBase playScreen)
    : SettingsPanelBase(scene, node, manager, playScreen)
{
    public required Image OneDraw { get; init; }
    public required Image ThreeDraw { get; init; }

    public override void ShowPlaySetting()
    {
        bool one = drawMode.IsModeOneDraw();
        OneDraw.Picture = one ? Checked : Unchecked;
        ThreeDraw.Picture = one ? Unchecked : Checked;
    }

    /// <summary>The game in progress is not redealt; what the setting changes is the game's to say.</summary>
    public void SettingMode(bool isOneMode)
    {
        Audio.PlayButton(true);
        drawMode.SettingMode(isOneMode);
        ShowPlaySetting();
    }
}
