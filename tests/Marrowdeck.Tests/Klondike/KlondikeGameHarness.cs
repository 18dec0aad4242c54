using System.Numerics;
using Marrowdeck.App;
using Marrowdeck.Cards;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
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

    public KlondikeGameHarness(int seed, GameData.eModeDraw mode = GameData.eModeDraw.OneCard, bool deal = true)
    {
        GameRandom.Seed(seed);
        var store = new MemoryStore();
        store.SetInt(SceneManager.GAME_MODE, mode == GameData.eModeDraw.OneCard ? 1 : 3);
        Engine.RegisterScene(ClassicSolitaireScene.Name, ClassicSolitaireScene.Build);
        Host = new HeadlessHost(ClassicSolitaireScene.Name, store);
        Host.Advance(LoadingController.Duration + HeadlessHost.FrameSeconds);
        Host.Click(HomeController.instance.m_Classis!);
        if (deal) Settle();
    }

    /// <summary>Wraps a Klondike scene already open in the host, as it stands.</summary>
    public KlondikeGameHarness(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public Table Table => Table.GetInstance();
    public Compute Model => Compute.GetInstance();
    public DrawCard Stock => Table.m_CardDraw;
    public PlayGameController Play => SceneManager.instance.PlayGameController!;
    public RecordingSound Sound => Host.Sound;
    public List<int>[] Board => Model.Collums;

    public Card Piece(int v) => Table.Cards[v];

    /// <summary>Runs until nothing moves, and one frame more, in which input held off by the last flight comes back.</summary>
    public void Settle()
    {
        Host.Settle();
        Host.Step();
    }

    /// <summary>A point on the visible part of the piece: the top strip of a covered column card, the left edge of a fanned waste card.</summary>
    public Vector2 PointOn(int v)
    {
        var p = Piece(v).m_Transform.LocalPosition;
        float w = GameData.CARD_WIDTH, h = GameData.CARD_HEIGHT;
        if (Piece(v).Collum < GameData.NUMBER_COLLUM) return new Vector2(p.X, p.Y + h / 2 - GameData.CARD_RATIO / 2);
        if (Piece(v).Collum == Waste && Stock.GetLastCardDrawed() != v) return new Vector2(p.X - w / 2 + GameData.CARDDRAW_RATIO / 2, p.Y);
        return new Vector2(p.X, p.Y);
    }

    public void Tap(int v) => Host.Tap(PointOn(v));

    public void DragTo(int v, int slot)
    {
        var from = PointOn(v);
        var anchor = Model.PosCollums[slot];
        var to = slot < GameData.NUMBER_COLLUM
            ? new Vector2(anchor.X, anchor.Y - Board[slot].Count * GameData.CARD_RATIO)
            : anchor;
        Host.Drag(from, to);
    }

    public void PressStock() => Host.Tap(Stock.OriginPosition);

    /// <summary>Waits out the stock's press guard, then presses it.</summary>
    public void DrawFromStock()
    {
        Host.Advance(DrawCard.PRESS_GUARD);
        PressStock();
    }

    public void Click(Node button) => Host.Click(button);

    /// <summary>Where each value lies in the model: slot 0–10, or the waste (12) and stock (11), with its place there.</summary>
    public IReadOnlyDictionary<int, (int Slot, int Place)> Locations()
    {
        var places = new CardPlaces().AddSlots(Board);
        for (int k = 0; k < Stock.ListCardDrawed.Count; k++) places.Add(Stock.ListCardDrawed[k], Waste, k);
        for (int k = 0; k < Stock.ListCardResult.Count; k++) places.Add(Stock.ListCardResult[k], Compute.STOCK, k);
        return places.At;
    }

    /// <summary>Every card lies in exactly one place of the model.</summary>
    public void AssertEachCardOnce() => Assert.Equal(CardValue.Count, Locations().Count);

    /// <summary>Nothing moves, and every piece's slot, place, face, position and touch state agree with the model.</summary>
    public void AssertSettled()
    {
        foreach (var card in Table.Cards) Assert.False(card.IsAnimating, $"card {card.Value} still moves");
        var at = Locations();
        Assert.Equal(CardValue.Count, at.Count);
        int wasteCount = Stock.ListCardDrawed.Count;
        foreach (var (v, (slot, place)) in at)
        {
            var card = Piece(v);
            var pos = card.m_Transform.LocalPosition;
            Assert.Equal(GameData.CARD_SCALE, card.m_Transform.LocalScale.X, 4);
            if (slot < GameData.TOTAL_COLLUM)
            {
                var anchor = Model.PosCollums[slot];
                float y = slot < GameData.NUMBER_COLLUM ? anchor.Y - place * GameData.CARD_RATIO : anchor.Y;
                PieceChecks.AssertRestsAt(card, v, slot, place, new Vector3(anchor.X, y, -place));
                bool faceUp = slot >= GameData.NUMBER_COLLUM || place >= Model.CardFlip[slot];
                Assert.True(faceUp == card.isFlip, $"card {v} at {slot}/{place} face up {card.isFlip}");
                if (faceUp && Table.IsInputOpen) Assert.True(card.m_Box.Enabled, $"card {v} at {slot}/{place} takes no presses");
            }
            else if (slot == Waste)
            {
                int j = Math.Min(wasteCount - 1 - place, 2);
                var expected = wasteCount == 1
                    ? new Vector3(Stock.DrawPosition, -card.Index)
                    : new Vector3(Stock.DrawPosition.X - j * GameData.CARDDRAW_RATIO, Stock.DrawPosition.Y, -place);
                Assert.Equal(Waste, card.Collum);
                PieceChecks.AssertNear(expected, pos, v);
                Assert.True(card.isFlip, $"waste card {v} face down");
                if (place < wasteCount - 1) Assert.False(card.m_Box.Enabled, $"waste card {v} under the top takes presses");
                else if (Table.IsInputOpen) Assert.True(card.m_Box.Enabled, $"waste top {v} takes no presses");
            }
            else
            {
                Assert.Equal(Waste, card.Collum);
                Assert.False(card.isFlip, $"stock card {v} face up");
                Assert.Equal(Stock.OriginPosition.X, pos.X, 3);
                Assert.Equal(Stock.OriginPosition.Y, pos.Y, 3);
            }
        }
    }

    /// <summary>The column or foundation moves open on the board now, as the rules list them: (card, its slot, its place, destinations).</summary>
    public List<(int Value, int Slot, int Place, List<int> Destinations)> LegalMoves()
    {
        var moves = new List<(int, int, int, List<int>)>();
        for (int s = 0; s < GameData.TOTAL_COLLUM; s++)
        {
            var list = Board[s];
            int first = s < GameData.NUMBER_COLLUM ? Model.CardFlip[s] : Math.Max(0, list.Count - 1);
            for (int p = first; p < list.Count; p++)
            {
                if (!Model.m_Rule.CheckInCollum(Board, p, s)) continue;
                var dest = new List<int>();
                Model.m_Rule.CheckAllCollum(Board, Model.LastCardCollums, list[p], dest, s, [.. list.Skip(p)]);
                if (dest.Count > 0) moves.Add((list[p], s, p, dest));
            }
        }
        int top = Stock.GetLastCardDrawed();
        if (top >= 0)
        {
            var dest = new List<int>();
            Model.m_Rule.CheckAllCollum(Board, Model.LastCardCollums, top, dest, Waste, [top]);
            if (dest.Count > 0) moves.Add((top, Waste, Stock.ListCardDrawed.Count - 1, dest));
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
        lines.Add($"flip: {string.Join(' ', Model.CardFlip)}");
        lines.Add($"stock: {string.Join(' ', Stock.ListCardResult)}");
        lines.Add($"waste: {string.Join(' ', Stock.ListCardDrawed)}");
        foreach (var c in Table.Cards)
        {
            var p = c.m_Transform.LocalPosition;
            lines.Add($"card {c.Value}: {c.Collum}/{c.Index} {(c.isFlip ? "up" : "down")} {p.X:F3},{p.Y:F3}");
        }
        return string.Join('\n', lines);
    }
}
