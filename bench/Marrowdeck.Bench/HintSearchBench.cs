/*
 * Times the Klondike hint search on one hand-written board. Setup turns two-character card codes
 * into values with Parse, fills the columns, foundations, waste and stock, and gives the model a
 * Links object that serves as both table and play screen. Face-down state is held twice, as a
 * count per column in the model and as a set of values in Links, and both are filled from the same
 * Columns entry.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Marrowdeck.Cards;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Bench;

/// <summary>The Klondike hint search on a board in mid-game: face-down cards left in six columns, long runs, a part-built top row and a waste.</summary>
[MemoryDiagnoser]
public class HintSearchBench
{
    /// <summary>
    /// FaceDown counts from the start of the string: in "43 81 72" with 1, only 43 is hidden.
    /// Columns, foundations, waste and stock together hold each of the 52 cards once, so moving a
    /// card here means taking it out elsewhere.
    /// </summary>
    private static readonly (string Cards, int FaceDown)[] Columns =
    [
        ("K3 Q0 J2 T1 92", 0),
        ("43 81 72", 1),
        ("50 T3 K1 Q2 J1", 2),
        ("A3 61 33 52 41", 3),
        ("90 31 K2 Q1 J3 T0 93", 2),
        ("23 73 21 K0 Q3", 3),
        ("60 53 70 83 J0 63", 5),
    ];

    /// <summary>
    /// The piles do not follow the suit digits: the second holds suit 2 and the third suit 1.
    /// </summary>
    private static readonly string[] Foundations = ["A0 20 30", "A2 22", "A1", ""];

    private readonly Links _links = new();
    private Board _model = null!;

    [GlobalSetup]
    public void Setup()
    {
        Pictures.Register("bench/card", 100, 140);
        var template = Engine.Scene.CreateNode("card template");
        template.LocalScale = new Vector3(Layout.TemplateScale, Layout.TemplateScale, 1);
        _model = new Board(Layout.Measure("bench/card", template), _links, _links, new HeldRun());
        for (int c = 0; c < Columns.Length; c++)
        {
            var cards = Parse(Columns[c].Cards);
            _model.Slots[c].AddRange(cards);
            _model.FaceDown[c] = Columns[c].FaceDown;
            foreach (var v in cards.Take(Columns[c].FaceDown)) _links.FaceDown.Add(v);
        }
        // The columns take slots 0 to 6, so foundation d goes to slot 7 + d, up to 10.
        for (int d = 0; d < Foundations.Length; d++) _model.Slots[7 + d].AddRange(Parse(Foundations[d]));
        _links.Waste.AddRange(Parse("40 91 62 32"));
        _links.StockCards.AddRange(Parse("80 51 71 42 82 T2"));
    }

    [Benchmark]
    public int FindHints()
    {
        _model.FindHints();
        return _model.Hints.Count;
    }

    /// <summary>
    /// The rank is the character's index in the string, from 0, and the suit is the digit: "T2"
    /// becomes CardValue.Of(9, 2).
    /// </summary>
    private static int[] Parse(string cards) =>
        [.. cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => CardValue.Of("A23456789TJQK".IndexOf(c[0]), c[1] - '0'))];

    /// <summary>A table and play screen that only answer what the hint search asks.</summary>
    private sealed class Links : ITableView, IPlayScreen
    {
        public readonly HashSet<int> FaceDown = [];

        public List<int> Waste { get; } = [];
        public List<int> StockCards { get; } = [];
        public int MoveCount { get; set; }
        public DrawMode DrawMode => DrawMode.OneCard;
        public bool IsFaceUp(int value) => !FaceDown.Contains(value);
        public void ShowHints(List<Hint> hints) { }
        public void HideHint() { }
        public void Carry(Vector2 position) { }
        public void FlyMove(Vector2 position, int slot, int place, int uncovered, int fromWaste) { }
        public void PutBack(Vector2 position, int place, int slot) { }
        public void PlayUndo(MoveRecord record, int uncovered, bool turnsDown) { }
        public void RedoStock(MoveRecord record) { }
        public void CloseInput() { }
        public void LockInput() { }
        public void StartClock() { }
        public void EnableButtons(bool on) { }
        public void EnableHintButtons(bool on) { }
        public void EnableNewGameButton() { }
        public void ShowAutoWin() { }
        public void ShowWin() { }
        public void ShowLose() { }
        public void NewGame() { }
    }
}
