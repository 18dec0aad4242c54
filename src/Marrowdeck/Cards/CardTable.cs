using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Cards;

/// <summary>What every game's table does alike with its pieces: making them and the slot markers from their templates, carrying a held run, and repainting backs.</summary>
public static class CardTable
{
    /// <summary>Slot markers lie behind every card.</summary>
    public const float MarkerDepth = 2f;

    /// <summary>A shown clone of a hidden template, at a card's scale.</summary>
    public static Node Place(Node template, string name, float scale)
    {
        var node = template.Clone(name: name);
        node.Active = true;
        node.LocalScale = new Vector3(scale, scale, 1);
        return node;
    }

    /// <summary>A slot marker at <paramref name="at"/>, behind every card; <paramref name="picture"/>, when given, in place of the template's.</summary>
    public static Node Marker(Node template, string name, float scale, Vector2 at, string? picture = null)
    {
        var marker = Place(template, name, scale);
        marker.LocalPosition = new Vector3(at, MarkerDepth);
        if (picture != null && marker.Sprite != null) marker.Sprite.Picture = picture;
        return marker;
    }

    /// <summary>
    /// The held run follows the pointer, held by the spot its first card was taken by, each card <paramref name="step"/> below the one before. The first
    /// drag event of a carry stops whatever the cards were doing and lifts them in front of everything, at
    /// depth −<paramref name="depth"/> and beyond; later ones keep their depth. Returns whether the run is lifted.
    /// </summary>
    /// <param name="pieces">The table's pieces, indexed as <paramref name="held"/> names them.</param>
    public static bool Carry(IReadOnlyList<CardPiece> pieces, List<int> held, Vector2 position, float step, float depth, bool lifted)
    {
        if (held.Count > 0) position += pieces[held[0]].Grip;
        for (int k = 0; k < held.Count; k++)
        {
            var card = pieces[held[k]];
            var node = card.Node;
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
            card.SetBack(index);
            card.RedrawBack();
        }
    }
}
