using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Spider;

/// <summary>Spider's piles for the keyboard: the stock above, the ten columns below.</summary>
public sealed class KeyboardPlay(Scene scene, TableView table)
    : Play.KeyboardPlay(scene, table.Board, table.Layout.CardScale)
{
    /// <summary>The stock's number among the piles: after the columns, which no run is ever dropped on.</summary>
    private const int StockPile = Piles.Columns;

    private static readonly IReadOnlyList<IReadOnlyList<int>> PileRows = [[StockPile], Enumerable.Range(0, Piles.Columns).ToArray()];

    protected override IReadOnlyList<IReadOnlyList<int>> Rows => PileRows;

    protected override IReadOnlyList<CardPiece> Pieces => table.Pieces;

    protected override IReadOnlyList<int> CardsOf(int pile) => pile == StockPile ? [] : table.Board.Ids[pile];

    protected override Vector2 PlaceOf(int pile)
    {
        if (pile != StockPile) return table.Layout.Heads[pile];
        var at = table.Stock.Node.LocalPosition;
        return new Vector2(at.X, at.Y);
    }

    protected override bool Fans(int pile) => pile != StockPile;

    protected override TouchArea? PressedPile(int pile) => pile == StockPile ? table.Stock.Touch : null;

    protected override float CardHeight => table.Layout.CardHeight;
}
