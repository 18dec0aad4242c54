using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>FreeCell's result popup: as Klondike's, it records a level-mode win only at Next.</summary>
public sealed class PopupControllerF3(PopupView view, SceneManagerF manager) : PopupControllerBase(view, manager)
{
    public static PopupControllerF3 instance { get; private set; } = null!;

    public void Register() => instance = this;
}
