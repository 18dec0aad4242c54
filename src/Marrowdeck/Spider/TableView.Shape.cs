using System.Numerics;
using Marrowdeck.Cards;

namespace Marrowdeck.Spider;

public sealed partial class TableView
{
    /// <summary>The layout took another shape: the column markers, the stock, the completed suits and every card go where it now has them.</summary>
    public void LayOutAgain()
    {
        if (Pieces.Length == 0) return; // the table is built with its first deal
        for (int c = 0; c < ColumnMarkers.Length; c++)
            ColumnMarkers[c].LocalPosition = new Vector3(Layout.Heads[c], CardTable.MarkerDepth);
        SettleAll();
    }
}
