/*
 * Describes the FreeCell table to the shared keyboard play, using the board's slot numbers as pile
 * numbers so that cards and anchors are looked up without translation.
 */
using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.FreeCell;

/// <summary>FreeCell's piles for the keyboard: the free cells and foundations above, the columns below.</summary>
public sealed class KeyboardPlay(Scene scene, TableView table)
    : Play.KeyboardPlay(scene, table.Board, table.Layout.CardScale)
{
    /// <summary>
    /// The upper row is one range, slots 8 to 15, which works only while the foundations directly
    /// follow the free cells.
    /// </summary>
    private static readonly IReadOnlyList<IReadOnlyList<int>> PileRows =
    [
        Enumerable.Range(Piles.FirstFreeCell, Piles.FreeCells + Piles.Foundations).ToArray(),
        Enumerable.Range(0, Piles.Columns).ToArray(),
    ];

    protected override IReadOnlyList<IReadOnlyList<int>> Rows => PileRows;

    protected override IReadOnlyList<CardPiece> Pieces => table.Pieces;

    /// <summary>
    /// The board's own list, lowest card first, so a move shows in it at once.
    /// </summary>
    protected override IReadOnlyList<int> CardsOf(int pile) => table.Board.Slots[pile];

    protected override Vector2 PlaceOf(int pile) => table.Layout.Anchor(pile);

    protected override bool Fans(int pile) => Piles.IsColumn(pile);

    /// <summary>
    /// Null even for an empty pile: Board.Press lifts only from a place that holds a card.
    /// </summary>
    protected override TouchArea? PressedPile(int pile) => null;

    protected override float CardHeight => table.Layout.CardHeight;
}
