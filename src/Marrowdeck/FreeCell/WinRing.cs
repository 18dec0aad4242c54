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
    public const int CardCount = 52;
    private const int RingPoints = 12;
    private const int Centre = 12;

    private IReadOnlyList<Node> _cards = [];

    /// <param name="newGame">Runs when the cards have fallen into the centre.</param>
    public WinRing(Action newGame) : base(newGame)
    {
        R = GameDataF.SCREEN_WIDTH / 300;
        float x = GetX(R / 2, R), h = R / 2;
        Positions[0] = new(-R, 0);
        Positions[1] = new(-x, h);
        Positions[2] = new(-h, x);
        Positions[3] = new(0, R);
        Positions[4] = new(h, x);
        Positions[5] = new(x, h);
        Positions[6] = new(R, 0);
        Positions[7] = new(x, -h);
        Positions[8] = new(h, -x);
        Positions[9] = new(0, -R);
        Positions[10] = new(-h, -x);
        Positions[11] = new(-x, -h);
        Positions[Centre] = Center;
    }

    /// <summary>The ring points clockwise from 9 o'clock, then the centre; the other entries stay (0, 0).</summary>
    public Vector2[] Positions { get; } = new Vector2[CardCount];

    /// <summary>Ring radius: a third of the screen's width.</summary>
    public float R { get; }

    public Vector2 Center { get; } = Vector2.Zero;

    public static float GetX(float y, float r) => MathF.Abs(MathF.Sqrt(r * r - y * y));

    /// <summary>
    /// Starts the figure with the pieces in card-value order; <paramref name="index"/> is the first card to go
    /// out (0 for a whole run). A run already under way ends first.
    /// </summary>
    public void DrawCircle(IReadOnlyList<Node> cards, int index)
    {
        int run = BeginRun();
        _cards = cards;
        foreach (var card in cards) Engine.Tweens.Cancel(card);
        GoOut(run, index);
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
        Engine.Tweens.Move(_cards[i], new Vector3(Positions[i % RingPoints], -i), GameDataF.TIME_MOVEDRAW)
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
            var point = ring ? Positions[(s + i % RingPoints) % RingPoints] : Positions[Centre];
            var flight = Engine.Tweens.Move(node, new Vector3(point, node.LocalPosition.Z), GameDataF.TIME_MOVEDRAW);
            if (i < _cards.Count - 1) continue;
            if (ring) flight.OnComplete(() => Move(run, s + 1));
            else flight.OnComplete(() => EndRun(run));
        }
    }
}
