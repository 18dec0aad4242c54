using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Cards;

/// <summary>What every game's table does alike with its pieces: making them from the template, carrying a held run, and repainting backs.</summary>
public static class CardTable
{
    /// <summary>A shown clone of a hidden template, at a card's scale.</summary>
    public static Node Place(Node template, string name, float scale)
    {
        var node = template.Clone(name: name);
        node.Active = true;
        node.LocalScale = new Vector3(scale, scale, 1);
        return node;
    }

    /// <summary>
    /// The held run follows the pointer, each card <paramref name="step"/> below the one before. The first
    /// drag event of a carry stops whatever the cards were doing and lifts them in front of everything, at
    /// depth −<paramref name="depth"/> and beyond; later ones keep their depth. Returns whether the run is lifted.
    /// </summary>
    /// <param name="pieces">The table's pieces, indexed as <paramref name="held"/> names them.</param>
    public static bool Carry(IReadOnlyList<CardPiece> pieces, List<int> held, Vector2 position, float step, float depth, bool lifted)
    {
        for (int k = 0; k < held.Count; k++)
        {
            var card = pieces[held[k]];
            var node = card.m_Transform;
            if (!lifted) card.Halt();
            float z = lifted ? node.LocalPosition.Z : -depth - k;
            node.LocalPosition = new Vector3(position.X, position.Y - k * step, z);
        }
        return lifted || held.Count > 0;
    }

    /// <summary>Every piece records back <paramref name="index"/> and redraws, so face-down ones show it at once.</summary>
    public static void ChangeBacks(IEnumerable<CardPiece> pieces, int index)
    {
        foreach (var card in pieces)
        {
            card.SetCardBack(index);
            card.ChangeBackGround();
        }
    }
}
