using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Cards;

/// <summary>
/// The diamond after a won game: the cards fly one by one to the four corners of a diamond, a suit to
/// each corner, then every pile moves one corner on, clockwise, and a new game is dealt. A stop ends the
/// chain at its next step and the new deal cancels the flights; a start always begins afresh.
/// </summary>
public sealed class Rectange : WinFigure
{
    public const int CardCount = 52;
    public const float TimeMove = 0.1f;

    private readonly Action _playSortCard;

    /// <param name="playSortCard">The card-sort sound, once per flight.</param>
    /// <param name="newGame">Runs when the last pile has arrived.</param>
    public Rectange(Action playSortCard, Action newGame) : base(newGame)
    {
        _playSortCard = playSortCard;
        InitPosition();
    }

    public Vector2 Center { get; } = Vector2.Zero;
    public float Radius { get; } = 2.5f;

    /// <summary>Corners: top, right, bottom, left.</summary>
    public List<Vector2> ListPos { get; private set; } = [];

    /// <summary>For each corner group, the steps (card positions) sent to it.</summary>
    public List<int>[] ListResult { get; private set; } = [];

    public int index { get; private set; }

    public void InitPosition()
    {
        ListResult = [[], [], [], []];
        ListPos =
        [
            new(Center.X, Center.Y + Radius),
            new(Center.X + Radius, Center.Y),
            new(Center.X, Center.Y - Radius),
            new(Center.X - Radius, Center.Y),
        ];
    }

    /// <summary>
    /// Starts the diamond from its first card, dropping a diamond under way. Step i sends piece
    /// cardvalue[i] to corner i mod 4; with the deck sorted descending each corner gathers one suit, king first.
    /// </summary>
    /// <param name="cards">The card pieces' nodes, indexed by card value.</param>
    public void DrawRectange(IReadOnlyList<Node> cards, int[] cardvalue)
    {
        ClearSteps();
        // The run keeps its own copy of the order: the caller's array is the table's deal array.
        Step(BeginRun(), cards, [.. cardvalue]);
    }

    private void Step(int run, IReadOnlyList<Node> cards, int[] cardvalue)
    {
        if (!IsCurrent(run)) return;
        if (index >= CardCount)
        {
            MoveRect(run, cards);
            index = 0;
            return;
        }
        int g = index % 4;
        ListResult[g].Add(index);
        var corner = ListPos[g];
        Engine.Tweens.Move(cards[cardvalue[index]], new Vector3(corner, -index), TimeMove).OnComplete(() =>
        {
            if (!IsCurrent(run)) return;
            index++;
            Step(run, cards, cardvalue);
        });
        _playSortCard();
    }

    // Where each group's pile goes: one corner on, clockwise (left → top → right → bottom → left).
    private static readonly int[] Destination = [0, 3, 2, 1];

    /// <summary>
    /// Second phase: all four piles move together, group g taking the cards whose values are its
    /// steps; each flight lasts a little longer than the one before.
    /// </summary>
    private void MoveRect(int run, IReadOnlyList<Node> cards)
    {
        int n = ListResult[0].Count;
        for (int g = 0; g < 4; g++)
        {
            float duration = 1f;
            var corner = ListPos[Destination[g]];
            for (int k = 0; k < n; k++)
            {
                duration += 0.01f * k;
                var flight = Engine.Tweens.Move(cards[ListResult[g][k]], new Vector3(corner, -k), duration, Ease.InOutQuad);
                _playSortCard();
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
        foreach (var list in ListResult) list.Clear();
        index = 0;
    }
}
