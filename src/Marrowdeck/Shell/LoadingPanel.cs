using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// The loading panel of a game scene: a bar that fills over one second, then the home screen, or the
/// play screen when a saved game was resumed.
/// </summary>
public class LoadingPanel(Scene scene, Node node, ScreenManagerBase manager, Image loadingBar) : ShellPanel(node)
{
    public const float Duration = 1f;

    protected ScreenManagerBase Manager { get; } = manager;

    public Panel Fade => Alpha;
    public Image LoadingBar { get; } = loadingBar;

    /// <summary>A saved game was found and resumed.</summary>
    public bool ResumesGame { get; private set; }

    public void Show(bool isLoadData)
    {
        ResumesGame = isLoadData;
        ShowPanel();
        ShowProgress(0);
        scene.Tweens.Value(0, 1, Duration, ShowProgress).OnComplete(Hide);
    }

    public void ShowProgress(float val) => LoadingBar.FillAmount = val;

    public void Hide()
    {
        HidePanel();
        Manager.OnLoadingEnded(ResumesGame);
    }
}
