using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Klondike;

/// <summary>
/// The Klondike board model. It keeps the board as lists of card values (columns 0–6, foundations 7–10;
/// the stock and waste belong to the stock object), lays the slots out on screen, deals, and turns the card
/// pieces' pointer events into moves: the rules say where the held cards may go, the model applies the move
/// to its lists, records an undo entry, and hands the animation to the table.
/// </summary>
public sealed class Compute
{
    /// <summary>Slot number of the stock's own actions in undo records; pieces in the stock or waste carry 12.</summary>
    public const int STOCK = 11;

    /// <summary>Hover slot of a release that had no drag event since its press: over no slot at all.</summary>
    private const int NoSlot = -1;

    private const int FirstFoundation = 7;

    public static Compute? m_Instance;

    public Vector2[] PosCollums = new Vector2[GameData.TOTAL_COLLUM];
    public Vector2 PositionOrigin;
    public Vector2 PositionDraw;
    public List<int>[] Collums = new List<int>[GameData.TOTAL_COLLUM];
    public int[] LastCardCollums = new int[GameData.TOTAL_COLLUM];
    public Rule m_Rule;
    public List<int> m_Result = [];
    public List<int> CurrentCardDarg = [];
    public int[] CardFlip = new int[GameData.NUMBER_COLLUM];
    public int CurrentCollum;

    /// <summary>A drag event has come since the press; without one the release is a tap.</summary>
    public bool isDrag;

    public List<Hint> m_Hint = [];
    public Vector2 CardOriginPosition;
    public List<Undo> m_Undo = [];
    public bool isFirstTouch = true;
    public int CountHint;

    /// <param name="links">The table controller and play screen this model drives.</param>
    public Compute(IComputeLinks links)
    {
        Links = links;
        for (int i = 0; i < Collums.Length; i++) Collums[i] = [];
        m_Rule = new Rule(v => Links.GetStateCard(v));
    }

    public IComputeLinks Links { get; set; }

    public static Compute GetInstance() =>
        m_Instance ?? throw new InvalidOperationException("The Klondike board model has not been created.");

    /// <summary>Registers this model as the scene's one and lays the slots out; the screen metrics must be measured first.</summary>
    public void Awake()
    {
        m_Instance = this;
        Log.Debug("Compute start");
        ModePortrait();
    }

    /// <summary>Seven card widths and eight equal gaps fill the screen; the top row holds the foundations, the waste and the stock.</summary>
    public void ModePortrait()
    {
        float w = GameData.CARD_WIDTH, h = GameData.CARD_PADDING_HEIGHT;
        float halfWidth = GameData.SCREEN_WIDTH / 200, halfHeight = GameData.SCREEN_HEIGHT / 200;
        float p = GameData.CARD_PADDING_WIDTH = (GameData.SCREEN_WIDTH / 100 - GameData.NUMBER_COLLUM * w) / (GameData.NUMBER_COLLUM + 1);
        for (int c = 0; c < GameData.NUMBER_COLLUM; c++)
            PosCollums[c] = new Vector2(ColumnX(c, w, p, halfWidth), halfHeight - 2.2f * h);
        for (int d = 0; d < GameData.DESTINATION; d++)
            PosCollums[FirstFoundation + d] = new Vector2(ColumnX(d, w, p, halfWidth), halfHeight - h);
        PositionOrigin = new Vector2(halfWidth - p - w / 2, halfHeight - h);
        PositionDraw = new Vector2(PositionOrigin.X - p - w, halfHeight - h);
    }

    private static float ColumnX(int c, float w, float p, float halfWidth) => w / 2 + (c + 1) * p + c * w - halfWidth;

    /// <summary>Before every new deal: an empty board, no held cards, hints or undo records.</summary>
    public void Reset()
    {
        foreach (var list in Collums) list.Clear();
        ResetResult();
        ResetCurrentCardDrag();
        RemoveListHint();
        ClearUndo();
        isFirstTouch = true;
        isDrag = false;
        CurrentCollum = 0;
    }

    /// <summary>Column c receives deck positions c(c+1)/2 … c(c+1)/2 + c, bottom first, with all but its top card face down.</summary>
    public void InitData(int[] cards)
    {
        for (int c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            CardFlip[c] = c;
            InitDataCollum(cards, c, c * (c + 1) / 2, c + 1);
        }
        UpdateAllCollum();
    }

    public void InitDataCollum(int[] cards, int collum, int index, int range)
    {
        for (int i = index; i < index + range; i++) Collums[collum].Add(cards[i]);
        UpdateCollum(collum);
    }

    /// <summary>Only ever called right after cards were appended, so the slot is not empty.</summary>
    public void UpdateCollum(int collum) => LastCardCollums[collum] = Collums[collum][^1];

    /// <summary>An empty slot keeps a stale top value; every reader checks the count first.</summary>
    public void UpdateAllCollum()
    {
        for (int s = 0; s < Collums.Length; s++)
            if (Collums[s].Count > 0) UpdateCollum(s);
    }

    public Vector2 GetPositionCollum(int collum) =>
        collum >= 0 && collum < GameData.TOTAL_COLLUM ? PosCollums[collum] : PositionOrigin;

    public Vector2[] GetPositionAllCollum() => PosCollums;
    public Vector2 GetPositionOrigin() => PositionOrigin;
    public Vector2 GetPositionDraw() => PositionDraw;
    public List<int>[] GetAllCollums() => Collums;
    public int[] GetArrayCardFlip() => CardFlip;

    // ---- Press, drag and release ----

    /// <summary>A press on a face-up piece: lift the cards from its place up, if they form a run, and list where they may go.</summary>
    public void HandleOnTouch(int collum, int index, int value, Vector2 position)
    {
        if (isFirstTouch)
        {
            Links.StartTimeCount();
            isFirstTouch = false;
        }
        if (isDrag) return;
        Links.HideHint();
        CardOriginPosition = position;
        RemoveListHint();
        CountHint = 0;
        if (!IsOnBoard(collum, index, value) || !m_Rule.CheckInCollum(Collums, index, collum)) return;
        ResetCurrentCardDrag();
        ResetResult();
        if (collum < GameData.TOTAL_COLLUM) CurrentCardDarg.AddRange(Collums[collum].Skip(index));
        else CurrentCardDarg.Add(value);
        Links.AddToResult(CurrentCardDarg);
        m_Rule.CheckAllCollum(Collums, LastCardCollums, value, m_Result, collum, CurrentCardDarg);
    }

    public void HandleOnDrag(Vector2 position, int collum, int index)
    {
        isDrag = true;
        Links.DragCard(position);
        CurrentCollum = ComputeCurrentIndex(position, collum);
    }

    /// <summary>
    /// A release: a tap sends the held cards to their first destination, a drop over a legal slot sends them
    /// there, anything else puts them back. A release with no drag event since its press is a tap, whatever
    /// slot an earlier gesture left behind.
    /// </summary>
    public void HandleEndDrag(int collum, int index, int value, Vector2 position)
    {
        int hover = isDrag ? CurrentCollum : NoSlot;
        bool held = CurrentCardDarg.Count > 0 && IsStillHeld(collum, index, value);
        if (held && IsCardMove(position) && !m_Result.Contains(hover)) Move(collum, index, value, m_Result[0], false);
        else if (held && m_Result.Contains(hover)) Move(collum, index, value, hover, true);
        else PutBack(collum, index);
        isDrag = false;
        CurrentCollum = 0;
    }

    /// <summary>The piece lies where it was pressed (at most half a card to the side) and the held cards may go somewhere.</summary>
    public bool IsCardMove(Vector2 position) =>
        MathF.Abs(position.X - CardOriginPosition.X) <= GameData.CARD_WIDTH / 2 && m_Result.Count > 0;

    /// <summary>The slot under the pointer, foundations first, other than <paramref name="currentcollum"/>; that slot itself when none.</summary>
    public int ComputeCurrentIndex(Vector2 position, int currentcollum)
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

    public void ResetResult() => RemoveList(m_Result);
    public void ResetCurrentCardDrag() => RemoveList(CurrentCardDarg);
    public void RemoveListHint() => m_Hint.Clear();
    public void RemoveList(List<int> list) => list.Clear();

    private void Move(int collum, int index, int value, int d, bool dropped)
    {
        var undo = new Undo(index, collum, d, CurrentCardDarg, false);
        CheckFlip(undo, collum, index);
        m_Undo.Add(undo);
        int p = MoveInModel(collum, index, d);
        UpdateAllCollum();
        ResetResult();
        ResetCurrentCardDrag();
        int f = IsFlipCard();
        Links.Handle_OnCardEndDrag(ComputeDesPosition(d), d, p, f, collum > GameData.TOTAL_COLLUM ? value : -1);
        Links.MoveCount += 1;
        CheckWin();
        if (dropped) RemoveListHint();
    }

    private void PutBack(int collum, int index)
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
    private bool IsStillHeld(int collum, int index, int value)
    {
        if (!IsOnBoard(collum, index, value)) return false;
        if (collum > GameData.TOTAL_COLLUM) return CurrentCardDarg.Count == 1 && CurrentCardDarg[0] == value;
        var list = Collums[collum];
        if (list.Count - index != CurrentCardDarg.Count) return false;
        for (int k = 0; k < CurrentCardDarg.Count; k++)
            if (list[index + k] != CurrentCardDarg[k]) return false;
        return true;
    }

    // ---- Undo, face-down cards, win, lose ----

    public void AddUndo(int index, int collum, int collumdes, int value) =>
        m_Undo.Add(new Undo(index, collum, collumdes, value, false));

    public void AddUndo(int index, int collum, int collumdes, List<int> value) =>
        m_Undo.Add(new Undo(index, collum, collumdes, value, false));

    public void ClearUndo() => m_Undo.Clear();

    /// <summary>Before a move from a column: does it leave a face-down card on top.</summary>
    public void CheckFlip(Undo undo, int collum, int index)
    {
        if (index > 0 && collum < GameData.TOTAL_COLLUM)
            undo.IsFlip = !Links.GetStateCard(Collums[collum][index - 1]);
    }

    /// <summary>
    /// After a move: the value of the face-down card now on top of a column, which the table turns up when
    /// the move lands, or −1. Turning up the last face-down card offers the automatic finish.
    /// </summary>
    public int IsFlipCard()
    {
        for (int c = 1; c < GameData.NUMBER_COLLUM; c++)
        {
            int n = Collums[c].Count;
            if (n > CardFlip[c]) continue;
            if (CardFlip[c] >= 1)
            {
                CardFlip[c]--;
                if (ChecAutokWin())
                {
                    Links.ShowAutoWin();
                    Links.BlockClick();
                }
            }
            if (n >= 1) return Collums[c][^1];
        }
        return -1;
    }

    /// <summary>Every column card is face up.</summary>
    public bool ChecAutokWin() => CardFlip.Sum() == 0;

    public void CheckWin()
    {
        int onFoundations = 0;
        for (int s = FirstFoundation; s < GameData.TOTAL_COLLUM; s++) onFoundations += Collums[s].Count;
        if (onFoundations != GameData.NUMBER_CARD) return;
        Links.ShowWin();
        Links.BlockAllCard();
    }

    /// <summary>Undoes the newest record; an undo counts as a move. Nothing happens when there is none.</summary>
    public void Undo()
    {
        if (m_Undo.Count == 0) return;
        var u = m_Undo[^1];
        Links.MoveCount += 1;
        Links.HideHint();
        if (u.Collum < GameData.TOTAL_COLLUM) Collums[u.Collum].AddRange(u.ListCard);
        if (u.CollumDes != STOCK)
        {
            var dest = Collums[u.CollumDes];
            dest.RemoveRange(dest.Count - u.ListCard.Count, u.ListCard.Count);
            ResetResult();
            ResetCurrentCardDrag();
            UpdateAllCollum();
        }
        if (u.Collum < GameData.NUMBER_COLLUM && u.IsFlip && u.Index - CardFlip[u.Collum] == 1)
        {
            int v = Collums[u.Collum][CardFlip[u.Collum]];
            Links.Undo(u, v, true);
            CardFlip[u.Collum]++;
        }
        else Links.Undo(u, -1, false);
        m_Undo.RemoveAt(m_Undo.Count - 1);
    }

    /// <summary>
    /// Asked when no hint was found: lost when the stock is empty and no waste card, wherever it lies,
    /// could be played.
    /// </summary>
    public bool CheckLose()
    {
        var waste = Links.GetListCarDrawed();
        for (int i = 0; i < waste.Count; i++)
            if (m_Rule.CheckHintDrawCard(waste, Collums, LastCardCollums, i)) return false;
        return Links.GetListCardResult().Count == 0;
    }

    // ---- Hints ----

    /// <summary>Every run worth moving, column by column from the left and longest first, then the waste's top card.</summary>
    public void HandleCheckHint()
    {
        Links.HideHint();
        if (CountHint == 0)
        {
            RemoveListHint();
            for (int c = 0; c < GameData.NUMBER_COLLUM; c++)
            {
                var list = Collums[c];
                for (int i = CardFlip[c]; i < list.Count; i++)
                {
                    if (!m_Rule.CheckInCollum(Collums, i, c) || !m_Rule.CheckHintAllCollum(Collums, LastCardCollums, list[i], c, i)) continue;
                    var hint = new Hint();
                    m_Rule.ComputeHintDes(Collums, LastCardCollums, list[i], c, i, PosCollums, hint);
                    hint.ListCard.AddRange(list.Skip(i));
                    m_Hint.Add(hint);
                }
            }
            var waste = Links.GetListCarDrawed();
            if (m_Rule.CheckHintDrawCard(waste, Collums, LastCardCollums))
            {
                var hint = new Hint();
                m_Rule.ComputeHintDrawCard(waste, Collums, PosCollums, LastCardCollums, hint);
                m_Hint.Add(hint);
            }
        }
        Links.HandleShowHint(m_Hint);
    }

    // ---- Automatic finish ----

    /// <summary>Every column card, column by column, bottom first.</summary>
    public List<int> GetListCardAutoWin()
    {
        var all = new List<int>();
        for (int c = 0; c < GameData.NUMBER_COLLUM; c++) all.AddRange(Collums[c]);
        return all;
    }

    /// <summary>
    /// The suit each foundation 7–10 builds. A foundation that is still empty takes the lowest suit that no
    /// foundation holds yet, in order, so every card of the finish has a foundation of its own suit.
    /// </summary>
    public List<int> GetListAttributeDesCollum()
    {
        var suits = new List<int>(GameData.DESTINATION);
        for (int s = FirstFoundation; s < GameData.TOTAL_COLLUM; s++)
            suits.Add(Collums[s].Count > 0 ? CardValue.Suit(Collums[s][0]) : -1);
        int next = 0;
        for (int d = 0; d < suits.Count; d++)
        {
            if (suits[d] >= 0) continue;
            while (suits.Contains(next)) next++;
            suits[d] = next;
        }
        return suits;
    }

    /// <summary>
    /// The automatic finish has sent every card home: the columns are empty and each foundation holds its
    /// suit from ace to king, so the board agrees with the pieces.
    /// </summary>
    public void ClearNumberCollums()
    {
        var suits = GetListAttributeDesCollum();
        for (int c = 0; c < GameData.NUMBER_COLLUM; c++) Collums[c].Clear();
        for (int d = 0; d < suits.Count; d++)
        {
            var foundation = Collums[FirstFoundation + d];
            foundation.Clear();
            for (int rank = CardValue.Ace; rank <= CardValue.King; rank++) foundation.Add(CardValue.Of(rank, suits[d]));
        }
        UpdateAllCollum();
    }
}

