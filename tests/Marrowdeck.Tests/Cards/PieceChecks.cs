using System.Numerics;
using Marrowdeck.Cards;

namespace Marrowdeck.Tests.Cards;

/// <summary>What every game's harness asks of a piece at rest in a slot.</summary>
public static class PieceChecks
{
    /// <summary>The piece says it lies at <paramref name="slot"/>/<paramref name="place"/>, as the model has it, and stands at <paramref name="expected"/>.</summary>
    public static void AssertRestsAt(CardPiece card, int id, int slot, int place, Vector3 expected)
    {
        Assert.True(card.Slot == slot && card.Place == place, $"card {id}: piece says {card.Slot}/{card.Place}, model {slot}/{place}");
        AssertNear(expected, card.Node.LocalPosition, id);
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, int id) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"card {id} at {actual}, expected {expected}");
}
