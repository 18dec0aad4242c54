using System.Numerics;
using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Spider;
using Marrowdeck.Spider;
using Marrowdeck.Tests.Shell;

namespace Marrowdeck.Tests.Soak;

/// <summary>
/// Random input on the Spider scene: card play on the table (legal and refused taps and drops, drags into
/// nowhere, the stock, an undo while a run is carried), and presses on whatever screen or popup of the
/// shell is up.
/// </summary>
public static class SpiderSoakPlay
{
    private static ScreenManager Manager => Engine.Scene.Get<ScreenManager>();
    private static PlayScreen Play => Manager.PlayGameController;
    private static ResultPopup Popup => (ResultPopup)Play.ResultPopup;
    private static HomeScreen Home => (HomeScreen)Manager.Home!;
    private static TableView Table => Engine.Scene.Get<TableView>();
    private static Board Model => Table.Board;

    public static void CardAction(HeadlessHost host, Random random)
    {
        int id = random.Next(Piles.Cards);
        var moves = LegalMoves();
        switch (random.Next(15))
        {
            case < 4 when moves.Count > 0:
                host.Tap(PointOn(moves[random.Next(moves.Count)].Id));
                break;
            case < 7 when moves.Count > 0:
                var (first, destinations) = moves[random.Next(moves.Count)];
                host.Drag(PointOn(first), Below(destinations[random.Next(destinations.Count)]));
                break;
            case < 9:
                host.Tap(PointOn(id));
                break;
            case < 11:
                host.Drag(PointOn(id), Below(random.Next(Piles.Columns)));
                break;
            case 11:
                SoakGestures.DragAway(host, PointOn(id), random);
                break;
            case < 14:
                var stock = Table.Stock.Node.LocalPosition;
                host.Tap(new Vector2(stock.X, stock.Y));
                break;
            default:
                // Ctrl+Z while a run is carried: it presses the undo button when that takes presses.
                SoakGestures.CarryDuring(host, PointOn(moves.Count > 0 ? moves[random.Next(moves.Count)].Id : id), () =>
                {
                    if (Play.UndoButton.Button!.Interactable) Play.UndoButton.Button.PerformClick();
                });
                break;
        }
    }

    /// <summary>A point on the visible top strip of the piece, which the next card of its column does not cover.</summary>
    private static Vector2 PointOn(int id)
    {
        var p = Table.Pieces[id].Node.LocalPosition;
        return new Vector2(p.X, p.Y + Table.Layout.CardHeight / 2 - Table.Layout.FaceDownStep / 2);
    }

    /// <summary>Just below the last card of column <paramref name="c"/>, where a dropped run lands.</summary>
    private static Vector2 Below(int c)
    {
        var slot = Model.SlotBelow(c);
        return new Vector2(slot.X, slot.Y);
    }

    /// <summary>The runs that can be lifted now and have somewhere to go: (first card id, destinations).</summary>
    private static List<(int Id, List<int> Destinations)> LegalMoves()
    {
        var moves = new List<(int, List<int>)>();
        for (int c = 0; c < Piles.Columns; c++)
        {
            var values = Model.Values[c];
            for (int k = Model.FirstFaceUp[c]; k < values.Count; k++)
            {
                if (!Model.Rules.IsMovableRun(Model.Values, k, c)) continue;
                var destinations = new List<int>();
                Model.Rules.FindDestinations(Model.Values, Model.LastValues, values[k], destinations, c);
                if (destinations.Count > 0) moves.Add((Model.Ids[c][k], destinations));
            }
        }
        return moves;
    }

    /// <summary>A press on whatever is up: the rating prompt, home, the map, settings, the result, the rating panel, the pause popup, or the HUD.</summary>
    public static void ShellAction(HeadlessHost host, Random random)
    {
        var popup = Popup;
        var prompt = Manager.RatePrompt!;
        if (prompt.IsVisible)
        {
            host.Click(prompt.Node.Find(random.Next(2) == 0 ? "Not now" : "Rate")!);
            return;
        }
        if (Manager.Home!.IsVisible)
        {
            var home = Home;
            host.Click(random.Next(6) switch
            {
                0 => home.LevelsButton!,
                1 => home.Node.Find("SettingsButton")!,
                2 => home.Node.Find("HubButton")!,
                _ => home.FreePlayButton!,
            });
            return;
        }
        if (Manager.Map!.IsVisible)
        {
            SoakMapPresses.Press(host, Manager.Map, random);
            return;
        }
        if (!Play.IsVisible)
        {
            if (Manager.Settings!.IsVisible && random.Next(3) == 0)
                host.Click(((SettingsPanel)Manager.Settings).Node.Find(random.Next(2) == 0 ? "TwoSuitsBox" : "OneSuitBox")!);
            else host.PressKey(Key.Escape);
            return;
        }
        if (popup.IsVisible && random.Next(3) > 0)
        {
            int pick = random.Next(3);
            host.Click(pick == 0 && popup.Retry.Active ? popup.Retry : pick == 1 ? popup.Menu : popup.Next);
            return;
        }
        if (Play.Rate.Active)
        {
            host.Click(Play.Rate.Find(random.Next(3) switch { 0 => "Rate now", 1 => "Later", _ => "Never" })!);
            return;
        }
        if (Play.PausePopUp.Active)
        {
            host.Click(Play.PausePopUp.Find(random.Next(4) switch { 0 => "New Game", 1 => "Home", _ => "Resume" })!);
            return;
        }
        switch (random.Next(10))
        {
            case 0: host.PressKey(Key.Space); break;
            case 1: host.PressKey(Key.C); break;
            case 2: host.Click(Play.NewGameButton); break;
            case 3: host.Click(Play.HintButton); break;
            case 4: host.Click(Play.UndoButton); break;
            case 5: host.PressKey(Key.Escape); break;
            case 6: host.Click(Play.SettingsButton); break;
            case 7: host.Click(Play.BackButton); break;
            default: host.Click(Play.PauseButton); break;
        }
    }
}
