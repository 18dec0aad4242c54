using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Cards;

/// <summary>
/// What the tables do alike with the pieces of a run: fly it to its slot and fly it as a hint (all three
/// games), and settle a piece where the board has its value (Klondike and FreeCell, whose values are unique).
/// </summary>
public static class CardFlights
{
    /// <summary>
    /// Flies the run to the slot anchored at <paramref name="position"/>, its first card to place
    /// <paramref name="index"/>: fanned down a column by <paramref name="step"/>, else on the anchor. Card k
    /// flies for <paramref name="start"/> + <paramref name="stagger"/> × (k + 1) seconds at depth
    /// −<paramref name="lift"/> − k: in front of the cards at rest when lifted by the table's carry depth, or at
    /// its landing depth when lifted by its place. <paramref name="perCard"/> runs as each starts. Returns the
    /// flights in run order.
    /// </summary>
    public static Tween[] FlyRun(IReadOnlyList<CardPiece> cards, List<int> run, Vector2 position, int index, bool fanned,
        float step, float lift, float start, float stagger, Action? perCard = null)
    {
        var flights = new Tween[run.Count];
        for (int k = 0; k < run.Count; k++)
        {
            var card = cards[run[k]];
            card.Halt();
            float y = fanned ? position.Y - (k + index) * step : position.Y;
            flights[k] = Engine.Tweens.Move(card.Node, new Vector3(position.X, y, InFlight(lift, k)), start + stagger * (k + 1));
            perCard?.Invoke();
        }
        return flights;
    }

    /// <summary>
    /// A hint's flight: each card of the run takes its border, is lifted in front and flies to
    /// <paramref name="p"/>, fanned by <paramref name="step"/>, deeper by <paramref name="inColumn"/> and its place.
    /// The cards are added to <paramref name="shown"/>, the cards whose border is on.
    /// </summary>
    public static void FlyHint(IReadOnlyList<CardPiece> cards, List<int> run, Vector3 p, float step, float lift, int inColumn,
        float duration, List<int> shown)
    {
        for (int k = 0; k < run.Count; k++)
        {
            int v = run[k];
            var node = cards[v].Node;
            cards[v].ShowHint();
            shown.Add(v);
            node.LocalPosition = node.LocalPosition with { Z = 10 - lift - k };
            Engine.Tweens.Move(node, new Vector3(p.X, p.Y - k * step, p.Z - (k + inColumn)), duration);
        }
    }

    /// <summary>The piece takes the slot and place that <paramref name="board"/> gives its value; false when no slot holds it.</summary>
    public static bool SettleOn(CardPiece card, List<int>[] board)
    {
        for (int s = 0; s < board.Length; s++)
        {
            int place = board[s].IndexOf(card.Value);
            if (place < 0) continue;
            card.Slot = s;
            card.Place = place;
            return true;
        }
        return false;
    }

    /// <summary>Depth of the k-th card of a carried or flying run: in front of every card at rest; landing gives it its own.</summary>
    public static float InFlight(float lift, int k) => -lift - k;
}
