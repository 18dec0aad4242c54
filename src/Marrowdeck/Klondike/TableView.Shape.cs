using System.Numerics;
using Marrowdeck.Cards;

namespace Marrowdeck.Klondike;

public sealed partial class TableView
{
    /// <summary>The layout took another shape: the slot markers, the stock and every card go where it now has them.</summary>
    public void LayOutAgain()
    {
        // The markers and pieces are made with the first deal; before it only the stock stands.
        for (int s = 0; s < _markers.Length; s++)
            _markers[s]?.LocalPosition = new Vector3(Layout.SlotAnchors[s], CardTable.MarkerDepth);
        Stock.TakeAnchor();
        for (int v = 0; v < Pieces.Length; v++)
        {
            var piece = Pieces[v];
            if (Board.Slots.TryFind(v, out _, out _))
            {
                piece.TakeSlotAnchor();
                piece.Reposition();
            }
            else if (Stock.Waste.IndexOf(v) is int k and >= 0) piece.Node.LocalPosition = Stock.WastePlace(k, piece.Place);
            // A stock card keeps its depth in the pile.
            else piece.Node.LocalPosition = new Vector3(Layout.StockAnchor, piece.Node.LocalPosition.Z);
        }
    }
}
