using System.Numerics;

namespace Marrowdeck.Spider;

/// <summary>The board model's pointer handling: press, fold, drag, hover column, release, and moving a run in its lists.</summary>
public sealed partial class ComputeS
{
    /// <summary>
    /// A press on a face-up piece. It starts the clock on the game's first press. A movable run from the
    /// pressed place is lifted, with its destinations; otherwise the press folds or unfolds the column.
    /// </summary>
    public void HandleOnTouch(int c, int index, int value, int id, Vector2 position)
    {
        if (Play.IsPaused) return;
        StartTimeOnFirstTouch();
        if (isDrag || CurrentCardsIndexDrag.Count > 0) return;
        Table.HideHint();
        m_Hint.Clear();
        if (!IsOnBoard(c, index, id) || !Table.MayLift) return;
        if (!m_Rule.CheckInCollum(Collums, index, c))
        {
            CloseCollums[c] = !CloseCollums[c];
            CloseCollum(c);
            Table.DisableDragCard(id, false);
            return;
        }
        Table.Lift();
        CardOriginPosition = position;
        Table.DisableDragCard(id, true);
        var ids = IndexDeck[c];
        for (int k = index; k < ids.Count; k++)
        {
            CurrentCardsIndexDrag.Add(ids[k]);
            CurrentCardsValueDrag.Add(Collums[c][k]);
        }
        TableS.Result.AddRange(CurrentCardsIndexDrag);
        m_Result.Clear();
        m_Rule.CheckAllCollum(Collums, LastCardCollums, value, m_Result, c);
    }

    protected override float CardWidth => GameDataS.CARD_WIDTH;

    protected override void StartTimeCount() => Play.StartTimeCount();

    protected override void DragCard(Vector2 position) => Table.DragCard(position);

    /// <summary>The first column other than <paramref name="c"/> whose band the pointer is over; <paramref name="c"/> itself when none.</summary>
    public override int ComputeCurrentIndex(Vector2 position, int c)
    {
        for (int i = 0; i < GameDataS.NUMBER_COLLUM; i++)
            if (i != c && RuleS.CheckPosition(position, PosCollums[i])) return i;
        return c;
    }

    /// <summary>A tap sends the run to its best destination, a drop to the column it was dropped on.</summary>
    protected override void Move(int c, int index, int value, bool dropped)
    {
        int d = dropped ? CurrentCollum : m_Result[0];
        int j = Collums[d].Count;
        int m = CurrentCardsIndexDrag.Count;
        var moving = new List<int>(CurrentCardsIndexDrag);
        Collums[d].AddRange(CurrentCardsValueDrag);
        IndexDeck[d].AddRange(CurrentCardsIndexDrag);
        Collums[c].RemoveRange(index, m);
        IndexDeck[c].RemoveRange(index, m);
        var undo = CheckCollum(d) ? SuitMoveRecord(c, index, d, m) : MoveRecord(c, index, d, moving);
        CheckFlip(undo, c, index, false);
        m_Undo.Add(undo);
        UpdateAllCollum();
        m_Result.Clear();
        ClearHeld();
        var landing = CardPosition(d, j);
        int r = IsFlipCard(c);
        Table.Handle_OnCardEndDrag(new Vector2(landing.X, landing.Y), d, j, r, moving, () => ShowCardEnable(d));
        ShowCardEnable(c);
        Play.MoveCount += 1;
        if (dropped) m_Hint.Clear();
    }

    private UndoS MoveRecord(int c, int index, int d, List<int> moving)
    {
        var undo = new UndoS { Index = index, Collum = c, CollumDes = d };
        undo.ListIndex.AddRange(moving);
        undo.ListValue.AddRange(CurrentCardsValueDrag);
        return undo;
    }

    /// <summary>The record of a move that completes a suit in d: the suit's 13 cards, king first.</summary>
    private UndoS SuitMoveRecord(int c, int index, int d, int m)
    {
        int king = Collums[d].Count - GameDataS.SUIT;
        var undo = new UndoS { Index = index, Collum = c, CollumDes = d, IsGetCollum = true, Lenght = m, IndexDes = king };
        undo.ListIndex.AddRange(IndexDeck[d].GetRange(king, GameDataS.SUIT));
        undo.ListValue.AddRange(Collums[d].GetRange(king, GameDataS.SUIT));
        CheckFlip(undo, d, king, true);
        return undo;
    }

    /// <summary>The held run snaps back to its place; a release that holds nothing (a fold, or an undo in between) puts nothing back.</summary>
    protected override void PutBack(int c, int index)
    {
        var place = HeldAt(c, index) ? CardPosition(c, index) : default;
        m_Result.Clear();
        UpdateAllCollum();
        ClearHeld();
        Table.Handle_OnCardEndDrag(new Vector2(place.X, place.Y), index, c);
    }

    /// <summary>The held run is let go without a move: its release will find nothing to put down.</summary>
    public void DropHeld()
    {
        ClearHeld();
        m_Result.Clear();
    }

    private void ClearHeld()
    {
        CurrentCardsIndexDrag.Clear();
        CurrentCardsValueDrag.Clear();
    }

    /// <summary>The pressed piece's bookkeeping matches the board: that id at that face-up place of that column.</summary>
    private bool IsOnBoard(int c, int index, int id) =>
        c >= 0 && c < GameDataS.TOTAL_COLLUM && index >= CardFlip[c] && index < IndexDeck[c].Count && IndexDeck[c][index] == id;

    /// <summary>The held run still lies where it was lifted; ids, not values, say so, as a double deck repeats its values.</summary>
    protected override bool IsStillHeld(int c, int index, int value) => HeldAt(c, index);

    private bool HeldAt(int c, int index) =>
        CurrentCardsIndexDrag.Count > 0 && c >= 0 && c < GameDataS.TOTAL_COLLUM && RunLiesAt(IndexDeck[c], index, CurrentCardsIndexDrag);
}
