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
public sealed partial class Compute : PointerBoard
{
    /// <summary>Slot number of the stock's own actions in undo records; pieces in the stock or waste carry 12.</summary>
    public const int STOCK = 11;

    /// <summary>Foundations follow the columns: slots 7–10.</summary>
    private static int FirstFoundation => GameData.NUMBER_COLLUM;

    public static Compute? m_Instance;

    public Vector2[] PosCollums = new Vector2[GameData.TOTAL_COLLUM];
    public Vector2 PositionOrigin;
    public Vector2 PositionDraw;
    public List<int>[] Collums = new List<int>[GameData.TOTAL_COLLUM];
    public int[] LastCardCollums = new int[GameData.TOTAL_COLLUM];
    public Rule m_Rule;
    public int[] CardFlip = new int[GameData.NUMBER_COLLUM];
    public List<Hint> m_Hint = [];
    public List<Undo> m_Undo = [];

    /// <param name="links">The table controller and play screen this model drives (<see cref="ComputeSceneLinks"/> in a scene).</param>
    public Compute(IComputeLinks links)
    {
        Links = links;
        for (int i = 0; i < Collums.Length; i++) Collums[i] = [];
        m_Rule = new Rule(v => Links.GetStateCard(v));
    }

    public IComputeLinks Links { get; }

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
}
