/*
 * Maps pile numbers to cards, anchors and touch areas for the shared keyboard base class. The card
 * scale is passed once at construction; the overrides read cards and positions from the table on
 * each call.
 */
using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Klondike;

/// <summary>Klondike's piles for the keyboard: the stock, the waste's top card and the foundations above, the columns below.</summary>
public sealed class KeyboardPlay(Scene scene, TableView table)
    : Play.KeyboardPlay(scene, table.Board, table.Layout.CardScale)
{
    private static readonly int[] TopRow = [Piles.Stock, Piles.Waste, 7, 8, 9, 10];
    private static readonly int[] Tableau = [0, 1, 2, 3, 4, 5, 6];
    private static readonly IReadOnlyList<IReadOnlyList<int>> PileRows = [TopRow, Tableau];

    protected override IReadOnlyList<IReadOnlyList<int>> Rows => PileRows;

    protected override IReadOnlyList<CardPiece> Pieces => table.Pieces;

    /// <summary>
    /// A negative WasteTop gives an empty list, as for a waste with no card to play; the stock
    /// gives one whatever it holds.
    /// </summary>
    protected override IReadOnlyList<int> CardsOf(int pile) =>
        pile == Piles.Stock ? []
        : pile == Piles.Waste ? (table.Stock.WasteTop is var top and >= 0 ? [top] : [])
        : table.Board.Slots[pile];

    /// <summary>
    /// Stock and waste are picked out first because SlotAnchors covers only board slots 0 to 10.
    /// </summary>
    protected override Vector2 PlaceOf(int pile) =>
        pile == Piles.Stock ? table.Layout.StockAnchor
        : pile == Piles.Waste ? table.Layout.WasteAnchor
        : table.Layout.SlotAnchors[pile];

    protected override bool Fans(int pile) => Piles.IsColumn(pile);

    protected override TouchArea? PressedPile(int pile) => pile == Piles.Stock ? table.Stock.Touch : null;

    protected override float CardHeight => table.Layout.CardHeight;
}
