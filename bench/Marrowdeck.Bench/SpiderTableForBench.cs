using System.Numerics;
using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Spider;
using Marrowdeck.Testing;

namespace Marrowdeck.Bench;

/// <summary>
/// A Spider table in the headless host, seeded and dealt, with a play screen that only counts; it plays
/// random legal moves and stock deals through the board model's own press, drag and release.
/// </summary>
public sealed class SpiderTableForBench
{
    private sealed class Play : IPlayScreenS
    {
        public int MoveCount { get; set; }
        public int TimePlay { get; set; }
        public int Mode => 4;
        public int SavedLevel => -1;
        public bool IsPaused => false;
        public void StartTimeCount() { }
        public void ActiveUI(bool isPlay) { }
        public void ActiveHintButton(bool isShow) { }
        public void ShowTextEnd() { }
        public void ShowWin() { }
        public void NewGame() => TableS.GetInstance().ResetTable();
    }

    public SpiderTableForBench(int seed)
    {
        GameRandom.Seed(seed);
        var play = new Play();
        Engine.RegisterScene("SpiderBench", scene => SpiderTableBuilder.Build(scene, play, 0));
        Host = new HeadlessHost("SpiderBench");
        play.NewGame();
        Host.Settle();
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public TableS Table => TableS.GetInstance();
    public ComputeS Model => ComputeS.GetInstance();

    /// <summary>Plays <paramref name="actions"/> actions that leave undo records: mostly moves, a stock deal when asked or when no move is open.</summary>
    public void PlayActions(int actions, int dealEvery, Random random)
    {
        while (Model.m_Undo.Count < actions)
        {
            int before = Model.m_Undo.Count;
            if ((before + 1) % dealEvery == 0 || !MoveAny(random))
            {
                if (Table.CountDrawCards >= 5) throw new InvalidOperationException("The game ran out of actions.");
                Table.DrawCard();
            }
            Host.Settle();
            Host.Step();
        }
    }

    private bool MoveAny(Random random)
    {
        var moves = new List<(int C, int K, int D)>();
        for (int c = 0; c < 10; c++)
            for (int k = Model.CardFlip[c]; k < Model.Collums[c].Count; k++)
            {
                if (!Model.m_Rule.CheckInCollum(Model.Collums, k, c)) continue;
                var dest = new List<int>();
                Model.m_Rule.CheckAllCollum(Model.Collums, Model.LastCardCollums, Model.Collums[c][k], dest, c);
                foreach (int d in dest) moves.Add((c, k, d));
            }
        if (moves.Count == 0) return false;
        var (col, index, to) = moves[random.Next(moves.Count)];
        int id = Model.IndexDeck[col][index], value = Model.Collums[col][index];
        var at = Model.CardPosition(col, index);
        var from = new Vector2(at.X, at.Y);
        Model.HandleOnTouch(col, index, value, id, from);
        var over = Model.PosDesDraw(to);
        Model.HandleOnDrag(new Vector2(over.X, over.Y), col, index);
        Model.HandleEndDrag(col, index, value, new Vector2(over.X, over.Y));
        return true;
    }
}
