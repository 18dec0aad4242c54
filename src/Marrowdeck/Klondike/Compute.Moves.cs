using System.Numerics;

namespace Marrowdeck.Klondike;

/// <summary>The board model's pointer handling: press, drag, hover slot, release, and moving the held cards in its lists.</summary>
public sealed partial class Compute
{
    /// <summary>
    /// The clock starts at the first press of a game: on a card, or on the stock, so that time spent going
    /// through the stock before touching a card is counted like any other.
    /// </summary>
    protected override void StartTimeCount() => Links.StartTimeCount();

    /// <summary>A press on a face-up piece: lift the cards from its place up, if they form a run, and list where they may go.</summary>
    public void HandleOnTouch(int collum, int index, int value, Vector2 position)
    {
        StartTimeOnFirstTouch();
        if (isDrag) return;
        Links.HideHint();
        CardOriginPosition = position;
        RemoveListHint();
        if (!IsOnBoard(collum, index, value) || !m_Rule.CheckInCollum(Collums, index, collum)) return;
        ResetCurrentCardDrag();
        ResetResult();
        if (collum < GameData.TOTAL_COLLUM) CurrentCardDarg.AddRange(Collums[collum].Skip(index));
        else CurrentCardDarg.Add(value);
        Links.AddToResult(CurrentCardDarg);
        m_Rule.CheckAllCollum(Collums, LastCardCollums, value, m_Result, collum, CurrentCardDarg);
    }

    protected override float CardWidth => GameData.CARD_WIDTH;

    protected override void DragCard(Vector2 position) => Links.DragCard(position);

    /// <summary>The slot under the pointer, foundations first, other than <paramref name="currentcollum"/>; that slot itself when none.</summary>
    public override int ComputeCurrentIndex(Vector2 position, int currentcollum)
    {
        for (int s = FirstFoundation; s < GameData.TOTAL_COLLUM; s++)
            if (s != currentcollum && m_Rule.CheckPosition(position, PosCollums[s], true)) return s;
        for (int s = 0; s < GameData.NUMBER_COLLUM; s++)
            if (s != currentcollum && m_Rule.CheckPosition(position, PosCollums[s], false)) return s;
        return currentcollum;
    }

    /// <summary>Moves the held cards to the first legal destination; returns their first place there.</summary>
    public int UpdateCardIsTouch(int collum, int index) => MoveInModel(collum, index, m_Result[0]);

    /// <summary>Moves the held cards to the slot they were dropped on; returns their first place there.</summary>
    public int HandleOnDragTrue(int collum, int index) => MoveInModel(collum, index, CurrentCollum);

    /// <summary>Where held cards fly: the anchor of a board slot, or the waste's position for a waste card put back.</summary>
    public Vector2 ComputeDesPosition(int collum) =>
        collum >= 0 && collum < GameData.TOTAL_COLLUM ? PosCollums[collum] : PositionDraw;

    public void RemoveListHint() => m_Hint.Clear();

    /// <summary>A tap takes the first destination, a drop the slot under the pointer.</summary>
    protected override void Move(int collum, int index, int value, bool dropped)
    {
        int d = dropped ? CurrentCollum : m_Result[0];
        var undo = new Undo(index, collum, d, CurrentCardDarg, false);
        CheckFlip(undo, collum, index);
        m_Undo.Add(undo);
        int p = dropped ? HandleOnDragTrue(collum, index) : UpdateCardIsTouch(collum, index);
        UpdateAllCollum();
        ResetResult();
        ResetCurrentCardDrag();
        int f = IsFlipCard();
        Links.Handle_OnCardEndDrag(ComputeDesPosition(d), d, p, f, collum > GameData.TOTAL_COLLUM ? value : -1);
        Links.MoveCount += 1;
        CheckWin();
        if (dropped) RemoveListHint();
    }

    protected override void PutBack(int collum, int index)
    {
        var target = ComputeDesPosition(collum);
        ResetResult();
        ResetCurrentCardDrag();
        UpdateAllCollum();
        Links.Handle_OnCardEndDrag(target, index, collum);
    }

    /// <summary>The held cards go on top of <paramref name="d"/>; a waste card leaves the waste when the table settles the move.</summary>
    private int MoveInModel(int collum, int index, int d)
    {
        var dest = Collums[d];
        if (collum >= GameData.TOTAL_COLLUM)
        {
            dest.Add(CurrentCardDarg[0]);
            return dest.Count - 1;
        }
        int p = dest.Count;
        dest.AddRange(CurrentCardDarg);
        Collums[collum].RemoveRange(index, Collums[collum].Count - index);
        return p;
    }

    /// <summary>
    /// The pressed piece's bookkeeping matches the board: that value at that place of that slot, or the waste's
    /// top card. A piece whose slot or place is stale (its flight not yet settled) must not start a move.
    /// </summary>
    private bool IsOnBoard(int collum, int index, int value)
    {
        if (collum > GameData.TOTAL_COLLUM)
        {
            var waste = Links.GetListCarDrawed();
            return waste.Count > 0 && waste[^1] == value;
        }
        return collum >= 0 && collum < GameData.TOTAL_COLLUM
            && index >= 0 && index < Collums[collum].Count && Collums[collum][index] == value;
    }

    /// <summary>The held cards still lie where they were lifted; an undo in between may have moved them.</summary>
    protected override bool IsStillHeld(int collum, int index, int value)
    {
        if (!IsOnBoard(collum, index, value)) return false;
        if (collum > GameData.TOTAL_COLLUM) return CurrentCardDarg.Count == 1 && CurrentCardDarg[0] == value;
        return RunLiesAt(Collums[collum], index, CurrentCardDarg);
    }
}
