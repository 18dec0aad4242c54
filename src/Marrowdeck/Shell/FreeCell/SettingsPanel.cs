using Marrowdeck.Platform;

namespace Marrowdeck.Shell.FreeCell;

/// <summary>FreeCell's settings: the draw setting is kept and shown, though FreeCell play never reads it.</summary>
public sealed class SettingsPanel(Scene scene, Node node, ScreenManager manager, PlayScreen playScreen)
    : DrawSettingsPanelBase(scene, node, manager, manager, playScreen);
