using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Klondike;

/// <summary>
/// A Klondike card piece. Slots 0–10 are the board (columns fan downwards, foundations stack on their
/// anchor); slot 12 is the stock or the waste, whose pieces the stock places itself. Its presses go to the board model.
/// </summary>
public sealed class Piece : CardPiece
{
    private readonly Layout _layout;
    private readonly Board _board;

    public Piece(Node node, IReadOnlyList<string> faces, IReadOnlyList<string> backs, Layout layout, Board board)
        : base(node, faces, backs, Piles.Waste)
    {
        _layout = layout;
        _board = board;
        Position = new Vector3(layout.StockAnchor, 0);
    }

    public override void TakeSlotAnchor()
    {
        var anchor = Slot < Piles.BoardSlots ? _layout.AnchorOf(Slot) : _layout.WasteAnchor;
        Position = new Vector3(anchor, 0);
    }

    public override void Reposition()
    {
        var at = Node.LocalPosition;
        if (Slot >= Piles.Waste)
        {
            Node.LocalPosition = at with { Z = -Place };
            return;
        }
        float fan = Slot < Piles.Columns && Place >= 0 ? Place * _layout.FanStep : 0;
        Node.LocalPosition = new Vector3(Position.X, Position.Y - fan, -Place);
    }

    public override void ResetForDeal()
    {
        TurnFaceDown();
        Slot = Piles.Waste;
        Place = -1;
        HideHint();
        Node.LocalScale = new Vector3(_layout.CardScale, _layout.CardScale, 1);
    }

    protected override PointerBoard Board => _board;

    protected override void Pressed(Vector2 piece) => _board.Press(Slot, Place, Value, piece);

    protected override void Dragged(Vector2 pointer) => _board.OnDrag(pointer, Slot, Place);

    protected override void Released(Vector2 piece) => _board.OnRelease(Slot, Place, Value, piece);
}
