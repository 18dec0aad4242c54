using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Klondike;

/// <summary>Klondike's settings: a new draw count applies from the next press on the stock.</summary>
public sealed class SettingController(Scene scene, Node node, SceneManager manager, PlayGameController playScreen)
    : DrawSettingControllerBase(scene, node, manager, manager, playScreen);
