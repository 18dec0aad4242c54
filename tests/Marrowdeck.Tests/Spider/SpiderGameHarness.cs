using System.Numerics;
using Marrowdeck.App;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Spider;
using Marrowdeck.Tests.Cards;
using ScreenManager = Marrowdeck.Shell.Spider.ScreenManager;

namespace Marrowdeck.Tests.Spider;

/// <summary>
/// The Spider table in the headless host, built by the scene's table builder with a fake play screen, seeded
/// and dealt, with presses aimed at card pieces and a check that every piece agrees with the board model.
/// The expected places are worked out here from the layout rules, not read back from the pieces.
/// </summary>
public sealed class SpiderGameHarness
{
    public const string SceneName = "SpiderCoreTest";

    /// <param name="scene">A registered scene to load in place of the bare table (the whole Spider scene, say); its own play screen then drives the table, not <see cref="Play"/>.</param>
    public SpiderGameHarness(int seed, int mode = 4, bool deal = true, MemoryStore? store = null, string? scene = null)
    {
        GameRandom.Seed(seed);
        Play = new FakePlayScreen { Suits = mode };
        _wholeScene = scene != null;
        Engine.RegisterScene(SceneName, built => Play.Table = SpiderTableBuilder.Build(built, Play, new SoundPlayer(), 0));
        Host = new HeadlessHost(scene ?? SceneName, store);
        if (deal) NewGame();
    }

    public HeadlessHost Host { get; }
    public FakePlayScreen Play { get; }
    private readonly bool _wholeScene;

    /// <summary>The table of the bare scene, or of the whole Spider scene as last built.</summary>
    public TableView Table => _wholeScene ? Engine.Scene.Get<TableView>() : Play.Table!;

    /// <summary>The whole Spider scene's scene manager.</summary>
    public ScreenManager Manager => Engine.Scene.Get<ScreenManager>();

    public Board Model => Table.Board;
    public List<int>[] Ids => Model.Ids.All;
    public List<int>[] Values => Model.Values;

    public Piece Piece(int id) => Table.Pieces[id];

    public void NewGame()
    {
        Play.NewGame();
        Settle();
    }

    /// <summary>Resumes a made-up board as a saved game is resumed.</summary>
    public void Load(SpiderBoard board) => Load(board.Build());

    public void Load(SavedGame saved)
    {
        Table.Resume(saved);
        Settle();
    }

    /// <summary>The id lying at place <paramref name="k"/> of column <paramref name="c"/>; negative places count from the end.</summary>
    public int At(int c, int k) => Ids[c][k < 0 ? Ids[c].Count + k : k];

    public string Stored => Host.Store.GetString(SavedGame.Key);

    /// <summary>Runs until nothing moves, and one frame more.</summary>
    public void Settle()
    {
        Host.Settle();
        Host.Step();
    }

    /// <summary>A point on the visible top strip of the piece, which the next card of its column does not cover.</summary>
    public Vector2 PointOn(int id)
    {
        var p = Piece(id).Node.LocalPosition;
        return new Vector2(p.X, p.Y + Table.Layout.CardHeight / 2 - Table.Layout.FaceDownStep / 2);
    }

    public void Tap(int id) => Host.Tap(PointOn(id));

    /// <summary>Drags the piece's run over column <paramref name="c"/>, below its last card, and releases it there.</summary>
    public void DragTo(int id, int c)
    {
        var slot = Model.SlotBelow(c);
        Host.Drag(PointOn(id), new Vector2(slot.X, slot.Y));
    }

    public void PressStock() => Host.Tap(new Vector2(Table.Stock.Node.LocalPosition.X, Table.Stock.Node.LocalPosition.Y));

    /// <summary>The stock's press as its touch area would pass it on, whether or not the area takes presses now.</summary>
    public void PressStockDirectly() => Table.Stock.OnPointerDown(Vector2.Zero);

    /// <summary>The undo button, which only a usable button passes on.</summary>
    public void PressUndo()
    {
        if (Play.ButtonsOn && Play.HintButtonsOn) Table.Undo();
    }

    /// <summary>The redo button, which only a usable button passes on.</summary>
    public void PressRedo()
    {
        if (Play.ButtonsOn && Play.HintButtonsOn) Table.Redo();
    }

    public void PressHint()
    {
        if (Play.ButtonsOn && Play.HintButtonsOn) Table.ShowHint();
    }

    public void PressNewGame()
    {
        if (Play.ButtonsOn) Play.NewGame();
    }

    /// <summary>Where each id lies in the model: (column, place), column 11 with the place in the completed area, or 12 in the stock.</summary>
    public IReadOnlyDictionary<int, (int Slot, int Place)> Locations()
    {
        var places = new CardPlaces();
        for (int c = 0; c < Piles.Columns; c++)
        {
            Assert.Equal(Values[c].Count, Ids[c].Count);
            for (int k = 0; k < Ids[c].Count; k++)
            {
                Assert.Equal(Table.Deck[Ids[c][k]], Values[c][k]);
                places.Add(Ids[c][k], c, k);
            }
        }
        for (int k = 0; k < Model.Collected.Count; k++) places.Add(Model.Collected[k], 11, k);
        for (int id = Piles.FirstOfRow(Table.RowsDealt); id < Piles.Cards; id++) places.Add(id, 12, id);
        return places.At;
    }

    public void AssertEachCardOnce() => Assert.Equal(Piles.Cards, Locations().Count);

    /// <summary>Nothing moves, and every piece's column, place, face, position and touch state agree with the model.</summary>
    public void AssertSettled()
    {
        Assert.Equal(0, Host.Scene.Tweens.Count);
        Assert.Equal(0, Table.Held.Count);
        var at = Locations();
        Assert.Equal(Piles.Cards, at.Count);
        Assert.Equal(Model.Collected.Count / Piles.Suit, Table.SuitsCollected);
        float rw = Table.Layout.PileStep;
        var origin = Model.Layout.StockOrigin;
        foreach (var (id, (slot, place)) in at)
        {
            var card = Piece(id);
            var pos = card.Node.LocalPosition;
            Assert.Equal(Table.Layout.CardScale, card.Node.LocalScale.X, 4);
            Assert.Equal(Table.Deck[id], card.Value);
            if (slot < Piles.Columns)
            {
                PieceChecks.AssertRestsAt(card, id, slot, place, ExpectedColumnPlace(slot, place));
                bool faceUp = place >= Model.FirstFaceUp[slot];
                Assert.True(faceUp == card.IsFaceUp, $"card {id} at {slot}/{place} face up {card.IsFaceUp}");
                Assert.True(card.IsDimmed == (faceUp && place < ExposedRunStart(slot)), $"card {id} at {slot}/{place} dimmed {card.IsDimmed}");
                if (faceUp && Table.IsIdle) Assert.True(card.Touch.Enabled, $"card {id} at {slot}/{place} takes no presses");
            }
            else if (slot == 11)
            {
                Assert.Equal(Piles.NoColumn, card.Slot);
                Assert.True(card.IsFaceUp, $"collected card {id} face down");
                Assert.False(card.Touch.Enabled, $"collected card {id} takes presses");
                PieceChecks.AssertNear(new Vector3(Model.Layout.Heads[0].X + place / 13 * rw, origin.Y, -(place + 1)), pos, id);
            }
            else
            {
                Assert.Equal(Piles.NoColumn, card.Slot);
                Assert.False(card.IsFaceUp, $"stock card {id} face up");
                int pile = (id - 54) / 10;
                PieceChecks.AssertNear(new Vector3(origin.X - pile * rw, origin.Y, id - 104), pos, id);
            }
        }
        var stock = Table.Stock.Node.LocalPosition;
        Assert.Equal(origin.X - Math.Min(Table.RowsDealt, 4) * rw, stock.X, 3);
    }

    /// <summary>The first place from which the column's face-up cards to the end are one same-suit descent.</summary>
    private int ExposedRunStart(int c)
    {
        int f = Model.FirstFaceUp[c], s = Values[c].Count - 1;
        while (s > f && Rules.Follows(Values[c][s - 1], Values[c][s])) s--;
        return s;
    }

    /// <summary>The position rule, worked out afresh: short steps face down (and folded), long steps face up.</summary>
    private Vector3 ExpectedColumnPlace(int c, int k)
    {
        var head = Model.Layout.Heads[c];
        float up = Table.Layout.FaceDownStep, step = Table.Layout.FaceUpStep;
        int f = Model.FirstFaceUp[c];
        if (k < f) return new Vector3(head.X, head.Y - k * up, -k);
        int start = f;
        if (Model.Folded[c]) start = ExposedRunStart(c);
        float y = k < start ? head.Y - k * up : head.Y - start * up - (k - start) * step;
        return new Vector3(head.X, y, -k);
    }

    /// <summary>A snapshot of the whole game: the model's lists, and each piece's bookkeeping and position.</summary>
    public string Snapshot()
    {
        var lines = new List<string>();
        for (int c = 0; c < 10; c++) lines.Add($"column {c}: {string.Join(' ', Ids[c])} / {string.Join(' ', Values[c])}");
        lines.Add($"flip: {string.Join(' ', Model.FirstFaceUp)} deals {Table.RowsDealt} suits {Table.SuitsCollected}");
        lines.Add($"won: {string.Join(' ', Model.Collected)}");
        foreach (var c in Table.Pieces)
        {
            var p = c.Node.LocalPosition;
            lines.Add($"card {c.Id}: {c.Value} {c.Slot}/{c.Place} {(c.IsFaceUp ? "up" : "down")} {p.X:F3},{p.Y:F3},{p.Z:F2}");
        }
        return string.Join('\n', lines);
    }

    /// <summary>The runs that can be lifted now and have somewhere to go: (first card id, column, place, destinations).</summary>
    public List<(int Id, int Collum, int Place, List<int> Destinations)> LegalMoves()
    {
        var moves = new List<(int, int, int, List<int>)>();
        for (int c = 0; c < Piles.Columns; c++)
        {
            var list = Values[c];
            for (int k = Model.FirstFaceUp[c]; k < list.Count; k++)
            {
                if (!Model.Rules.IsMovableRun(Values, k, c)) continue;
                var dest = new List<int>();
                Model.Rules.FindDestinations(Values, Model.LastValues, list[k], dest, c);
                if (dest.Count > 0) moves.Add((Ids[c][k], c, k, dest));
            }
        }
        return moves;
    }
}
