using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Spider;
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

    private static ScreenManager Manager => Engine.Scene.Get<ScreenManager>();
    private static PlayScreen Play => Manager.PlayGameController;
    private static ResultPopup Popup => (ResultPopup)Play.ResultPopup;
    private static TableView Table => Engine.Scene.Get<TableView>();
    private static Board Model => Table.Board;

    public void Opened(HeadlessHost host) => _host = host;

    public string Summary => $"{_cardActions} card actions, {_wins} results shown, {_frames} frames started";

    public void Act(HeadlessHost host, Random random)
    {
        bool result = Popup.IsVisible, frame = Table.IsShowingWin;
        int pick = random.Next(100);
        if (Play.IsVisible && !Play.PausePopUp.Active && pick < 50)
        {
            SpiderSoakPlay.CardAction(host, random);
            _cardActions++;
        }
        else if (pick < 85) SpiderSoakPlay.ShellAction(host, random);
        else UiPresses.Any(host, random);
        // A press that left for the hub took the scene's objects with it.
        if (host.Scene.Name != Scene) return;
        if (!result && Popup.IsVisible) _wins++;
        if (!frame && Table.IsShowingWin) _frames++;
    }

    public void CheckStep() => Assert.Equal(Piles.Cards, Places().Count);

    /// <summary>Where each card id lies: columns 0–9, 11 with its place among the completed suits, 12 on the stock.</summary>
    private static CardPlaces Places()
    {
        var places = new CardPlaces().AddSlots(Model.Ids.All);
        for (int k = 0; k < Model.Collected.Count; k++) places.Add(Model.Collected[k], 11, k);
        for (int id = Piles.FirstOfRow(Table.RowsDealt); id < Piles.Cards; id++) places.Add(id, 12, id);
        return places;
    }

    public void CheckSettled()
    {
        ShellScreens.AssertOneInView(Manager, Play, Popup.IsVisible);
        Assert.Equal(Play.PausePopUp.Active ? 0f : 1f, Engine.TimeScale);
        var places = Places();
        Assert.Equal(Piles.Cards, places.Count);
        // Until the scene's first deal the pieces wait at the stock for it, behind home.
        if (Play.PausePopUp.Active) return;
        Assert.False(Table.IsShowingWin, "the frame has stopped without a new game");
        if (!Manager.IsPlaying) return;
        Assert.Equal(Model.Collected.Count / Piles.Suit, Table.SuitsCollected);
        foreach (var (id, (slot, place)) in places.At)
        {
            var card = Table.Pieces[id];
            Assert.False(card.IsAnimating, $"card {id} still moves");
            Assert.Equal(Table.Deck[id], card.Value);
            if (slot < Piles.Columns)
            {
                Assert.Equal(Table.Deck[id], Model.Values[slot][place]);
                PieceChecks.AssertRestsAt(card, id, slot, place, Model.CardPosition(slot, place));
                Assert.True(Model.IsFaceUp(slot, place) == card.IsFaceUp, $"card {id} at {slot}/{place} face up {card.IsFaceUp}");
            }
            else PieceChecks.AssertNear(slot == 11 ? Table.Layout.CollectedPlace(place) : Table.Layout.StockPlace(id), card.Node.LocalPosition, id);
        }
    }
}
