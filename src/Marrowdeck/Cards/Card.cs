using System.Numerics;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;

namespace Marrowdeck.Cards;

/// <summary>
/// A Klondike card piece. Slots 0–10 are the board (columns fan downwards, foundations stack on their
/// anchor); slot 12 is the stock or the waste, whose pieces the stock object places itself.
/// </summary>
public sealed class Card : CardPiece
{
    /// <summary>Slot number of a piece in the stock or the waste.</summary>
    public static int StockCollum => GameData.TOTAL_COLLUM + 1;

    public Card(Node node, IReadOnlyList<string> faces, IReadOnlyList<string> backs)
        : base(node, faces, backs, StockCollum)
    {
        Position = new Vector3(Model.GetPositionOrigin(), 0);
    }

    private static Compute Model => Compute.GetInstance();

    public override void SetPositionCollum()
    {
        var anchor = Collum < GameData.TOTAL_COLLUM ? Model.GetPositionCollum(Collum) : Model.GetPositionDraw();
        Position = new Vector3(anchor, 0);
    }

    public override void ChangePosition()
    {
        var at = m_Transform.LocalPosition;
        if (Collum > GameData.TOTAL_COLLUM)
        {
            m_Transform.LocalPosition = at with { Z = -Index };
            return;
        }
        float fan = Collum < GameData.NUMBER_COLLUM && Index >= 0 ? Index * GameData.CARD_RATIO : 0;
        m_Transform.LocalPosition = new Vector3(Position.X, Position.Y - fan, -Index);
    }

    public override void ResetCard()
    {
        Default();
        Collum = StockCollum;
        Index = -1;
        HideHint();
        m_Transform.LocalScale = new Vector3(GameData.CARD_SCALE, GameData.CARD_SCALE, 1);
    }

    protected override void Pressed(Vector2 piece) => Model.HandleOnTouch(Collum, Index, Value, piece);

    protected override void Dragged(Vector2 pointer) => Model.HandleOnDrag(pointer, Collum, Index);

    protected override void Released(Vector2 piece) => Model.HandleEndDrag(Collum, Index, Value, piece);
}
