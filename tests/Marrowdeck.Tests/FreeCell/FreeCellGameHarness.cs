using System.Numerics;
using Marrowdeck.App;
using Marrowdeck.Cards;
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Tests.Cards;

namespace Marrowdeck.Tests.FreeCell;

/// <summary>
/// The FreeCell card table in the headless host, built by the scene's own table builder around a fake play
/// screen, seeded and dealt, with presses aimed at card pieces and a check that every piece agrees with the
/// board model. The expected places are worked out here from the layout rules, not read back from the pieces.
/// </summary>
public sealed class FreeCellGameHarness
{
    public const string SceneName = "FreeCellTableTest";

    public FreeCellGameHarness(int seed, bool deal = true, MemoryStore? store = null)
    {
        GameRandom.Seed(seed);
        TableView? table = null;
        Engine.RegisterScene(SceneName, scene => table = FreecellTableBuilder.Build(scene, Play, new SoundPlayer(), 0));
        Host = new HeadlessHost(SceneName, store);
        Table = table!;
        Play.Table = Table;
        if (deal) Deal();
    }

    /// <summary>The checks and presses of this harness on a scene already built around the real play screen.</summary>
    public FreeCellGameHarness(HeadlessHost host, TableView table)
    {
        Host = host;
        Table = table;
    }

    public HeadlessHost Host { get; }

    /// <summary>The fake play screen the table of this harness's own scene reports to.</summary>
    public FakePlayScreen Play { get; } = new();
    public TableView Table { get; }
    public Board Model => Table.Board;
    public Layout Layout => Table.Layout;
    public RecordingSound Sound => Host.Sound;
    public List<int>[] Board => Model.Slots.All;

    public Piece Piece(int v) => Table.Pieces[v];

    /// <summary>The deal of the first game, as a scene's first New Game starts it.</summary>
    public void Deal()
    {
        Table.Deal();
        Settle();
    }

    /// <summary>Runs until nothing moves, and one frame more, in which input held off by the last flight comes back.</summary>
    public void Settle()
    {
        Host.Settle();
        Host.Step();
    }

    /// <summary>A point on the visible part of the piece: the top strip of a covered column card, the middle of any other.</summary>
    public Vector2 PointOn(int v)
    {
        var p = Piece(v).Node.LocalPosition;
        var (slot, place) = Where(v);
        bool covered = Piles.IsColumn(slot) && place < Board[slot].Count - 1;
        return covered ? new Vector2(p.X, p.Y + Layout.CardHeight / 2 - Layout.FanStep / 2) : new Vector2(p.X, p.Y);
    }

    public void Tap(int v) => Host.Tap(PointOn(v));

    /// <summary>Drags the run from card <paramref name="v"/> and lets go where the slot catches it.</summary>
    public void DragTo(int v, int slot) => Host.Drag(PointOn(v), DropPoint(slot));

    /// <summary>A pointer position over <paramref name="slot"/>: just under a column's top card, or on a free cell.</summary>
    public Vector2 DropPoint(int slot)
    {
        var anchor = Layout.Anchor(slot);
        return Piles.IsColumn(slot) ? new Vector2(anchor.X, anchor.Y - Board[slot].Count * Layout.FanStep) : anchor;
    }

    public (int Slot, int Place) Where(int v)
    {
        for (int s = 0; s < Board.Length; s++)
        {
            int p = Board[s].IndexOf(v);
            if (p >= 0) return (s, p);
        }
        return (-1, -1);
    }

    /// <summary>Cards on the board: all 52, or as many as a test laid out.</summary>
    public int CardCount { get; private set; } = CardValue.Count;

    /// <summary>Every card lies in exactly one slot of the model.</summary>
    public void AssertEachCardOnce() => Assert.Equal(CardCount, new CardPlaces().AddSlots(Board).Count);

    /// <summary>Nothing moves, and every piece's slot, place, position and touch state agree with the model.</summary>
    public void AssertSettled()
    {
        AssertEachCardOnce();
        Assert.Empty(Table.Held.Ids);
        for (int s = 0; s < Board.Length; s++)
        {
            var anchor = Layout.Anchor(s);
            for (int place = 0; place < Board[s].Count; place++)
            {
                int v = Board[s][place];
                var card = Piece(v);
                Assert.False(card.IsAnimating, $"card {v} still moves");
                float y = Piles.IsColumn(s) ? anchor.Y - place * Layout.FanStep : anchor.Y;
                PieceChecks.AssertRestsAt(card, v, s, place, new Vector3(anchor.X, y, -place));
                Assert.Equal(Layout.CardScale, card.Node.LocalScale.X, 4);
                if (Table.IsInputOpen) Assert.True(card.Touch.Enabled, $"card {v} at {s}/{place} takes no presses");
            }
        }
    }

    /// <summary>The moves open on the board now, as the rules list them: (card, its slot, its place, destinations).</summary>
    public List<(int Value, int Slot, int Place, List<int> Destinations)> LegalMoves()
    {
        var moves = new List<(int, int, int, List<int>)>();
        for (int s = 0; s < Piles.ColumnsAndCells; s++)
        {
            var list = Board[s];
            for (int p = 0; p < list.Count; p++)
            {
                if (!Model.Rules.CanLift(Model.Slots, s, p, Model.EmptyFreeCells, Model.EmptyColumns)) continue;
                var dest = new List<int>();
                Model.Rules.AddDestinations(Model.Slots, [.. list.Skip(p)], dest, Model.EmptyFreeCells, Model.EmptyColumns);
                if (dest.Count > 0) moves.Add((list[p], s, p, dest));
            }
        }
        return moves;
    }

    /// <summary>
    /// Lays out a board of the test's choosing, as a loaded game would, and settles it. The cards it leaves
    /// out wait off screen and count for nothing.
    /// </summary>
    public void Lay(params int[][] slots)
    {
        Model.Reset();
        for (int s = 0; s < slots.Length; s++) Model.Slots[s].AddRange(slots[s]);
        Model.Recount();
        Table.LayOutBoard();
        CardCount = slots.Sum(s => s.Length);
        foreach (var card in Table.Pieces)
            if (Where(card.Value).Slot < 0) card.Node.LocalPosition = new Vector3(Layout.Origin, 0);
        Settle();
    }
}
