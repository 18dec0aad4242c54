using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// The loading panel of a game scene: a bar that fills over one second, then the home screen, or the
/// play screen when a saved game was resumed.
/// </summary>
public class LoadingController(Scene scene, Node node, SceneManagerBase manager, Image loadingBar) : PanelController(node)
{
    public const float Duration = 1f;

    protected SceneManagerBase Manager { get; } = manager;

    public Panel Loading => Alpha;
    public Image LoadingBar { get; } = loadingBar;

    /// <summary>A saved game was found and resumed.</summary>
    public bool IsLoadData { get; private set; }

    public void ShowLoading(bool isLoadData)
    {
        IsLoadData = isLoadData;
        ShowPanel();
        UpdateLoading(0);
        scene.Tweens.Value(0, 1, Duration, UpdateLoading).OnComplete(HideLoading);
    }

    public void UpdateLoading(float val) => LoadingBar.FillAmount = val;

    public void HideLoading()
    {
        HidePanel();
        Manager.OnLoadingEnded(IsLoadData);
    }
}
