using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Spider;

/// <summary>
/// The frame after a won Spider game: the 104 cards fly to the four sides of a rectangle, two to each of 13
/// places a side, then the second card of every place crosses to the opposite side, and all fall into the
/// centre before a new game is dealt. Creating it starts its one run; a stop halts every flight of it where
/// it is.
/// </summary>
public sealed class WinFrame : WinFigure
{
    private const int Place = 13;
    private const int Side = 2 * Place;

    private readonly IReadOnlyList<Node> _cards;
    private readonly int[] _order;
    private readonly Action _cardPlaced;
    private readonly List<Tween> _flights = [];
    private readonly int _run;
    private readonly float _w;
    private readonly float _h;
    private readonly float _t;

    /// <param name="cards">The card pieces' nodes, indexed by card id.</param>
    /// <param name="collected">The collected cards, 13 per suit; any id missing from it flies after them, so every card takes part.</param>
    /// <param name="size">Card width and height in world units.</param>
    /// <param name="flight">The base flight time.</param>
    /// <param name="cardPlaced">The card sound, once per flight.</param>
    /// <param name="newGame">Runs when the last card has reached the centre.</param>
    public WinFrame(IReadOnlyList<Node> cards, IReadOnlyList<int> collected, Vector2 size, float flight, Action cardPlaced, Action newGame)
        : base(newGame)
    {
        _cards = cards;
        _order = Order(collected, cards.Count);
        _w = size.X;
        _h = size.Y;
        _t = flight;
        _cardPlaced = cardPlaced;
        _run = BeginRun();
        FlyToSides();
    }

    /// <summary>The collected ids first, then every other id once, in id order; ids out of range are left out.</summary>
    private static int[] Order(IReadOnlyList<int> collected, int count)
    {
        var seen = new bool[count];
        var order = new List<int>(count);
        foreach (int id in collected)
            if (id >= 0 && id < count && !seen[id]) { seen[id] = true; order.Add(id); }
        for (int id = 0; id < count; id++)
            if (!seen[id]) order.Add(id);
        return [.. order];
    }

    /// <summary>Place of step i on its side: left, top, bottom, right.</summary>
    private Vector2 SidePlace(int side, int k)
    {
        int c = k - 6;
        return side switch
        {
            0 => new Vector2(-3 * _w, c * _h / 3),
            1 => new Vector2(c * _w / 2, 2 * _h),
            2 => new Vector2(c * _w / 2, -2 * _h),
            _ => new Vector2(3 * _w, c * _h / 3),
        };
    }

    /// <summary>First phase: every card flies to its side at once, later places a little later.</summary>
    private void FlyToSides()
    {
        for (int i = 0; i < _order.Length; i++)
        {
            int k = i % Place;
            Fly(i, new Vector3(SidePlace(Math.Min(i / Side, 3), k), -i), _t + 0.03f * k, Ease.Linear);
        }
        Next(_t + 0.03f * LastPlace, CrossOver);
    }

    // The side a card crosses to: left ↔ right, top ↔ bottom.
    private static readonly int[] Opposite = [3, 2, 1, 0];

    /// <summary>Second phase: the second card of each place crosses to the same place on the opposite side.</summary>
    private void CrossOver()
    {
        for (int i = 0; i < _order.Length && i / Side < 4; i++)
        {
            if (i % Side < Place) continue;
            int k = i % Place;
            Fly(i, new Vector3(SidePlace(Opposite[i / Side], k), 0), _t + 0.08f * k, Ease.InOutQuad);
        }
        Next(_t + 0.08f * LastPlace, Collapse);
    }

    /// <summary>Last phase: every card falls into the centre, and the new game follows.</summary>
    private void Collapse()
    {
        for (int i = 0; i < _order.Length; i++) Fly(i, Vector3.Zero, 2 * _t, Ease.InOutQuad);
        Next(2 * _t, Finish);
    }

    /// <summary>The place of the last step, whose flight is the longest of each phase.</summary>
    private int LastPlace => (_order.Length - 1) % Place;

    private void Finish()
    {
        _flights.Clear();
        EndRun(_run);
    }

    /// <summary>
    /// The next phase follows by the clock, when the last step's flight has landed: a card taken over by
    /// something else on the way (a carried card, a new deal) cannot hold the figure up.
    /// </summary>
    private void Next(float delay, Action next) => _flights.Add(Engine.Tweens.DelayedCall(delay, () => Step(next)));

    /// <summary>Goes on with the next phase only while this animation has not been stopped.</summary>
    private void Step(Action next)
    {
        if (!IsCurrent(_run)) return;
        _flights.RemoveAll(static f => !f.Running);
        next();
    }

    private void Fly(int step, Vector3 to, float duration, Ease ease)
    {
        var node = _cards[_order[step]];
        Engine.Tweens.Cancel(node);
        _flights.Add(Engine.Tweens.Move(node, to, duration, ease));
        _cardPlaced();
    }

    protected override void CancelFlights()
    {
        foreach (var f in _flights) f.Cancel();
        _flights.Clear();
    }
}
