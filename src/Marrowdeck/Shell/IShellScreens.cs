namespace Marrowdeck.Shell;

/// <summary>The home screen of a game scene, as the scene manager and the play screen lead back to it.</summary>
public interface IHomeScreen
{
    bool IsVisible { get; }

    /// <summary>The home screen was last shown coming from a game.</summary>
    bool isPlayGame { get; }

    void ShowHome(bool isplay);
    void HideHome();
}

/// <summary>The settings panel, as the back key leaves it.</summary>
public interface ISettingScreen
{
    bool IsVisible { get; }

    /// <summary>The panel was opened from the play screen.</summary>
    bool IsPlayGame { get; }

    void ShowSetting(bool isPlayGame);
    void HideSetting();
}

/// <summary>The card-back panel, as the settings open it and the back key leaves it.</summary>
public interface ICardPackScreen
{
    bool IsVisible { get; }
    void ShowCardPack(bool isplaygame);
    void HideCardPack();
}
