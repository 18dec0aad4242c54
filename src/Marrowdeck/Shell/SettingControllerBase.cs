using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// The settings panel, as the three games share it: the sound switch, the card-back preview and the way
/// to the card-back panel. A game's panel adds its play setting (draw count or suit count).
/// </summary>
public abstract class SettingControllerBase : PanelController, ISettingScreen, IFrameUpdate
{
    private bool _started;

    protected SettingControllerBase(Scene scene, Node node, SceneManagerBase manager, PlayGameControllerBase playScreen) : base(node)
    {
        Manager = manager;
        PlayScreen = playScreen;
        scene.AddUpdate(this);
    }

    protected SceneManagerBase Manager { get; }
    protected PlayGameControllerBase PlayScreen { get; }
    protected static AudioController Audio => AudioController.instance;

    public Panel Setting => Alpha;
    public required Image SoundBtn { get; init; }
    public string SoundOn { get; init; } = UiPictures.SoundOn;
    public string SoundOff { get; init; } = UiPictures.SoundOff;
    public string Checked { get; init; } = UiPictures.TickOn;
    public string Uncheck { get; init; } = UiPictures.TickOff;
    public required IReadOnlyList<string> CardBack { get; init; }
    public required Image CardBackImg { get; init; }

    public bool IsPlayGame { get; private set; }

    /// <summary>The stored sound flag takes effect at the panel's first frame, even while it is hidden.</summary>
    public void Update(float deltaTime)
    {
        if (_started) return;
        _started = true;
        CheckSound();
    }

    public void ShowSetting(bool isPlayGame)
    {
        IsPlayGame = isPlayGame;
        ShowPanel();
        CheckCardBack();
        CheckSound();
        CheckUiMode();
    }

    public void HideSetting() => HidePanel();

    public void CheckSound() => SoundSwitch.CheckSound(SoundBtn, SoundOn, SoundOff);

    public void OnSoundClick() => SoundSwitch.OnSoundClick(SoundBtn, SoundOn, SoundOff);

    public void OnSettingSound() => SoundManager.instance.OnOffSound();

    /// <summary>A stored back past the list is left in the store but not previewed.</summary>
    public virtual void CheckCardBack()
    {
        int i = Manager.GetCardBack();
        if (i >= 0 && i < CardBack.Count) CardBackImg.Picture = CardBack[i];
    }

    /// <summary>Ticks the box of the current play setting and unticks the others.</summary>
    public abstract void CheckUiMode();

    public void OnCardPacksClick()
    {
        Audio.PlayButton(true);
        HideSetting();
        Manager.CardPackController?.ShowCardPack(IsPlayGame);
    }

    public void OnBackClick()
    {
        Audio.PlayButton(true);
        HideSetting();
        if (IsPlayGame) PlayScreen.ShowPlayGame();
        else Manager.ShowHome(false);
    }
}
