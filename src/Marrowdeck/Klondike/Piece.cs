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

    public override void SetPositionCollum()
    {
        var anchor = Collum < Piles.BoardSlots ? _layout.AnchorOf(Collum) : _layout.WasteAnchor;
        Position = new Vector3(anchor, 0);
    }

    public override void ChangePosition()
    {
        var at = m_Transform.LocalPosition;
        if (Collum >= Piles.Waste)
        {
            m_Transform.LocalPosition = at with { Z = -Index };
            return;
        }
        float fan = Collum < Piles.Columns && Index >= 0 ? Index * _layout.FanStep : 0;
        m_Transform.LocalPosition = new Vector3(Position.X, Position.Y - fan, -Index);
    }

    public override void ResetCard()
    {
        Default();
        Collum = Piles.Waste;
        Index = -1;
        HideHint();
        m_Transform.LocalScale = new Vector3(_layout.CardScale, _layout.CardScale, 1);
    }

    protected override void Pressed(Vector2 piece) => _board.Press(Collum, Index, Value, piece);

    protected override void Dragged(Vector2 pointer) => _board.HandleOnDrag(pointer, Collum, Index);

    protected override void Released(Vector2 piece) => _board.HandleEndDrag(Collum, Index, Value, piece);
}
