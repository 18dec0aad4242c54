using System.Numerics;

namespace Marrowdeck.FreeCell;

/// <summary>The board model's pointer handling: press, drag, hover slot, release, and moving the run in hand in its lists.</summary>
public sealed partial class ComputeF
{
    /// <summary>Hover slot of a release that had no drag event since its press: over no slot at all.</summary>
    private const int NoSlot = -1;

    /// <summary>
    /// A press: the first of a game starts the clock; then, unless a drag is under way, every card stops
    /// taking presses and the run from the pressed place up is lifted if the rules allow it.
    /// </summary>
    public void HandleOnTouch(int collum, int index, int value, Vector2 position)
    {
        if (isFirstTouch)
        {
            Links.StartTimeCount();
            isFirstTouch = false;
        }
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

    public void HandleOnDrag(Vector2 position, int collum, int index)
    {
        isDrag = true;
        Links.DragCard(position);
        CurrentCollum = ComputeCurrentIndex(position, collum);
    }

    /// <summary>
    /// A release: a tap sends the run to its first destination, a drop over a legal slot sends it there,
    /// anything else puts it back. A release with no drag event since its press is a tap, whatever slot an
    /// earlier gesture left behind.
    /// </summary>
    public void HandleEndDrag(int collum, int index, int value, Vector2 position)
    {
        int hover = isDrag ? CurrentCollum : NoSlot;
        bool held = CurrentCardDarg.Count > 0 && IsStillHeld(collum, index, value);
        if (held && IsCardMove(position) && !m_Result.Contains(hover)) Move(collum, index, m_Result[0], false);
        else if (held && m_Result.Contains(hover)) Move(collum, index, hover, true);
        else PutBack(collum, index);
        isDrag = false;
        CurrentCollum = 0;
    }

    /// <summary>The piece lies within half a card width, sideways, of where it was pressed, and the run may go somewhere.</summary>
    public bool IsCardMove(Vector2 position) =>
        MathF.Abs(position.X - CardOriginPosition.X) <= GameDataF.CARD_WIDTH / 2 && m_Result.Count > 0;

    /// <summary>
    /// The slot under the pointer other than <paramref name="currentcollum"/>: free cells first, then columns;
    /// that slot itself when none. Foundations are never dropped on.
    /// </summary>
    public int ComputeCurrentIndex(Vector2 position, int currentcollum)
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
    private void Move(int collum, int index, int d, bool dropped)
    {
        m_Undo.Add(new UndoF(index, collum, d, CurrentCardDarg, false));
        int s = dropped ? HandleOnDragTrue(collum, index) : UpdateCardIsTouch(collum, index);
        var target = new Vector2(PosCollums[d].X, PosCollums[d].Y);
        UpdateAllCollum();
        ResetResult();
        ResetCurrentCardDrag();
        Links.Handle_OnCardEndDrag(target, d, s, -1, -1);
        Links.MoveCount += 1;
        if (dropped) RemoveListHint();
    }

    private void PutBack(int collum, int index)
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

    /// <summary>The run in hand still lies where it was lifted; an undo in between may have moved it.</summary>
    private bool IsStillHeld(int collum, int index, int value)
    {
        if (!IsOnBoard(collum, index, value)) return false;
        var list = Collums[collum];
        if (list.Count - index != CurrentCardDarg.Count) return false;
        for (int k = 0; k < CurrentCardDarg.Count; k++)
            if (list[index + k] != CurrentCardDarg[k]) return false;
        return true;
    }
}
