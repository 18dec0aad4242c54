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
        IsFlip = true;
    }

    public override void SetPositionCollum() => Position = new Vector3(_layout.Anchor(Collum), 0);

    public override void ChangePosition()
    {
        if (Index < 0)
        {
            m_Transform.LocalPosition = m_Transform.LocalPosition with { Z = -Index };
            return;
        }
        float fan = Piles.IsColumn(Collum) ? Index * _layout.FanStep : 0;
        m_Transform.LocalPosition = new Vector3(Position.X, Position.Y - fan, -Index);
    }

    /// <summary>Back to the waiting state before a deal: face up, bright, no slot or place, border off.</summary>
    public override void ResetCard()
    {
        Open();
        Collum = WaitingSlot;
        Index = -1;
        HideHint();
        m_Transform.LocalScale = new Vector3(_layout.CardScale, _layout.CardScale, 1);
        ShowEnableClick(true);
    }

    protected override void Pressed(Vector2 piece) => _board.Press(Collum, Index, Value, piece);

    protected override void Dragged(Vector2 pointer) => _board.HandleOnDrag(pointer, Collum, Index);

    protected override void Released(Vector2 piece) => _board.HandleEndDrag(Collum, Index, Value, piece);
}
