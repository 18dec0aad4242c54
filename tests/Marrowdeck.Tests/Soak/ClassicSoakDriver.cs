using Marrowdeck.App;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Klondike;
using Marrowdeck.Tests.Klondike;
using Marrowdeck.Tests.Shell;

namespace Marrowdeck.Tests.Soak;

/// <summary>
/// The Classic scene with its whole shell: card play (<see cref="KlondikeRandomPlay"/>) half the time the
/// play screen is up, the developer win and loss, otherwise any button in view, the keys (back, the
/// shortcuts) and stray presses and swipes; now and then a way back to a game.
/// Every card always lies in exactly one place; once things settle exactly one screen is in view, no
/// animation is left running and every piece lies where the model has it.
/// </summary>
public sealed class ClassicSoakDriver : ISceneSoakDriver
{
    private KlondikeGameHarness _game = null!;
    private int _cardActions;
    private int _deals;
    private int _wins;
    private int _diamonds;

    public string Scene => ClassicSolitaireScene.Name;
    public IReadOnlyCollection<string> Exits { get; } = [HubScene.Name];

    private static ScreenManager Manager => Engine.Scene.Get<ScreenManager>();
    private static bool Dealt => KlondikeGameHarness.CurrentTable.Pieces.Length > 0;

    public void Opened(HeadlessHost host)
    {
        _game = new KlondikeGameHarness(host);
        _game.Table.DealLanded += () => _deals++;
    }

    public string Summary => $"{_cardActions} card actions, {_wins} results shown, {_diamonds} diamonds started, {_deals} deals landed";

    public void Act(HeadlessHost host, Random random)
    {
        bool result = Manager.PlayGameController!.ResultPopup.IsVisible, diamond = Dealt && _game.Table.IsShowingWin;
        int pick = random.Next(100);
        if (Manager.PlayGameController!.IsVisible && Dealt && pick < 55)
        {
            KlondikeRandomPlay.CardAction(_game, random);
            _cardActions++;
        }
        else if (Manager.PlayGameController.IsVisible && pick < 63) host.PressKey(pick < 60 ? Key.Space : Key.C);
        else if (!Manager.PlayGameController.IsVisible && random.Next(3) == 0) HeadForTheGame(host, random);
        else UiPresses.Any(host, random);
        // A press that left for the hub took the scene's objects with it.
        if (host.Scene.Name != Scene) return;
        if (!result && Manager.PlayGameController!.ResultPopup.IsVisible) _wins++;
        if (Dealt && !diamond && _game.Table.IsShowingWin) _diamonds++;
    }

    /// <summary>The screens around the game have many buttons each; this leads back to a game now and then.</summary>
    private static void HeadForTheGame(HeadlessHost host, Random random)
    {
        var home = KlondikeGameHarness.Home;
        if (home.IsVisible) host.Click(random.Next(2) == 0 ? home.FreePlayButton! : home.LevelsButton!);
        else host.PressKey(Key.Escape);
    }

    public void CheckStep()
    {
        if (Dealt) _game.AssertEachCardOnce();
    }

    public void CheckSettled()
    {
        var play = Manager.PlayGameController!;
        ShellScreens.AssertOneInView(Manager, play, Manager.PlayGameController!.ResultPopup.IsVisible);
        if (!Dealt) return;
        Assert.False(_game.Table.IsShowingWin, "the diamond has stopped without a new game");
        _game.AssertSettled();
        bool gameOver = Manager.PlayGameController!.ResultPopup.IsVisible || play.LosePopup.Active || play.AutoFinishOffer.Active;
        if (play.IsVisible && !gameOver) Assert.True(play.NewGameButton.Button!.Interactable, "New Game is off with nothing in the way");
    }
}
