using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.FreeCell;

/// <summary>
/// A FreeCell card piece. It always lies face up. In a column it fans downwards from the anchor; in a free
/// cell or a foundation it sits on the anchor. A piece waiting for a deal (place −1) stays where it is.
/// Cards that cannot be lifted any more are drawn dimmed. Its presses go to the board model.
/// </summary>
public sealed class Piece : CardPiece
{
    /// <summary>Slot number a piece carries while it waits for a deal; its place, −1, keeps it where it is, whatever the slot.</summary>
    public const int WaitingSlot = Piles.ColumnsAndCells + 1;

    private readonly Board _board;
    private readonly Layout _layout;

    public Piece(Node node, IReadOnlyList<string> faces, IReadOnlyList<string> backs, Board board, Layout layout)
        : base(node, faces, backs, WaitingSlot)
    {
        _board = board;
        _layout = layout;
        Position = new Vector3(layout.Origin, 0);
        _faceUp = true;
    }

    public override void TakeSlotAnchor() => Position = new Vector3(_layout.Anchor(Slot), 0);

    public override void Reposition()
    {
        if (Place < 0)
        {
            Node.LocalPosition = Node.LocalPosition with { Z = -Place };
            return;
        }
        float fan = Piles.IsColumn(Slot) ? Place * _layout.FanStep : 0;
        Node.LocalPosition = new Vector3(Position.X, Position.Y - fan, -Place);
    }

    /// <summary>Back to the waiting state before a deal: face up, bright, no slot or place, border off.</summary>
    public override void ResetForDeal()
    {
        TurnFaceUp();
        Slot = WaitingSlot;
        Place = -1;
        HideHint();
        Node.LocalScale = new Vector3(_layout.CardScale, _layout.CardScale, 1);
        ShowLiftable(true);
    }

    protected override PointerBoard Board => _board;

    protected override void Pressed(Vector2 piece) => _board.Press(Slot, Place, Value, piece);

    protected override void Dragged(Vector2 pointer) => _board.OnDrag(pointer, Slot, Place);

    protected override void Released(Vector2 piece) => _board.OnRelease(Slot, Place, Value, piece);
}
