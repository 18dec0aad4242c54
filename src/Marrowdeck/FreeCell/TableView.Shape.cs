using System.Numerics;
using Marrowdeck.Cards;

namespace Marrowdeck.FreeCell;

public sealed partial class TableView
{
    /// <summary>The layout took another shape: the slot markers and every card go where it now has them; cards not dealt wait at its origin.</summary>
    public void LayOutAgain()
    {
        if (Pieces.Length == 0) return; // the table is built with its first deal
        for (int s = 0; s < Markers.Length; s++)
            Markers[s].Node.LocalPosition = new Vector3(Layout.Anchor(s), CardTable.MarkerDepth);
        for (int f = 0; f < _foundationMarkers.Length; f++)
            _foundationMarkers[f]?.LocalPosition = new Vector3(Layout.Anchor(Piles.FirstFoundation + f), CardTable.MarkerDepth);
        for (int v = 0; v < Pieces.Length; v++)
        {
            var piece = Pieces[v];
            if (Board.Slots.TryFind(v, out _, out _))
            {
                piece.TakeSlotAnchor();
                piece.Reposition();
            }
            else piece.Node.LocalPosition = new Vector3(Layout.Origin, 0);
        }
    }
}
