using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.FreeCell;

/// <summary>
/// The clock ring after a won FreeCell game: the cards go out one by one to twelve points of a ring, the
/// ring turns once round a point at a time, the cards fall into the centre, and a new game is dealt. A stop
/// or a new start halts the cards of the run under way where they are.
/// </summary>
public sealed class WinRing : WinFigure
{
    private const int RingPoints = 12;
    private const int Centre = 12;

    /// <summary>Each flight of a card: out to its point, one point on, or into the centre.</summary>
    private const float Flight = 0.1f;

    private IReadOnlyList<Node> _cards = [];

    /// <param name="newGame">Runs when the cards have fallen into the centre.</param>
    public WinRing(Layout layout, Action newGame) : base(newGame)
    {
        // A short landscape screen keeps the ring and its cards within its height.
        Radius = MathF.Min(layout.ScreenWidth / 300, layout.ScreenHeight / 200 - layout.CardHeight * 0.6f);
        float x = XOnCircle(Radius / 2, Radius), h = Radius / 2;
        Points[0] = new(-Radius, 0);
        Points[1] = new(-x, h);
        Points[2] = new(-h, x);
        Points[3] = new(0, Radius);
        Points[4] = new(h, x);
        Points[5] = new(x, h);
        Points[6] = new(Radius, 0);
        Points[7] = new(x, -h);
        Points[8] = new(h, -x);
        Points[9] = new(0, -Radius);
        Points[10] = new(-h, -x);
        Points[11] = new(-x, -h);
        Points[Centre] = Vector2.Zero;
    }

    /// <summary>The ring points clockwise from 9 o'clock, then the centre; the other entries stay (0, 0).</summary>
    public Vector2[] Points { get; } = new Vector2[Piles.Cards];

    /// <summary>A third of the screen's width, less on a screen too short for it.</summary>
    public float Radius { get; }

    /// <summary>How far right of the centre the circle of radius <paramref name="r"/> passes at height <paramref name="y"/>.</summary>
    private static float XOnCircle(float y, float r) => MathF.Abs(MathF.Sqrt(r * r - y * y));

    /// <summary>Starts the figure with the pieces in card-value order. A run already under way ends first.</summary>
    public void Start(IReadOnlyList<Node> cards)
    {
        int run = BeginRun();
        _cards = cards;
        foreach (var card in cards) Engine.Tweens.Cancel(card);
        GoOut(run, 0);
    }

    protected override void CancelFlights()
    {
        foreach (var card in _cards) Engine.Tweens.Cancel(card);
    }

    /// <summary>Card i flies to ring point i mod 12; when it lands the next one goes.</summary>
    private void GoOut(int run, int i)
    {
        if (!IsCurrent(run)) return;
        if (i >= _cards.Count)
        {
            Move(run, 0);
            return;
        }
        Engine.Tweens.Move(_cards[i], new Vector3(Points[i % RingPoints], -i), Flight)
            .OnComplete(() => GoOut(run, i + 1));
    }

    /// <summary>Step s puts every card s points on round the ring; after eleven steps they fall into the centre.</summary>
    private void Move(int run, int s)
    {
        if (!IsCurrent(run)) return;
        bool ring = s < RingPoints;
        for (int i = 0; i < _cards.Count; i++)
        {
            var node = _cards[i];
            var point = ring ? Points[(s + i % RingPoints) % RingPoints] : Points[Centre];
            var flight = Engine.Tweens.Move(node, new Vector3(point, node.LocalPosition.Z), Flight);
            if (i < _cards.Count - 1) continue;
            if (ring) flight.OnComplete(() => Move(run, s + 1));
            else flight.OnComplete(() => EndRun(run));
        }
    }
}
