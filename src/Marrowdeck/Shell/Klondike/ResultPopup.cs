namespace Marrowdeck.Shell.Klondike;

/// <summary>Klondike's result popup: it records a level-mode win only at Next, so a Retry leaves it unrecorded.</summary>
public sealed class ResultPopup(PopupView view, ScreenManager manager) : ResultPopupBase(view, manager);
