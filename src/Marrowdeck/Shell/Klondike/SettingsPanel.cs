using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Klondike;

/// <summary>Klondike's settings: a new draw count applies from the next press on the stock.</summary>
public sealed class SettingsPanel(Scene scene, Node node, ScreenManager manager, PlayScreen playScreen)
    : DrawSettingsPanelBase(scene, node, manager, manager, playScreen);
