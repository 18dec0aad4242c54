using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Klondike;

/// <summary>
/// The diamond after a won game: the cards fly one by one to the four corners of a diamond, a suit to
/// each corner, then every pile moves one corner on, clockwise, and a new game is dealt. A stop ends the
/// chain at its next step and the new deal cancels the flights; a start always begins afresh.
/// </summary>
public sealed class WinDiamond : WinFigure
{
    private const float Flight = 0.1f;
    private const float Radius = 2.5f;

    /// <summary>Corners: top, right, bottom, left.</summary>
    private static readonly Vector2[] Corners = [new(0, Radius), new(Radius, 0), new(0, -Radius), new(-Radius, 0)];

    /// <summary>Where each group's pile goes: one corner on, clockwise (left → top → right → bottom → left).</summary>
    private static readonly int[] NextCorner = [0, 3, 2, 1];

    private readonly Action _cardPlaced;

    /// <param name="cardPlaced">The card-sort sound, once per flight.</param>
    /// <param name="newGame">Runs when the last pile has arrived.</param>
    public WinDiamond(Action cardPlaced, Action newGame) : base(newGame) => _cardPlaced = cardPlaced;

    /// <summary>For each corner group, the steps (card positions) sent to it.</summary>
    public List<int>[] Groups { get; } = [[], [], [], []];

    /// <summary>How many cards the first phase has sent to their corners.</summary>
    public int Sent { get; private set; }

    /// <summary>
    /// Starts the diamond from its first card, dropping a diamond under way. Step i sends piece
    /// order[i] to corner i mod 4; with the deck sorted descending each corner gathers one suit, king first.
    /// </summary>
    /// <param name="cards">The card pieces' nodes, indexed by card value.</param>
    public void Start(IReadOnlyList<Node> cards, int[] order)
    {
        ClearSteps();
        // The run keeps its own copy of the order: the caller's array is the table's deck.
        Step(BeginRun(), cards, [.. order]);
    }

    private void Step(int run, IReadOnlyList<Node> cards, int[] order)
    {
        if (!IsCurrent(run)) return;
        if (Sent >= Piles.Cards)
        {
            MovePiles(run, cards);
            Sent = 0;
            return;
        }
        int g = Sent % 4;
        Groups[g].Add(Sent);
        Engine.Tweens.Move(cards[order[Sent]], new Vector3(Corners[g], -Sent), Flight).OnComplete(() =>
        {
            if (!IsCurrent(run)) return;
            Sent++;
            Step(run, cards, order);
        });
        _cardPlaced();
    }

    /// <summary>
    /// Second phase: all four piles move together, group g taking the cards whose values are its
    /// steps; each flight lasts a little longer than the one before.
    /// </summary>
    private void MovePiles(int run, IReadOnlyList<Node> cards)
    {
        int n = Groups[0].Count;
        for (int g = 0; g < 4; g++)
        {
            float duration = 1f;
            var corner = Corners[NextCorner[g]];
            for (int k = 0; k < n; k++)
            {
                duration += 0.01f * k;
                var flight = Engine.Tweens.Move(cards[Groups[g][k]], new Vector3(corner, -k), duration, Ease.InOutQuad);
                _cardPlaced();
                if (g == 3 && k == n - 1) flight.OnComplete(() => Finish(run));
            }
        }
    }

    private void Finish(int run)
    {
        if (!IsCurrent(run)) return;
        ClearSteps();
        EndRun(run);
    }

    public override void Reset()
    {
        base.Reset();
        ClearSteps();
    }

    private void ClearSteps()
    {
        foreach (var list in Groups) list.Clear();
        Sent = 0;
    }
}
