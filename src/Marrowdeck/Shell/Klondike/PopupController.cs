using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>Klondike's result popup: it records a level-mode win only at Next, so a Retry leaves it unrecorded.</summary>
public sealed class PopupController(PopupView view, SceneManager manager) : PopupControllerBase(view, manager)
{
    public static PopupController instance { get; private set; } = null!;

    public void Register() => instance = this;
}
