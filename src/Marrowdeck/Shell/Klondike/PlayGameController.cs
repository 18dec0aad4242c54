using Marrowdeck.Klondike;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// Klondike's play screen: a new game makes any due interstitial show (or else the banner), and after
/// a win or a loss the table's card input comes back on.
/// </summary>
public sealed class PlayGameController(Scene scene, PlayScreenView view, SceneManager manager, PopupController popup)
    : PlayGameControllerBase(scene, view, manager, popup)
{
    protected override int TIMERATE => GameData.TIMERATE;

    public override void NewGame()
    {
        Engine.Ads.RaiseInterstitialLoaded();
        Audio.PlayButton(true);
        if (Manager.isShowInterstitial) Manager.ShowIntertitialBanner();
        else Manager.ShowBanner(true);
        DealAnew();
    }

    public override void ReenableCardInput() => PlayTable.EnablekAllCard();
}
