using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.FreeCell;

/// <summary>
/// A FreeCell card piece. It always lies face up. In a column it fans downwards from the anchor; in a free
/// cell or a foundation it sits on the anchor. A piece waiting for a deal (place −1) stays where it is.
/// Cards that cannot be lifted any more are drawn dimmed.
/// </summary>
public sealed class Piece : CardPiece
{
    /// <summary>Slot number a piece carries while it waits for a deal.</summary>
    public static int WaitingCollum => GameDataF.TOTAL_COLLUM + 1;

    public Piece(Node node, IReadOnlyList<string> faces, IReadOnlyList<string> backs)
        : base(node, faces, backs, WaitingCollum)
    {
        Position = new Vector3(Model.GetPositionOrigin(), 0);
        IsFlip = true;
    }

    private static Board Model => Board.GetInstance();

    public override void SetPositionCollum() => Position = new Vector3(Model.GetPositionCollum(Collum), 0);

    public override void ChangePosition()
    {
        if (Index < 0)
        {
            m_Transform.LocalPosition = m_Transform.LocalPosition with { Z = -Index };
            return;
        }
        float fan = GameDataF.IsColumn(Collum) ? Index * GameDataF.CARD_RATIO : 0;
        m_Transform.LocalPosition = new Vector3(Position.X, Position.Y - fan, -Index);
    }

    /// <summary>Back to the waiting state before a deal: face up, bright, no slot or place, border off.</summary>
    public override void ResetCard()
    {
        Open();
        Collum = WaitingCollum;
        Index = -1;
        HideHint();
        m_Transform.LocalScale = new Vector3(GameDataF.CARD_SCALE, GameDataF.CARD_SCALE, 1);
        ShowEnableClick(true);
    }

    protected override void Pressed(Vector2 piece) => Model.HandleOnTouch(Collum, Index, Value, piece);

    protected override void Dragged(Vector2 pointer) => Model.HandleOnDrag(pointer, Collum, Index);

    protected override void Released(Vector2 piece) => Model.HandleEndDrag(Collum, Index, Value, piece);
}
