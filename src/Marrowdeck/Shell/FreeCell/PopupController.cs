namespace Marrowdeck.Shell.FreeCell;

/// <summary>FreeCell's result popup: as Klondike's, it records a level-mode win only at Next.</summary>
public sealed class PopupController(PopupView view, SceneManager manager) : PopupControllerBase(view, manager);
