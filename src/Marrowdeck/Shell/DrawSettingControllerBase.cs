using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>The settings of a game with a draw setting (Klondike, FreeCell): the draw-one and draw-three boxes beside the shared rows.</summary>
public abstract class DrawSettingControllerBase(Scene scene, Node node, SceneManagerBase manager, IDrawMode drawMode, PlayGameControllerBase playScreen)
    : SettingControllerBase(scene, node, manager, playScreen)
{
    public required Image OneDraw { get; init; }
    public required Image ThreeDraw { get; init; }

    public override void CheckUiMode()
    {
        bool one = drawMode.IsModeOneDraw();
        OneDraw.Picture = one ? Checked : Uncheck;
        ThreeDraw.Picture = one ? Uncheck : Checked;
    }

    /// <summary>The game in progress is not redealt; what the setting changes is the game's to say.</summary>
    public void SettingMode(bool isOneMode)
    {
        Audio.PlayButton(true);
        drawMode.SettingMode(isOneMode);
        CheckUiMode();
    }
}
