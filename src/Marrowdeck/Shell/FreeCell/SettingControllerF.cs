using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>FreeCell's settings: the draw setting is kept and shown, though FreeCell play never reads it.</summary>
public sealed class SettingControllerF(Scene scene, Node node, SceneManagerF manager, PlayGameControllerF playScreen)
    : DrawSettingControllerBase(scene, node, manager, manager, playScreen);
