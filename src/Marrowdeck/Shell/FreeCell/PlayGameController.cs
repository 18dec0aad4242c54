using System.Numerics;
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell.FreeCell;

/// <summary>
/// FreeCell's play screen: a sound button of its own, a camera that shows the cards only while the screen
/// is up, a new game that shows a due interstitial, and card input held while the finish is offered.
/// </summary>
public sealed class PlayGameController : PlayGameControllerBase
{
    /// <summary>The camera far off the table while the screen is hidden.</summary>
    public static readonly Vector2 TableAway = new(1000, 1000);

    public PlayGameController(Scene scene, PlayScreenView view, SceneManager manager, PopupController popup, Node soundButton, Image soundIcon)
        : base(scene, view, manager, popup)
    {
        SoundBtn = soundIcon;
        soundButton.Button!.Click += OnSoundClick;
    }

    protected override int TIMERATE => GameDataF.TIMERATE;

    public Image SoundBtn { get; }
    public string SoundOn { get; init; } = UiPictures.SoundOn;
    public string SoundOff { get; init; } = UiPictures.SoundOff;

    protected override Vector2? CameraAway => TableAway;

    protected override bool GameGoesOnFromHome => true;

    public override void ShowPlayGame()
    {
        base.ShowPlayGame();
        CheckSound();
    }

    public override void NewGame()
    {
        HideTextEnd();
        Audio.PlayButton(true);
        Manager.ShowIntertitialBanner();
        Manager.isPlayGame = true;
        DealAnew();
    }

    /// <summary>The HUD's New Game button: the scene's second new-game form, in FreeCell the same as <see cref="NewGame"/>.</summary>
    public void NewGame2() => NewGame();

    protected override void OnNewGameClick() => NewGame2();

    /// <summary>The cards stay still while the offer is open.</summary>
    public override void ShowAutoWin()
    {
        PlayTable.BlockAllCard();
        base.ShowAutoWin();
    }

    public override void HideAutoPopUp()
    {
        PlayTable.EnablekAllCard();
        base.HideAutoPopUp();
    }

    public void CheckSound() => SoundSwitch.CheckSound(SoundBtn, SoundOn, SoundOff);

    public void OnSoundClick() => SoundSwitch.OnSoundClick(SoundBtn, SoundOn, SoundOff);
}
