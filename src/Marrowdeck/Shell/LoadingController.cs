using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>The loading panel of a game scene: a bar that fills over one second, then the home screen.</summary>
public class LoadingController(Scene scene, Node node, SceneManagerBase manager, Image loadingBar) : PanelController(node)
{
    public const float Duration = 1f;

    protected SceneManagerBase Manager { get; } = manager;

    public Panel Loading => Alpha;
    public Image LoadingBar { get; } = loadingBar;

    public void ShowLoading()
    {
        ShowPanel();
        UpdateLoading(0);
        scene.Tweens.Value(0, 1, Duration, UpdateLoading).OnComplete(HideLoading);
    }

    public void UpdateLoading(float val) => LoadingBar.FillAmount = val;

    public virtual void HideLoading()
    {
        HidePanel();
        Manager.ShowHome(false);
    }
}
