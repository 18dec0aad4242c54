using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Spider;

/// <summary>
/// A Spider card piece, one of 104. <see cref="Id"/> is its card id, the index of its value in the deck. In
/// a column (0–9) its place sets its depth only; the table puts it where the board's position rule says.
/// Column 11 is the stock or the completed area. A drag reaches the board only while
/// <see cref="ForwardsDrags"/> is on: a press that folded a column leaves the card where it lies.
/// </summary>
public sealed class Piece : CardPiece
{
    private readonly Board _board;

    public Piece(Node node, IReadOnlyList<string> faces, IReadOnlyList<string> backs, int id, Board board)
        : base(node, faces, backs, Piles.NoColumn)
    {
        _board = board;
        Id = id;
        Position = new Vector3(board.Layout.StockOrigin, 0);
    }

    /// <summary>The card id, 0–103.</summary>
    public int Id { get; }

    /// <summary>Drag events are passed on to the board model.</summary>
    public bool ForwardsDrags { get; set; } = true;

    /// <summary>The slot number is only stored: the table places Spider pieces.</summary>
    protected override void OnSlotChanged() { }

    public override void TakeSlotAnchor()
    {
        var anchor = Slot < Piles.Columns ? _board.Layout.Heads[Slot] : _board.Layout.StockOrigin;
        Position = new Vector3(anchor, 0);
    }

    /// <summary>In a column the piece keeps its x and y and takes depth −place.</summary>
    public override void Reposition()
    {
        if (Slot >= Piles.Columns) return;
        Node.LocalPosition = Node.LocalPosition with { Z = -Place };
    }

    public override void TurnFaceUp()
    {
        base.TurnFaceUp();
        ShowLiftable(true);
    }

    public override void TurnFaceDown()
    {
        base.TurnFaceDown();
        ShowLiftable(true);
    }

    public override void ResetForDeal()
    {
        TurnFaceDown();
        Slot = Piles.NoColumn;
        Place = -1;
        SetTouchable(true);
        ShowLiftable(true);
        HideHint();
        ForwardsDrags = true;
        Node.LocalScale = new Vector3(_board.Layout.CardScale, _board.Layout.CardScale, 1);
    }

    protected override PointerBoard Board => _board;

    protected override void Pressed(Vector2 piece) => _board.Press(Slot, Place, Value, Id, piece);

    protected override void Dragged(Vector2 pointer)
    {
        if (ForwardsDrags) _board.OnDrag(pointer, Slot, Place);
    }

    protected override void Released(Vector2 piece) => _board.OnRelease(Slot, Place, Value, piece);
}
