using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// The settings panel, as the three games share it: the sound switch, the card-back preview and the way
/// to the card-back panel, and the card look. A game's panel adds its play setting (draw count or suit count).
/// </summary>
public abstract class SettingsPanelBase : ShellPanel, ISettingsScreen, IFrameUpdate
{
    private bool _started;

    protected SettingsPanelBase(Scene scene, Node node, ScreenManagerBase manager, PlayScreenBase playScreen) : base(node)
    {
        Manager = manager;
        PlayScreen = playScreen;
        scene.AddUpdate(this);
    }

    protected ScreenManagerBase Manager { get; }
    protected PlayScreenBase PlayScreen { get; }
    protected SoundPlayer Audio => Manager.Sound;

    public Panel Fade => Alpha;
    public required Image SoundButton { get; init; }
    public string SoundOn { get; init; } = UiPictures.SoundOn;
    public string SoundOff { get; init; } = UiPictures.SoundOff;
    public string Checked { get; init; } = UiPictures.TickOn;
    public string Unchecked { get; init; } = UiPictures.TickOff;
    public required IReadOnlyList<string> CardBackPictures { get; init; }
    public required Image CardBackPreview { get; init; }

    /// <summary>The card-look rows, where the panel has them.</summary>
    public CardLookToggles? CardLook { get; set; }

    public bool OpenedFromGame { get; private set; }

    /// <summary>The stored sound flag takes effect at the panel's first frame, even while it is hidden.</summary>
    public void Update(float deltaTime)
    {
        if (_started) return;
        _started = true;
        CheckSound();
    }

    public void Show(bool isPlayGame)
    {
        OpenedFromGame = isPlayGame;
        ShowPanel();
        CheckCardBack();
        CheckSound();
        ShowPlaySetting();
        CardLook?.Show();
    }

    public void Hide() => HidePanel();

    public void CheckSound() => SoundSwitch.CheckSound(Manager, SoundButton, SoundOn, SoundOff);

    public void OnSoundClick() => SoundSwitch.OnSoundClick(Manager, SoundButton, SoundOn, SoundOff);

    public void ToggleSound() => Manager.SoundSetting.OnOffSound();

    /// <summary>A stored back past the list is left in the store but not previewed.</summary>
    public virtual void CheckCardBack()
    {
        int i = Manager.GetCardBack();
        if (i >= 0 && i < CardBackPictures.Count) CardBackPreview.Picture = CardBackPictures[i];
    }

    /// <summary>Ticks the box of the current play setting and unticks the others.</summary>
    public abstract void ShowPlaySetting();

    public void OnCardBacksClick()
    {
        Audio.PlayButton(true);
        Hide();
        Manager.CardBacks?.Show(OpenedFromGame);
    }

    public void OnBackClick()
    {
        Audio.PlayButton(true);
        Hide();
        if (OpenedFromGame) PlayScreen.ShowPlayGame();
        else Manager.ShowHome(false);
    }
}
