namespace Marrowdeck.Shell;

/// <summary>The home screen of a game scene, as the scene manager and the play screen lead back to it.</summary>
public interface IHomeScreen
{
    bool IsVisible { get; }

    /// <summary>The home screen was last shown coming from a game.</summary>
    bool CameFromGame { get; }

    void Show(bool isplay);
    void Hide();
}

/// <summary>The settings panel, as the back key leaves it.</summary>
public interface ISettingsScreen
{
    bool IsVisible { get; }

    /// <summary>The panel was opened from the play screen.</summary>
    bool OpenedFromGame { get; }

    void Show(bool isPlayGame);
    void Hide();
}

/// <summary>The card-back panel, as the settings open it and the back key leaves it.</summary>
public interface ICardBackScreen
{
    bool IsVisible { get; }
    void Show(bool isplaygame);
    void Hide();
}
