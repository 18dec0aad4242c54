using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;

namespace Marrowdeck.Bench;

/// <summary>A FreeCell board model on the 1080 × 1920 screen, wired to links that only answer what the model asks, with a seeded deal.</summary>
internal sealed class FreeCellBenchBoard
{
    public readonly Links Play = new();
    public readonly Board Model;
    public readonly int[] Deal = new int[CardValue.Count];

    public FreeCellBenchBoard(int seed)
    {
        Pictures.Register("bench/cardF", 100, 140);
        var template = Engine.Scene.CreateNode("card template F");
        template.LocalScale = new Vector3(Layout.CARD_TEMPLATE_SCALE, Layout.CARD_TEMPLATE_SCALE, 1);
        new Layout("bench/cardF", template, new Camera(), null).Awake(Engine.Scene);
        Model = new Board(Play);
        Model.Awake();
        GameRandom.Seed(seed);
        _ = new Dealer(Deal, GameDataF.eCardControl.Init);
        _ = new Dealer(Deal, GameDataF.eCardControl.Shuffer);
        Model.InitData(Deal);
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
            var board = Model.Collums;
            for (int s = 0; s < GameDataF.TOTAL_COLLUM; s++)
                for (int p = 0; p < board[s].Count; p++)
                {
                    if (!Model.m_Rule.CheckInCollum(board, p, s, Model.NumberFreeCell, Model.NumberFreeTable)) continue;
                    dest.Clear();
                    var run = board[s].GetRange(p, board[s].Count - p);
                    Model.m_Rule.CheckAllCollum(board, Model.LastCardCollums, p, run[0], dest, s, run, Model.NumberFreeCell, Model.NumberFreeTable);
                    foreach (int d in dest)
                        if (!FillsLastGap(s, p, d)) open.Add((s, p, d));
                }
            if (open.Count == 0) break;
            var (slot, place, to) = open[random.Next(open.Count)];
            int v = board[slot][place];
            var anchor = Model.PosCollums[to];
            // Foundations are reached by a tap, the other slots by a drop over them.
            var over = GameDataF.IsColumn(to) ? new Vector2(anchor.X, anchor.Y - board[to].Count * GameDataF.CARD_RATIO) : anchor;
            Model.HandleOnTouch(slot, place, v, GameDataF.IsFoundation(to) ? Vector2.Zero : new Vector2(-100, 0));
            if (!GameDataF.IsFoundation(to)) Model.HandleOnDrag(over, slot, place);
            Model.HandleEndDrag(slot, place, v, Vector2.Zero);
        }
        return made;
    }

    private bool FillsLastGap(int slot, int place, int to)
    {
        if (GameDataF.IsFoundation(to) || Model.Collums[to].Count > 0 || place == 0) return false;
        return Model.NumberFreeCell + Model.NumberFreeTable <= 1;
    }

    /// <summary>A table and play screen that only answer what the board model asks.</summary>
    public sealed class Links : ITableView
    {
        public int MoveCount { get; set; }
        public int Time { get; set; }
        public int Hints { get; private set; }

        public void HideHint() { }
        public void BlockAllCard() { }
        public void DragCard(Vector2 position) { }
        public void SetResult(IReadOnlyList<int> values) { }
        public void Handle_OnCardEndDrag(Vector2 position, int collum, int index, int cardflip, int value) { }
        public void Handle_OnCardEndDrag(Vector2 position, int index, int collum) { }
        public void PlayUndo(MoveRecord undo, int cardflip, bool isFlip) { }
        public void HandleShowHint(List<Hint> hints) => Hints = hints.Count;
        public void ShowCardEnable(List<int> enable, List<int> disable) { }
        public void LoadCard(List<int>[] slots) { }
        public void StartTimeCount() { }
        public void ShowAutoWin() { }
        public void ShowWin() { }
    }
}
