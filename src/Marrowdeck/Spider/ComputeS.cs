using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Spider;

/// <summary>
/// The Spider board model. It keeps the ten columns as parallel lists of card values and card ids (head
/// first; the face-down cards are each column's first <see cref="CardFlip"/> entries), lays the columns out,
/// deals, answers where every card belongs on screen, and turns the pieces' pointer events into moves: the
/// rules say where a lifted run may go, the model changes its lists, records an undo entry and hands the
/// animation to the table. It also collects completed suits, undoes, and writes and reads its part of the
/// saved game.
/// </summary>
public sealed partial class ComputeS : PointerBoard
{
    public static ComputeS? m_Instance;

    public readonly List<int>[] Collums = new List<int>[GameDataS.TOTAL_COLLUM];
    public readonly List<int>[] IndexDeck = new List<int>[GameDataS.TOTAL_COLLUM];

    /// <summary>Each column's last value; an emptied column keeps the value of the last card that lay there.</summary>
    public readonly int[] LastCardCollums = new int[GameDataS.TOTAL_COLLUM];

    /// <summary>Each column's first face-up place, which is its number of face-down cards.</summary>
    public readonly int[] CardFlip = new int[GameDataS.TOTAL_COLLUM];

    /// <summary>The column's dead stretch above its exposed run is folded up.</summary>
    public readonly bool[] CloseCollums = new bool[GameDataS.TOTAL_COLLUM];

    public readonly Vector2[] PosCollums = new Vector2[GameDataS.TOTAL_COLLUM];
    public Vector2 PositionOrigin;
    public readonly RuleS m_Rule;

    /// <summary>Ids of the held run: the run in hand, which the pointer handling shares with the other games.</summary>
    public List<int> CurrentCardsIndexDrag => CurrentCardDarg;

    /// <summary>Values of the held run, in the order of its ids.</summary>
    public readonly List<int> CurrentCardsValueDrag = [];

    public readonly List<HintS> m_Hint = [];
    public readonly List<UndoS> m_Undo = [];

    /// <summary>Ids of the collected suits, ace first within each suit, suits in the order collected.</summary>
    public readonly List<int> CardsWin = [];

    public ComputeS()
    {
        for (int c = 0; c < Collums.Length; c++)
        {
            Collums[c] = [];
            IndexDeck[c] = [];
        }
        m_Rule = new RuleS(IsFaceUp);
    }

    public static ComputeS GetInstance() =>
        m_Instance ?? throw new InvalidOperationException("The Spider board model has not been created.");

    private static TableS Table => TableS.GetInstance();
    private static IPlayScreenS Play => Table.PlayScreen;

    /// <summary>Registers this model as the scene's one and lays the columns out; the screen metrics must be measured first.</summary>
    public void Awake()
    {
        m_Instance = this;
        Log.Debug("ComputeS start");
        ModePortrait();
    }

    /// <summary>Ten card widths and eleven equal gaps fill the screen's width; the stock sits above column 9.</summary>
    public void ModePortrait()
    {
        float w = GameDataS.CARD_WIDTH, h = GameDataS.CARD_HEIGHT;
        int n = GameDataS.NUMBER_COLLUM;
        float g = GameDataS.CARD_PADDING_WIDTH = (GameDataS.SCREEN_WIDTH / 100 - w * n) / (n + 1);
        GameDataS.CARD_PADDING_HEIGHT = g;
        float halfWidth = GameDataS.SCREEN_WIDTH / 200, halfHeight = GameDataS.SCREEN_HEIGHT / 200;
        for (int i = 0; i < n; i++)
            PosCollums[i] = new Vector2(w * 0.5f + ((i + 1) * g + i * w - halfWidth), halfHeight - 2.4f * h);
        PositionOrigin = new Vector2(PosCollums[n - 1].X - w * 0.5f, halfHeight - h * 0.5f - 15 * GameDataS.CARD_PADDING_HEIGHT);
    }

    /// <summary>Before every deal and load: empty columns, no folds, held run, hints, undo records or collected suits.</summary>
    public void Reset()
    {
        for (int c = 0; c < Collums.Length; c++)
        {
            Collums[c].Clear();
            IndexDeck[c].Clear();
            CardFlip[c] = 0;
            CloseCollums[c] = false;
        }
        m_Result.Clear();
        ClearHeld();
        m_Hint.Clear();
        m_Undo.Clear();
        CardsWin.Clear();
        isFirstTouch = true;
        isDrag = false;
        CurrentCollum = 0;
    }

    /// <summary>Column i receives ids i, i+10, … i+40, and i+50 for the first four; only each last card is face up.</summary>
    public void InitData(int[] cards)
    {
        int rows = GameDataS.NUMBER_CARDSDRAW / GameDataS.ROW;
        for (int i = 0; i < GameDataS.NUMBER_COLLUM; i++)
        {
            CloseCollums[i] = false;
            for (int id = i; id < GameDataS.NUMBER_CARDSDRAW; id += GameDataS.ROW) Append(i, id, cards[id]);
            CardFlip[i] = i < GameDataS.NUMBER_CARDSDRAW - rows * GameDataS.ROW ? rows : rows - 1;
        }
        UpdateAllCollum();
    }

    /// <summary>Stock row <paramref name="counter"/> goes out, one card onto every column.</summary>
    public void DrawCards(int[] cards, int counter)
    {
        int first = FirstOfRow(counter);
        for (int c = 0; c < GameDataS.NUMBER_COLLUM; c++) Append(c, first + c, cards[first + c]);
        UpdateAllCollum();
    }

    /// <summary>The id of the first card of stock row <paramref name="row"/>.</summary>
    public static int FirstOfRow(int row) => GameDataS.NUMBER_CARDSDRAW + GameDataS.ROW * row;

    private void Append(int c, int id, int value)
    {
        IndexDeck[c].Add(id);
        Collums[c].Add(value);
    }

    public void UpdateCollum(int c)
    {
        if (Collums[c].Count > 0) LastCardCollums[c] = Collums[c][^1];
    }

    public void UpdateAllCollum()
    {
        for (int c = 0; c < Collums.Length; c++) UpdateCollum(c);
    }

    // ---- Layout queries ----

    public Vector2 GetPositionCollum(int c) => c >= 0 && c < GameDataS.TOTAL_COLLUM ? PosCollums[c] : PositionOrigin;
    public Vector2[] GetPositionAllCollum() => PosCollums;
    public Vector2 GetPositionOrigin() => PositionOrigin;

    public List<int> GetLenghAllCollums()
    {
        var lengths = new List<int>(Collums.Length);
        foreach (var list in Collums) lengths.Add(list.Count);
        return lengths;
    }

    /// <summary>Every id lying in a column, column 0 first, head first.</summary>
    public List<int> GetListCardFlip()
    {
        var ids = new List<int>();
        foreach (var list in IndexDeck) ids.AddRange(list);
        return ids;
    }

    /// <summary>
    /// Where the card at place <paramref name="k"/> of column <paramref name="c"/> rests: face-down cards a
    /// short step apart, face-up ones a long step, and in a folded column the stretch above the exposed run
    /// at the short step too. Place k = length is the slot below the last card.
    /// </summary>
    public Vector3 CardPosition(int c, int k)
    {
        var head = PosCollums[c];
        float up = GameDataS.CARD_RATIO_HEIGH_UP, step = GameDataS.CARD_RATIO_HEIGHT;
        int f = CardFlip[c], n = Collums[c].Count;
        float y;
        if (k < f) y = head.Y - k * up;
        else if (!CloseCollums[c] || n == 0) y = head.Y - f * up - (k - f) * step;
        else
        {
            int start = Math.Max(f, n - m_Rule.CheckHintCollum(Collums[c], c));
            y = k < start
                ? head.Y - f * up - (k - f) * up
                : head.Y - f * up - (start - f) * up - (k - start) * step;
        }
        return new Vector3(head.X, y, -k);
    }

    /// <summary>The slot just below the last card of column c.</summary>
    public Vector3 PosDesDraw(int c) => CardPosition(c, Collums[c].Count);

    /// <summary>In the model a column's cards from <see cref="CardFlip"/> on are face up; the rules ask this, not the pieces, which may still be turning.</summary>
    public bool IsFaceUp(int c, int k) => k >= CardFlip[c];

    /// <summary>
    /// Cards have left column c: if no face-up card remains, the new last card is to be turned face up. Returns
    /// its id, or −1.
    /// </summary>
    public int IsFlipCard(int c)
    {
        int n = Collums[c].Count;
        if (n >= CardFlip[c] + 1) return -1;
        if (CardFlip[c] > 0) CardFlip[c]--;
        return n > 0 ? IndexDeck[c][^1] : -1;
    }

    /// <summary>
    /// The exposed movable run of column c shows at full colour, the face-up cards above it greyed; a column
    /// whose face-up part is one run unfolds. Then the column is laid out.
    /// </summary>
    public void ShowCardEnable(int c)
    {
        var ids = IndexDeck[c];
        if (ids.Count == 0)
        {
            CloseCollums[c] = false;
            return;
        }
        int f = CardFlip[c];
        int s = m_Rule.CheckInCollum(f, Collums[c]);
        Table.ShowCardEnable(ids, f, s);
        if (ids.Count - m_Rule.CheckHintCollum(Collums[c], c) == f) CloseCollums[c] = false;
        CloseCollum(c);
    }

    /// <summary>The face-up cards of column c go at once to their places for its fold state, keeping their depth.</summary>
    public void CloseCollum(int c) => Table.CloseCollum(c, IndexDeck[c], CardFlip[c]);
}
