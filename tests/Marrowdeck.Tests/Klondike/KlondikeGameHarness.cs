using System.Numerics;
using Marrowdeck.App;
using Marrowdeck.Cards;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Klondike;
using Marrowdeck.Tests.Cards;

namespace Marrowdeck.Tests.Klondike;

/// <summary>
/// The Klondike scene in the headless host, seeded, opened through the home screen's free play and dealt,
/// with presses aimed at card pieces and a
/// check that every piece agrees with the board model. The expected places are worked out here from the
/// layout rules, not read back from the pieces.
/// </summary>
public sealed class KlondikeGameHarness
{
    public const int Waste = 12;

    public KlondikeGameHarness(int seed, DrawMode mode = DrawMode.OneCard, bool deal = true)
    {
        GameRandom.Seed(seed);
        var store = new MemoryStore();
        store.SetInt(ScreenManager.DrawModeKey, mode == DrawMode.OneCard ? 1 : 3);
        Engine.RegisterScene(ClassicSolitaireScene.Name, ClassicSolitaireScene.Build);
        Host = new HeadlessHost(ClassicSolitaireScene.Name, store);
        Host.Advance(LoadingPanel.Duration + HeadlessHost.FrameSeconds);
        Host.Click(Home.FreePlayButton!);
        if (deal) Settle();
    }

    /// <summary>Wraps a Klondike scene already open in the host, as it stands.</summary>
    public KlondikeGameHarness(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    /// <summary>The table of the Klondike scene open in the host.</summary>
    public static TableView CurrentTable => (TableView)Engine.Scene.Get<ScreenManager>().PlayGameController!.Table!;

    /// <summary>The home screen of the Klondike scene open in the host.</summary>
    public static HomeScreen Home => (HomeScreen)Engine.Scene.Get<ScreenManager>().Home!;

    public TableView Table => CurrentTable;
    public Board Model => Table.Board;
    public Layout Layout => Table.Layout;
    public Stock Stock => Table.Stock;
    public PlayScreen Play => Engine.Scene.Get<ScreenManager>().PlayGameController!;
    public RecordingSound Sound => Host.Sound;
    public List<int>[] Board => Model.Slots.All;

    public Piece Piece(int v) => Table.Pieces[v];

    /// <summary>Runs until nothing moves, and one frame more, in which input held off by the last flight comes back.</summary>
    public void Settle()
    {
        Host.Settle();
        Host.Step();
    }

    /// <summary>A point on the visible part of the piece: the top strip of a covered column card, the left edge of a fanned waste card.</summary>
    public Vector2 PointOn(int v)
    {
        var p = Piece(v).Node.LocalPosition;
        float w = Layout.CardWidth, h = Layout.CardHeight;
        if (Piece(v).Slot < Piles.Columns) return new Vector2(p.X, p.Y + h / 2 - Layout.FanStep / 2);
        if (Piece(v).Slot == Waste && Stock.WasteTop != v) return new Vector2(p.X - w / 2 + Layout.WasteFanStep / 2, p.Y);
        return new Vector2(p.X, p.Y);
    }

    public void Tap(int v) => Host.Tap(PointOn(v));

    public void DragTo(int v, int slot)
    {
        var from = PointOn(v);
        var anchor = Layout.SlotAnchors[slot];
        var to = slot < Piles.Columns
            ? new Vector2(anchor.X, anchor.Y - Board[slot].Count * Layout.FanStep)
            : anchor;
        Host.Drag(from, to);
    }

    public void PressStock() => Host.Tap(Layout.StockAnchor);

    /// <summary>Waits out the stock's press guard, then presses it.</summary>
    public void DrawFromStock()
    {
        Host.Advance(Stock.PressGuard);
        PressStock();
    }

    public void Click(Node button) => Host.Click(button);

    /// <summary>Where each value lies in the model: slot 0–10, or the waste (12) and stock (11), with its place there.</summary>
    public IReadOnlyDictionary<int, (int Slot, int Place)> Locations()
    {
        var places = new CardPlaces().AddSlots(Board);
        for (int k = 0; k < Stock.Waste.Count; k++) places.Add(Stock.Waste[k], Waste, k);
        for (int k = 0; k < Stock.Cards.Count; k++) places.Add(Stock.Cards[k], Piles.Stock, k);
        return places.At;
    }

    /// <summary>Every card lies in exactly one place of the model.</summary>
    public void AssertEachCardOnce() => Assert.Equal(CardValue.Count, Locations().Count);

    /// <summary>Nothing moves, and every piece's slot, place, face, position and touch state agree with the model.</summary>
    public void AssertSettled()
    {
        foreach (var card in Table.Pieces) Assert.False(card.IsAnimating, $"card {card.Value} still moves");
        var at = Locations();
        Assert.Equal(CardValue.Count, at.Count);
        int wasteCount = Stock.Waste.Count;
        foreach (var (v, (slot, place)) in at)
        {
            var card = Piece(v);
            var pos = card.Node.LocalPosition;
            Assert.Equal(Layout.CardScale, card.Node.LocalScale.X, 4);
            if (slot < Piles.BoardSlots)
            {
                var anchor = Layout.SlotAnchors[slot];
                float y = slot < Piles.Columns ? anchor.Y - place * Layout.FanStep : anchor.Y;
                PieceChecks.AssertRestsAt(card, v, slot, place, new Vector3(anchor.X, y, -place));
                bool faceUp = slot >= Piles.Columns || place >= Model.FaceDown[slot];
                Assert.True(faceUp == card.IsFaceUp, $"card {v} at {slot}/{place} face up {card.IsFaceUp}");
                if (faceUp && Table.IsInputOpen) Assert.True(card.Touch.Enabled, $"card {v} at {slot}/{place} takes no presses");
            }
            else if (slot == Waste)
            {
                int j = Math.Min(wasteCount - 1 - place, 2);
                var expected = wasteCount == 1
                    ? new Vector3(Layout.WasteAnchor, -card.Place)
                    : new Vector3(Layout.WasteAnchor.X - j * Layout.WasteFanStep, Layout.WasteAnchor.Y, -place);
                Assert.Equal(Waste, card.Slot);
                PieceChecks.AssertNear(expected, pos, v);
                Assert.True(card.IsFaceUp, $"waste card {v} face down");
                if (place < wasteCount - 1) Assert.False(card.Touch.Enabled, $"waste card {v} under the top takes presses");
                else if (Table.IsInputOpen) Assert.True(card.Touch.Enabled, $"waste top {v} takes no presses");
            }
            else
            {
                Assert.Equal(Waste, card.Slot);
                Assert.False(card.IsFaceUp, $"stock card {v} face up");
                Assert.Equal(Layout.StockAnchor.X, pos.X, 3);
                Assert.Equal(Layout.StockAnchor.Y, pos.Y, 3);
            }
        }
    }

    /// <summary>The column or foundation moves open on the board now, as the rules list them: (card, its slot, its place, destinations).</summary>
    public List<(int Value, int Slot, int Place, List<int> Destinations)> LegalMoves()
    {
        var moves = new List<(int, int, int, List<int>)>();
        for (int s = 0; s < Piles.BoardSlots; s++)
        {
            var list = Board[s];
            int first = s < Piles.Columns ? Model.FaceDown[s] : Math.Max(0, list.Count - 1);
            for (int p = first; p < list.Count; p++)
            {
                if (!Model.Rules.CanLift(Model.Slots, p, s)) continue;
                var dest = new List<int>();
                Model.Rules.AddDestinations(Model.Slots, list[p], dest, list.Count - p);
                if (dest.Count > 0) moves.Add((list[p], s, p, dest));
            }
        }
        int top = Stock.WasteTop;
        if (top >= 0)
        {
            var dest = new List<int>();
            Model.Rules.AddDestinations(Model.Slots, top, dest, 1);
            if (dest.Count > 0) moves.Add((top, Waste, Stock.Waste.Count - 1, dest));
        }
        return moves;
    }

    /// <summary>Draws until some move is open; false when none turns up in a full pass of the stock.</summary>
    public bool DrawUntilMove()
    {
        for (int i = 0; i < 30 && LegalMoves().Count == 0; i++)
        {
            DrawFromStock();
            Settle();
        }
        return LegalMoves().Count > 0;
    }

    /// <summary>A snapshot of the whole game: the model's lists and face-down counts, and each piece's bookkeeping and position.</summary>
    public string Snapshot()
    {
        var lines = new List<string>();
        for (int s = 0; s < Board.Length; s++) lines.Add($"slot {s}: {string.Join(' ', Board[s])}");
        lines.Add($"flip: {string.Join(' ', Model.FaceDown)}");
        lines.Add($"stock: {string.Join(' ', Stock.Cards)}");
        lines.Add($"waste: {string.Join(' ', Stock.Waste)}");
        foreach (var c in Table.Pieces)
        {
            var p = c.Node.LocalPosition;
            lines.Add($"card {c.Value}: {c.Slot}/{c.Place} {(c.IsFaceUp ? "up" : "down")} {p.X:F3},{p.Y:F3}");
        }
        return string.Join('\n', lines);
    }
}
