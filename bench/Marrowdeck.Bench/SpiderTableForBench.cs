/*
 * Builds a four-suit Spider game in a headless host and drives it to a wanted number of undo
 * records. The constructor seeds the random source, loads the scene and starts a game; PlayActions
 * then repeats either a random legal move from MoveAny or a stock deal. After each action the host
 * settles and steps once more before the board is read again.
 */
using System.Numerics;
using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Spider;
using Marrowdeck.Testing;

namespace Marrowdeck.Bench;

/// <summary>
/// A Spider table in the headless host, seeded and dealt, with a play screen that only counts; it plays
/// random legal moves and stock deals through the board model's own press, drag and release.
/// </summary>
public sealed class SpiderTableForBench
{
    private sealed class Play : IPlayScreen
    {
        public int MoveCount { get; set; }
        public int Time { get; set; }
        public int Suits => 4;
        public int SavedLevel => -1;
        public bool IsPaused => false;
        public void StartClock() { }
        public void EnableButtons(bool isPlay) { }
        public void EnableHintButtons(bool isShow) { }
        public void ShowNoMovesNotice() { }
        public void ShowWin() { }
        /// <summary>
        /// Filled by the scene's build callback, so NewGame may only be called once the host has
        /// loaded the scene.
        /// </summary>
        public TableView? Table { get; set; }
        public void NewGame() => Table!.StartNewGame();
    }

    public SpiderTableForBench(int seed)
    {
        GameRandom.Seed(seed);
        var play = new Play();
        Engine.RegisterScene("SpiderBench", scene => play.Table = SpiderTableBuilder.Build(scene, play, new SoundPlayer(), 0));
        Host = new HeadlessHost("SpiderBench");
        _play = play;
        play.NewGame();
        Host.Settle();
        Host.Step();
    }

    public HeadlessHost Host { get; }
    private readonly Play _play;

    public TableView Table => _play.Table!;
    public Board Model => Table.Board;

    /// <summary>Plays <paramref name="actions"/> actions that leave undo records: mostly moves, a stock deal when asked or when no move is open.</summary>
    public void PlayActions(int actions, int dealEvery, Random random)
    {
        while (Model.Records.Count < actions)
        {
            int before = Model.Records.Count;
            // With dealEvery at 12, the actions due to leave records 12, 24 and 36 are deals.
            // MoveAny is not called on those turns, so they draw nothing from random.
            if ((before + 1) % dealEvery == 0 || !MoveAny(random))
            {
                // A deal is the fallback when no move is open, so after five rows the loop could
                // not be sure of reaching its count and gives up.
                if (Table.RowsDealt >= 5) throw new InvalidOperationException("The game ran out of actions.");
                Table.DealRow();
            }
            Host.Settle();
            Host.Step();
        }
    }

    private bool MoveAny(Random random)
    {
        var moves = new List<(int C, int K, int D)>();
        for (int c = 0; c < 10; c++)
            for (int k = Model.FirstFaceUp[c]; k < Model.Values[c].Count; k++)
            {
                if (!Model.Rules.IsMovableRun(Model.Values, k, c)) continue;
                var dest = new List<int>();
                Model.Rules.FindDestinations(Model.Values, Model.LastValues, Model.Values[c][k], dest, c);
                // A run with three destinations is listed three times, so the pick below is even
                // over moves, not over cards.
                foreach (int d in dest) moves.Add((c, k, d));
            }
        if (moves.Count == 0) return false;
        var (col, index, to) = moves[random.Next(moves.Count)];
        int id = Model.Ids[col][index], value = Model.Values[col][index];
        var at = Model.CardPosition(col, index);
        var from = new Vector2(at.X, at.Y);
        Model.Press(col, index, value, id, from);
        var over = Model.SlotBelow(to);
        Model.OnDrag(new Vector2(over.X, over.Y), col, index);
        Model.OnRelease(col, index, value, new Vector2(over.X, over.Y));
        return true;
    }
}
