using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Spider;
using Marrowdeck.Tests.Cards;
using Marrowdeck.Tests.Shell;

namespace Marrowdeck.Tests.Soak;

/// <summary>
/// The Spider scene with its whole shell: card play (<see cref="SpiderSoakPlay"/>) about half the time the
/// table is in view, the shell's screens, popups and HUD (pause included), otherwise any button in view,
/// any key (the developer win among them) and stray presses and swipes. All 104 cards always lie in exactly
/// one place (a column, the completed suits or the stock); once things settle exactly one screen is in
/// view, and unless the game is paused, no frame is left up, and unless no game has been dealt yet, every
/// piece lies where the model has it.
/// </summary>
public sealed class SpiderSoakDriver : ISceneSoakDriver
{
    private HeadlessHost _host = null!;
    private int _cardActions;
    private int _wins;
    private int _frames;

    public string Scene => SpiderSolitaireScene.Name;
    public IReadOnlyCollection<string> Exits { get; } = [HubScene.Name];

    private static SceneManagerS Manager => SceneManagerS.instance;
    private static PlayGameControllerS Play => Manager.PlayGameController!;
    private static TableS Table => TableS.GetInstance();
    private static ComputeS Model => ComputeS.GetInstance();

    public void Opened(HeadlessHost host) => _host = host;

    public string Summary => $"{_cardActions} card actions, {_wins} results shown, {_frames} frames started";

    public void Act(HeadlessHost host, Random random)
    {
        bool result = PopupControllerS.instance.IsVisible, frame = Table.isShowAnimation;
        int pick = random.Next(100);
        if (Play.IsVisible && !Play.PausePopUp.Active && pick < 50)
        {
            SpiderSoakPlay.CardAction(host, random);
            _cardActions++;
        }
        else if (pick < 85) SpiderSoakPlay.ShellAction(host, random);
        else UiPresses.Any(host, random);
        if (!result && PopupControllerS.instance.IsVisible) _wins++;
        if (!frame && Table.isShowAnimation) _frames++;
    }

    public void CheckStep() => Assert.Equal(GameDataS.NUMBER_CARD, Places().Count);

    /// <summary>Where each card id lies: columns 0–9, 11 with its place among the completed suits, 12 on the stock.</summary>
    private static CardPlaces Places()
    {
        var places = new CardPlaces().AddSlots(Model.IndexDeck);
        for (int k = 0; k < Model.CardsWin.Count; k++) places.Add(Model.CardsWin[k], 11, k);
        for (int id = ComputeS.FirstOfRow(Table.CountDrawCards); id < GameDataS.NUMBER_CARD; id++) places.Add(id, 12, id);
        return places;
    }

    public void CheckSettled()
    {
        ShellScreens.AssertOneInView(Manager, Play, PopupControllerS.instance.IsVisible);
        Assert.Equal(Play.PausePopUp.Active ? 0f : 1f, Engine.TimeScale);
        var places = Places();
        Assert.Equal(GameDataS.NUMBER_CARD, places.Count);
        // Until the scene's first deal the pieces wait at the stock for it, behind home.
        if (Play.PausePopUp.Active) return;
        Assert.False(Table.isShowAnimation, "the frame has stopped without a new game");
        if (!Manager.isPlayGame) return;
        Assert.Equal(Model.CardsWin.Count / GameDataS.SUIT, Table.NumberWinSuit);
        foreach (var (id, (slot, place)) in places.At)
        {
            var card = Table.Cards[id];
            Assert.False(card.IsAnimating, $"card {id} still moves");
            Assert.Equal(Table.CardValues[id], card.Value);
            if (slot < GameDataS.TOTAL_COLLUM)
            {
                Assert.Equal(Table.CardValues[id], Model.Collums[slot][place]);
                PieceChecks.AssertRestsAt(card, id, slot, place, Model.CardPosition(slot, place));
                Assert.True(Model.IsFaceUp(slot, place) == card.isFlip, $"card {id} at {slot}/{place} face up {card.isFlip}");
            }
            else PieceChecks.AssertNear(slot == 11 ? Table.WinPlace(place) : Table.StockPlace(id), card.m_Transform.LocalPosition, id);
        }
    }
}
