using Marrowdeck.Klondike;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell.Klondike;

/// <summary>
/// Klondike's play screen: a new game makes any due interstitial show (or else the banner), and after
/// a win or a loss the table's card input comes back on. It is the play screen the table and the board model drive.
/// </summary>
public sealed class PlayScreen(Scene scene, PlayScreenView view, ScreenManager manager, ResultPopup popup)
    : PlayScreenBase(scene, view, manager, popup), IPlayScreen
{
    /// <summary>The seconds a star is worth in the star and score rule.</summary>
    private const int SecondsPerStar = 60;

    private readonly ScreenManager _manager = manager;

    protected override int StarSeconds => SecondsPerStar;

    public DrawMode DrawMode => _manager.DrawMode;

    public override IReadOnlyList<string> KeyHelpLines => Shell.KeyHelpLines.Table("D: draw from the stock", hasFoundations: true);

    public override void NewGame()
    {
        if (WaitsForDeal(NewGame)) return;
        Engine.Ads.RaiseInterstitialLoaded();
        Audio.PlayButton(true);
        if (Manager.IsShowingInterstitial) Manager.ShowInterstitial();
        else Manager.ShowBanner(true);
        DealAnew();
    }

    public override void ReenableCardInput() => PlayTable.UnlockInput();

    void IPlayScreen.EnableNewGameButton() => NewGameButton.Button!.Interactable = true;
}
