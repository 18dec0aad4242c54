using Marrowdeck.Platform;

namespace Marrowdeck.Shell.FreeCell;

/// <summary>FreeCell's settings: the draw setting is kept and shown, though FreeCell play never reads it.</summary>
public sealed class SettingController(Scene scene, Node node, SceneManager manager, PlayGameController playScreen)
    : DrawSettingControllerBase(scene, node, manager, manager, playScreen);
