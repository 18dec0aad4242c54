using System.Numerics;
using BenchmarkDotNet.Attributes;
using Marrowdeck.Cards;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;

namespace Marrowdeck.Bench;

/// <summary>The Klondike hint search on a board in mid-game: face-down cards left in six columns, long runs, a part-built top row and a waste.</summary>
[MemoryDiagnoser]
public class HintSearchBench
{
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

    private static readonly string[] Foundations = ["A0 20 30", "A2 22", "A1", ""];

    private readonly Links _links = new();
    private Compute _model = null!;

    [GlobalSetup]
    public void Setup()
    {
        Pictures.Register("bench/card", 100, 140);
        var template = Engine.Scene.CreateNode("card template");
        template.LocalScale = new Vector3(GameControl.CARD_TEMPLATE_SCALE, GameControl.CARD_TEMPLATE_SCALE, 1);
        new GameControl("bench/card", template, new Camera(), null).Awake();
        _model = new Compute(_links);
        _model.Awake();
        for (int c = 0; c < Columns.Length; c++)
        {
            var cards = Parse(Columns[c].Cards);
            _model.Collums[c].AddRange(cards);
            _model.CardFlip[c] = Columns[c].FaceDown;
            foreach (var v in cards.Take(Columns[c].FaceDown)) _links.FaceDown.Add(v);
        }
        for (int d = 0; d < Foundations.Length; d++) _model.Collums[7 + d].AddRange(Parse(Foundations[d]));
        _model.UpdateAllCollum();
        _links.Waste.AddRange(Parse("40 91 62 32"));
        _links.Stock.AddRange(Parse("80 51 71 42 82 T2"));
    }

    [Benchmark]
    public int HandleCheckHint()
    {
        _model.HandleCheckHint();
        return _model.m_Hint.Count;
    }

    private static int[] Parse(string cards) =>
        [.. cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => CardValue.Of("A23456789TJQK".IndexOf(c[0]), c[1] - '0'))];

    /// <summary>A table and play screen that only answer what the hint search asks.</summary>
    private sealed class Links : IComputeLinks
    {
        public readonly HashSet<int> FaceDown = [];
        public readonly List<int> Waste = [];
        public readonly List<int> Stock = [];

        public int MoveCount { get; set; }
        public bool GetStateCard(int value) => !FaceDown.Contains(value);
        public List<int> GetListCarDrawed() => Waste;
        public List<int> GetListCardResult() => Stock;
        public void HandleShowHint(List<Hint> hints) { }
        public void HideHint() { }
        public void DragCard(Vector2 position) { }
        public void AddToResult(IReadOnlyList<int> values) { }
        public void Handle_OnCardEndDrag(Vector2 position, int collum, int index, int cardflip, int value) { }
        public void Handle_OnCardEndDrag(Vector2 position, int index, int collum) { }
        public void BlockClick() { }
        public void BlockAllCard() { }
        public void Undo(Undo undo, int cardflip, bool isFlip) { }
        public void StartTimeCount() { }
        public void ShowAutoWin() { }
        public void ShowWin() { }
    }
}
