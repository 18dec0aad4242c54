using System.Numerics;
using Marrowdeck.Platform;
using Marrowdeck.Spider;

namespace Marrowdeck.Cards;

/// <summary>
/// A Spider card piece, one of 104. <see cref="IndexArray"/> is its card id, the index of its value in the
/// deck. In a column (0–9) its place sets its depth only; the table puts it where the board's position rule
/// says. Column 11 is the stock or the completed area. A drag reaches the board only while
/// <see cref="isDrag"/> is on: a press that folded a column leaves the card where it lies.
/// </summary>
public sealed class CardS : CardPiece
{
    /// <summary>Column number of a piece lying in no column.</summary>
    public static int NoCollum => GameDataS.NO_COLLUM;

    public CardS(Node node, IReadOnlyList<string> faces, IReadOnlyList<string> backs, int id)
        : base(node, faces, backs, NoCollum)
    {
        IndexArray = id;
        Position = new Vector3(Model.GetPositionOrigin(), 0);
    }

    /// <summary>The card id, 0–103.</summary>
    public int IndexArray { get; }

    /// <summary>Drag events are passed on to the board model.</summary>
    public bool isDrag = true;

    private static ComputeS Model => ComputeS.GetInstance();

    /// <summary>The slot number is only stored: the table places Spider pieces.</summary>
    protected override void OnCollumChanged() { }

    public override void SetPositionCollum()
    {
        var anchor = Collum < GameDataS.TOTAL_COLLUM ? Model.GetPositionCollum(Collum) : Model.GetPositionOrigin();
        Position = new Vector3(anchor, 0);
    }

    /// <summary>In a column the piece keeps its x and y and takes depth −place.</summary>
    public override void ChangePosition()
    {
        if (Collum >= GameDataS.TOTAL_COLLUM) return;
        Setposition();
    }

    public void Setposition()
    {
        if (Collum >= GameDataS.TOTAL_COLLUM) return;
        m_Transform.LocalPosition = m_Transform.LocalPosition with { Z = -Index };
    }

    public override void Open()
    {
        base.Open();
        ShowEnableClick(true);
    }

    public override void Default()
    {
        base.Default();
        ShowEnableClick(true);
    }

    public override void ResetCard()
    {
        Default();
        Collum = NoCollum;
        Index = -1;
        TurnInteractable(true);
        ShowEnableClick(true);
        HideHint();
        isDrag = true;
        m_Transform.LocalScale = new Vector3(GameDataS.CARD_SCALE, GameDataS.CARD_SCALE, 1);
    }

    protected override void Pressed(Vector2 piece) => Model.HandleOnTouch(Collum, Index, Value, IndexArray, piece);

    protected override void Dragged(Vector2 pointer)
    {
        if (isDrag) Model.HandleOnDrag(pointer, Collum, Index);
    }

    protected override void Released(Vector2 piece) => Model.HandleEndDrag(Collum, Index, Value, piece);
}
