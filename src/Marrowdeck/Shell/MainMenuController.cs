using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// The older start menu: shown only when the scene lays it out visible, and left through its two buttons.
/// </summary>
public sealed class MainMenuController(Node node, SceneManagerBase manager) : PanelController(node)
{
    public Panel HomeMenu => Alpha;

    public void ShowHome() => ShowPanel();

    public void HideHome() => HidePanel();

    public void OnStartGameClick()
    {
        HideHome();
        manager.ShowHome(false);
    }

    public void OnSettingClick()
    {
        HideHome();
        manager.SettingController?.ShowSetting(false);
    }
}
