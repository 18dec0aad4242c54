using System.Numerics;

namespace Marrowdeck.FreeCell;

/// <summary>The board model's pointer handling: press, drag, hover slot, release, and moving the run in hand in its lists.</summary>
public sealed partial class Board
{
    /// <summary>
    /// A press: the first of a game starts the clock; then, unless a drag is under way, every card stops
    /// taking presses and the run from the pressed place up is lifted if the rules allow it.
    /// </summary>
    public void HandleOnTouch(int collum, int index, int value, Vector2 position)
    {
        StartTimeOnFirstTouch();
        if (isDrag) return;
        Links.BlockAllCard();
        Links.HideHint();
        CardOriginPosition = position;
        RemoveListHint();
        ResetResult();
        ResetCurrentCardDrag();
        if (!IsOnBoard(collum, index, value)
            || !m_Rule.CheckInCollum(Collums, index, collum, NumberFreeCell, NumberFreeTable)) return;
        CurrentCardDarg.AddRange(Collums[collum].Skip(index));
        Links.SetResult(CurrentCardDarg);
        m_Rule.CheckAllCollum(Collums, LastCardCollums, index, value, m_Result, collum, CurrentCardDarg, NumberFreeCell, NumberFreeTable);
    }

    protected override float CardWidth => GameDataF.CARD_WIDTH;

    protected override void StartTimeCount() => Links.StartTimeCount();

    protected override void DragCard(Vector2 position) => Links.DragCard(position);

    /// <summary>
    /// The slot under the pointer other than <paramref name="currentcollum"/>: free cells first, then columns;
    /// that slot itself when none. Foundations are never dropped on.
    /// </summary>
    public override int ComputeCurrentIndex(Vector2 position, int currentcollum)
    {
        for (int s = GameDataF.FirstFreeCell; s < GameDataF.FirstFoundation; s++)
            if (s != currentcollum && m_Rule.CheckPosition(position, PosCollums[s], true)) return s;
        for (int s = 0; s < GameDataF.NUMBER_COLLUM; s++)
            if (s != currentcollum && m_Rule.CheckPosition(position, PosCollums[s], false)) return s;
        return currentcollum;
    }

    /// <summary>Moves the run in hand to its first destination; returns its first place there.</summary>
    public int UpdateCardIsTouch(int collum, int index) => MoveInModel(collum, index, m_Result[0]);

    /// <summary>Moves the run in hand to the slot it was dropped on; returns its first place there.</summary>
    public int HandleOnDragTrue(int collum, int index) => MoveInModel(collum, index, CurrentCollum);

    /// <summary>The undo record goes first, then the lists change, and only then is the table told, so its landing sees the new board.</summary>
    protected override void Move(int collum, int index, int value, bool dropped)
    {
        int d = dropped ? CurrentCollum : m_Result[0];
        m_Undo.Add(new MoveRecord(index, collum, d, CurrentCardDarg, false));
        int s = dropped ? HandleOnDragTrue(collum, index) : UpdateCardIsTouch(collum, index);
        var target = new Vector2(PosCollums[d].X, PosCollums[d].Y);
        UpdateAllCollum();
        ResetResult();
        ResetCurrentCardDrag();
        Links.Handle_OnCardEndDrag(target, d, s, -1, -1);
        Links.MoveCount += 1;
        if (dropped) RemoveListHint();
    }

    protected override void PutBack(int collum, int index)
    {
        var target = IsSlot(collum) ? PosCollums[collum] : PositionOrigin;
        ResetResult();
        UpdateAllCollum();
        ResetCurrentCardDrag();
        Links.Handle_OnCardEndDrag(target, index, collum);
    }

    private int MoveInModel(int collum, int index, int d)
    {
        var dest = Collums[d];
        int s = dest.Count;
        dest.AddRange(CurrentCardDarg);
        Collums[collum].RemoveRange(index, Collums[collum].Count - index);
        return s;
    }

    private static bool IsSlot(int collum) => collum >= 0 && collum < GameDataF.ALLCOLLUMS;

    /// <summary>
    /// The pressed piece's bookkeeping matches the board: that value at that place of that slot. A piece
    /// still waiting for a deal, or whose flight has not settled, must not start a move.
    /// </summary>
    private bool IsOnBoard(int collum, int index, int value) =>
        IsSlot(collum) && index >= 0 && index < Collums[collum].Count && Collums[collum][index] == value;

    protected override bool IsStillHeld(int collum, int index, int value) =>
        IsOnBoard(collum, index, value) && RunLiesAt(Collums[collum], index, CurrentCardDarg);
}
