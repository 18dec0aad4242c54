using System.Numerics;
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell.FreeCell;

/// <summary>
/// FreeCell's play screen, as the table and the board model see it too: a sound button of its own, a camera
/// that shows the cards only while the screen is up, a new game that shows a due interstitial, and card input
/// held while the finish is offered.
/// </summary>
public sealed class PlayScreen : PlayScreenBase, IPlayScreen
{
    /// <summary>The camera far off the table while the screen is hidden.</summary>
    public static readonly Vector2 TableAway = new(1000, 1000);

    /// <summary>Each star of a level is worth a minute.</summary>
    private const int SecondsPerStar = 60;

    public PlayScreen(Scene scene, PlayScreenView view, ScreenManager manager, ResultPopup popup, Node soundButton, Image soundIcon)
        : base(scene, view, manager, popup)
    {
        SoundIcon = soundIcon;
        soundButton.Button!.Click += OnSoundClick;
    }

    protected override int StarSeconds => SecondsPerStar;

    public Image SoundIcon { get; }

    protected override Vector2? CameraAway => TableAway;

    protected override bool GameGoesOnFromHome => true;

    public int SavedLevel => Manager.SavedLevel;

    public void EnableNewGameButton() => NewGameButton.Button!.Interactable = true;

    public override void ShowPlayGame()
    {
        base.ShowPlayGame();
        CheckSound();
    }

    public override void NewGame()
    {
        if (WaitsForDeal(NewGame)) return;
        HideNoMovesNotice();
        Audio.PlayButton(true);
        Manager.ShowInterstitial();
        Manager.IsPlaying = true;
        DealAnew();
    }

    /// <summary>The cards stay still while the offer is open.</summary>
    public override void ShowAutoWin()
    {
        PlayTable.LockInput();
        base.ShowAutoWin();
    }

    public override void HideAutoFinishOffer()
    {
        PlayTable.UnlockInput();
        base.HideAutoFinishOffer();
    }

    public void CheckSound() => SoundSwitch.CheckSound(Manager, SoundIcon, UiPictures.SoundOn, UiPictures.SoundOff);

    public void OnSoundClick() => SoundSwitch.OnSoundClick(Manager, SoundIcon, UiPictures.SoundOn, UiPictures.SoundOff);
}
