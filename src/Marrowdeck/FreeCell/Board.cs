using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.FreeCell;

/// <summary>
/// The FreeCell board model. It keeps the board as sixteen lists of card values (columns 0–7, free cells
/// 8–11, foundations 12–15), lays the slots out on screen, deals, and turns the card pieces' pointer events
/// into moves: the rules say whether a run may be lifted and where it may go, the model applies the move
/// to its lists, records an undo entry, and hands the animation to the table. It never animates.
/// </summary>
public sealed partial class Board : PointerBoard
{
    public static Board? m_Instance;

    public Vector2[] PosCollums = new Vector2[GameDataF.ALLCOLLUMS];
    public Vector2 PositionOrigin;
    public List<int>[] Collums = new List<int>[GameDataF.ALLCOLLUMS];

    /// <summary>Top card of each slot; an emptied slot keeps the last card it held, so readers check the count first.</summary>
    public int[] LastCardCollums = new int[GameDataF.ALLCOLLUMS];

    public Rules m_Rule = new();

    public List<Hint> m_Hint = [];
    public List<MoveRecord> m_Undo = [];
    public int NumberFreeCell = GameDataF.DESTINATION;
    public int NumberFreeTable;

    /// <summary>Column cards lying below the liftable part of their column.</summary>
    public int NumberEnable;

    /// <summary>The automatic-finish offer has been made in this game.</summary>
    public bool isAuto;

    /// <param name="links">The table controller and play screen this model drives (<see cref="ComputeSceneLinksF"/> in a scene).</param>
    public Board(ITableView links)
    {
        Links = links;
        for (int i = 0; i < Collums.Length; i++) Collums[i] = [];
    }

    public ITableView Links { get; }

    public static Board GetInstance() =>
        m_Instance ?? throw new InvalidOperationException("The FreeCell board model has not been created.");

    /// <summary>Registers this model as the scene's one and lays the slots out; the screen metrics must be measured first.</summary>
    public void Awake()
    {
        Log.Debug("Board start");
        m_Instance = this;
        foreach (var list in Collums) list.Clear();
        ModePortrait();
    }

    /// <summary>
    /// Eight columns and nine equal gaps fill the screen's width. The top row holds the free cells, packed
    /// to the left with half gaps, and the foundations above columns 4–7.
    /// </summary>
    public void ModePortrait()
    {
        float w = GameDataF.CARD_WIDTH, ph = GameDataF.CARD_PADDING_HEIGHT;
        float halfWidth = GameDataF.SCREEN_WIDTH / 200, halfHeight = GameDataF.SCREEN_HEIGHT / 200;
        int columns = GameDataF.NUMBER_COLLUM;
        float p = GameDataF.CARD_PADDING_WIDTH = (GameDataF.SCREEN_WIDTH / 100 - columns * w) / (columns + 1);
        for (int i = 0; i < columns; i++)
            PosCollums[i] = new Vector2(-halfWidth + w / 2 + (i + 1) * p + i * w, halfHeight - 2.2f * ph);
        for (int i = 0; i < GameDataF.DESTINATION; i++)
        {
            float y = halfHeight - ph;
            PosCollums[GameDataF.FirstFreeCell + i] = new Vector2(-halfWidth + w / 2 + (i + 1) * p / 2 + i * w, y);
            PosCollums[GameDataF.FirstFoundation + i] = new Vector2(PosCollums[4 + i].X, y);
        }
        PositionOrigin = new Vector2(-halfWidth - p - w / 2, PosCollums[GameDataF.FirstFreeCell].Y);
        Log.Debug($"PositionOrigin3 {PositionOrigin}");
    }

    /// <summary>Appends the 52 values dealt: value i of <paramref name="cards"/> to column i mod 8. Callers empty the board first.</summary>
    public void InitData(int[] cards)
    {
        for (int i = 0; i < cards.Length; i++) Collums[i % GameDataF.NUMBER_COLLUM].Add(cards[i]);
        UpdateAllCollum();
    }

    /// <summary>Only ever called for a slot that holds cards.</summary>
    public void UpdateCollum(int collum) => LastCardCollums[collum] = Collums[collum][^1];

    /// <summary>Refreshes every non-empty slot's top card and recounts the empty free cells and columns.</summary>
    public void UpdateAllCollum()
    {
        NumberFreeCell = 0;
        NumberFreeTable = 0;
        for (int s = 0; s < Collums.Length; s++)
        {
            if (Collums[s].Count > 0) UpdateCollum(s);
            else if (GameDataF.IsColumn(s)) NumberFreeTable++;
            else if (GameDataF.IsFreeCell(s)) NumberFreeCell++;
        }
    }

    /// <summary>Before every new deal or load: an empty board, nothing in hand, no hints or undo records.</summary>
    public void Reset()
    {
        foreach (var list in Collums) RemoveList(list);
        ResetResult();
        ResetCurrentCardDrag();
        RemoveListHint();
        m_Undo.Clear();
        isAuto = false;
        isDrag = false;
        CurrentCollum = 0;
        isFirstTouch = true;
        UpdateAllCollum();
    }

    public Vector2[] GetPositionAllCollum() => PosCollums;
    public Vector2 GetPositionCollum(int collum) => PosCollums[collum];
    public Vector2 GetPositionOrigin() => PositionOrigin;
    public Vector2[] GetPositionAces() => PosCollums[GameDataF.FirstFoundation..];

    /// <summary>Every card of the columns and free cells, slot by slot, bottom first.</summary>
    public List<int> GetListCardsInCollum()
    {
        var all = new List<int>();
        for (int s = 0; s < GameDataF.TOTAL_COLLUM; s++) all.AddRange(Collums[s]);
        return all;
    }

    public void RemoveListHint() => m_Hint.Clear();
}
