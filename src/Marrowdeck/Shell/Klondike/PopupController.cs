namespace Marrowdeck.Shell.Klondike;

/// <summary>Klondike's result popup: it records a level-mode win only at Next, so a Retry leaves it unrecorded.</summary>
public sealed class PopupController(PopupView view, SceneManager manager) : PopupControllerBase(view, manager);
