using System.Numerics;
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Bench;

/// <summary>A FreeCell board model on the 1080 × 1920 screen, wired to a table and play screen that only answer what the model asks, with a seeded deal.</summary>
internal sealed class FreeCellBenchBoard
{
    public readonly Links Play = new();
    public readonly Board Model;
    public readonly Dealer Dealer = new();

    public FreeCellBenchBoard(int seed)
    {
        Pictures.Register("bench/freecell-card", 100, 140);
        var template = Engine.Scene.CreateNode("freecell card template");
        template.LocalScale = new Vector3(Layout.TemplateScale, Layout.TemplateScale, 1);
        Model = new Board(Layout.Measure("bench/freecell-card", template), new HeldRun(), Play, Play);
        Dealer.Deal(seed);
        Model.DealOut(Dealer.Order);
    }

    /// <summary>
    /// Plays up to <paramref name="moves"/> moves, each a run the rules let go dropped on one of its legal
    /// destinations picked at random, as a drag would; a move that would fill the last empty free cell or
    /// column is left out, so the game never runs dry. Returns how many were made.
    /// </summary>
    public int PlayMoves(int moves, int seed)
    {
        var random = new Random(seed);
        var open = new List<(int Slot, int Place, int To)>();
        var dest = new List<int>();
        int made = 0;
        for (; made < moves; made++)
        {
            open.Clear();
            var board = Model.Slots;
            for (int s = 0; s < Piles.ColumnsAndCells; s++)
                for (int p = 0; p < board[s].Count; p++)
                {
                    if (!Model.Rules.CanLift(board, s, p, Model.EmptyFreeCells, Model.EmptyColumns)) continue;
                    dest.Clear();
                    var run = board[s].GetRange(p, board[s].Count - p);
                    Model.Rules.AddDestinations(board, run, dest, Model.EmptyFreeCells, Model.EmptyColumns);
                    foreach (int d in dest)
                        if (!FillsLastGap(s, p, d)) open.Add((s, p, d));
                }
            if (open.Count == 0) break;
            var (slot, place, to) = open[random.Next(open.Count)];
            int v = board[slot][place];
            var anchor = Model.Layout.Anchor(to);
            // Foundations are reached by a tap, the other slots by a drop over them.
            var over = Piles.IsColumn(to) ? new Vector2(anchor.X, anchor.Y - board[to].Count * Model.Layout.FanStep) : anchor;
            Model.Press(slot, place, v, Piles.IsFoundation(to) ? Vector2.Zero : new Vector2(-100, 0));
            if (!Piles.IsFoundation(to)) Model.OnDrag(over, slot, place);
            Model.OnRelease(slot, place, v, Vector2.Zero);
        }
        return made;
    }

    private bool FillsLastGap(int slot, int place, int to)
    {
        if (Piles.IsFoundation(to) || !Model.Slots.IsEmpty(to) || place == 0) return false;
        return Model.EmptyFreeCells + Model.EmptyColumns <= 1;
    }

    /// <summary>A table and play screen that only answer what the board model asks.</summary>
    public sealed class Links : ITableView, IPlayScreen
    {
        public int MoveCount { get; set; }
        public int Time { get; set; }
        public int SavedLevel => -1;
        public int Hints { get; private set; }

        public void HideHints() { }
        public void CloseInput() { }
        public void LockInput() { }
        public void Carry(Vector2 position) { }
        public void FlyHeldRun(int slot, int place) { }
        public void PutBackHeldRun() { }
        public void PlayUndo(MoveRecord record) { }
        public void ShowHints(IReadOnlyList<Hint> hints) => Hints = hints.Count;
        public void ShowMovable(IReadOnlyList<int> movable, IReadOnlyList<int> stuck) { }
        public void StartClock() { }
        public void EnableButtons(bool isPlay) { }
        public void EnableHintButtons(bool isShow) { }
        public void EnableNewGameButton() { }
        public void ShowAutoWin() { }
        public void ShowWin() { }
        public void ShowNoMovesNotice() { }
        public void NewGame() { }
    }
}
