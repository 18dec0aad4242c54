using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>Klondike's settings: the draw-one and draw-three boxes beside the shared sound and card-back rows.</summary>
public sealed class SettingController(Scene scene, Node node, SceneManager manager, PlayGameController playScreen)
    : SettingControllerBase(scene, node, manager, playScreen)
{
    private readonly SceneManager _manager = manager;

    public required Image OneDraw { get; init; }
    public required Image ThreeDraw { get; init; }

    public override void CheckUiMode()
    {
        bool one = _manager.IsModeOneDraw();
        OneDraw.Picture = one ? Checked : Uncheck;
        ThreeDraw.Picture = one ? Uncheck : Checked;
    }

    /// <summary>The next press on the stock draws the new count; the game in progress is not redealt.</summary>
    public void SettingMode(bool isOneMode)
    {
        Audio.PlayButton(true);
        _manager.SettingMode(isOneMode);
        CheckUiMode();
    }
}
