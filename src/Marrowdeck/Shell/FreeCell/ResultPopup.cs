namespace Marrowdeck.Shell.FreeCell;

/// <summary>FreeCell's result popup: as Klondike's, it records a level-mode win only at Next.</summary>
public sealed class ResultPopup(PopupView view, ScreenManager manager) : ResultPopupBase(view, manager);
