using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Play;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.Klondike;

/// <summary>
/// Puts the Klondike board on screen and animates what the board model decided: it builds the 52 pieces
/// and the slot markers, shapes and deals each game, carries dragged cards, flies and settles moves, puts
/// refused runs back, plays hints, undos and the automatic finish, and switches card input off while
/// pieces are in flight. The piece of value v is <c>Cards[v]</c> for the whole life of the scene.
/// </summary>
public sealed partial class Table : IFrameUpdate, IPlayTable, ICardBackTable
{
    private const float GatherFlight = 0.1f;
    private const float TurnUpHalf = 0.15f;
    private const float TurnDownHalf = 0.1f;
    private const float HintFlight = 0.7f;
    private const float MoveFlight = 0.08f;
    private const float MoveFlightStep = 0.002f;
    private const float AutoWinStep = 0.02f;
    private const int FirstFoundation = 7;
    private const int StockFirstPosition = 28;

    public static Table? m_Instance;

    /// <summary>The carried cards, lowest first; the board model fills it at a press and the table empties it when the carry ends.</summary>
    public static readonly List<int> Result = [];

    public readonly Node m_CardTemplate;
    public readonly DrawCard m_CardDraw;
    public readonly Node m_BG;

    /// <summary>The deal permutation: deal position i holds <c>CardValues[i]</c>.</summary>
    public readonly int[] CardValues = new int[GameData.NUMBER_CARD];

    public Vector2[] PositionCollum = [];
    public Vector2 PositionOrigin;
    public Vector2 PositionDraw;
    public Card[] Cards = [];
    public Node[] BG = [];

    /// <summary>The carried cards have been lifted in front.</summary>
    public bool isDrag;

    /// <summary>Cards whose hint border is on.</summary>
    public readonly List<int> m_Hint = [];

    /// <summary>A deal is in progress; the column-by-column deal stops when it is cleared.</summary>
    public bool ChiaBai;

    /// <summary>The card back of the next deal, written by the card-back settings.</summary>
    public int cardBackIndex { get; set; }

    /// <summary>The diamond the cards fly through after a won game.</summary>
    public readonly Rectange rectange;

    public bool isShowAnimation => _win.IsShowing;

    private readonly WinShow _win = new();

    private readonly IReadOnlyList<string> _faces;
    private readonly IReadOnlyList<string> _backs;
    private readonly string? _foundationPicture;

    private bool _blocked;
    private bool _allBlocked;
    private bool _enableWanted;
    private bool _dealing = true;
    private bool _gathering;

    /// <param name="cardTemplate">The piece template: a sprite, a touch area, a "Border" child; it stays inactive.</param>
    /// <param name="bgTemplate">The slot marker template, cloned for every column and foundation.</param>
    /// <param name="foundationPicture">The foundations' marker picture, when they differ from the columns'.</param>
    public Table(Node cardTemplate, DrawCard drawCard, Node bgTemplate, IPlayScreen playScreen,
        IReadOnlyList<string> faces, IReadOnlyList<string> backs, string? foundationPicture = null)
    {
        m_CardTemplate = cardTemplate;
        m_CardDraw = drawCard;
        m_BG = bgTemplate;
        PlayScreen = playScreen;
        _faces = faces;
        _backs = backs;
        _foundationPicture = foundationPicture;
        rectange = new Rectange(() => Audio.PlaySoundSortCard(), () => PlayScreen.NewGame());
    }

    /// <summary>Raised when the last column of a deal has landed.</summary>
    public event Action? Chiabaixong;

    public IPlayScreen PlayScreen { get; }

    /// <summary>Cards may take presses now: no animation holds input off and the game is not over.</summary>
    public bool IsInputOpen => !_blocked && !_allBlocked;

    private static Compute Model => Compute.GetInstance();
    private static AudioController Audio => AudioController.instance;

    public static Table GetInstance() =>
        m_Instance ?? throw new InvalidOperationException("The Klondike table has not been created.");

    public void Awake(Scene scene)
    {
        m_Instance = this;
        Result.Clear();
        scene.AddUpdate(this);
    }

    public void Start()
    {
        PlayScreen.MoveCount = 0;
        Chiabaixong += HandleOndone;
    }

    /// <summary>Input held off by an animation comes back once no piece is moving any more.</summary>
    public void Update(float deltaTime) => RestoreInput();

    // ---- Building and dealing ----

    /// <summary>Builds the pieces and markers (once per scene) and deals a first board into the model.</summary>
    public void InitTable()
    {
        if (Cards.Length == 0) BuildPieces();
        else
        {
            foreach (var card in Cards) card.Halt();
            ResetAllCard();
        }
        _dealing = true;
        m_CardDraw.EnableDraw(false);
        _ = new CardControl(CardValues, GameData.eCardControl.Init);
        Model.Reset();
        Restart();
        for (int i = 0; i < Cards.Length; i++)
        {
            var card = Cards[i];
            card.Value = i;
            card.m_Transform.LocalPosition = new Vector3(PositionOrigin, 0);
            card.Default();
        }
        InitCardDraw();
        ChangeCardBack(cardBackIndex);
    }

    private void BuildPieces()
    {
        PositionCollum = Model.GetPositionAllCollum();
        PositionOrigin = Model.GetPositionOrigin();
        PositionDraw = Model.GetPositionDraw();
        Cards = new Card[GameData.NUMBER_CARD];
        for (int i = 0; i < Cards.Length; i++)
            Cards[i] = new Card(CardTable.Place(m_CardTemplate, $"Card {i}", GameData.CARD_SCALE), _faces, _backs);
        BG = new Node[GameData.TOTAL_COLLUM];
        for (int s = 0; s < BG.Length; s++)
            BG[s] = CardTable.Marker(m_BG, $"Slot {s}", GameData.CARD_SCALE, PositionCollum[s], s >= FirstFoundation ? _foundationPicture : null);
    }

    /// <summary>Shuffles, shapes the face-down cards of the deal, and deals into the model.</summary>
    public void Restart()
    {
        ShufferCards();
        ShufferCollum(5);
        ShufferCollum(6);
        CheckCollum(2);
        CheckCollum(3);
        CheckCollum(4);
        Model.InitData(CardValues);
    }

    public void ShufferCards() => _ = new CardControl(CardValues, GameData.eCardControl.Shuffer);

    /// <summary>The face-down cards of column c lie in descending value from the bottom up, so the lowest is uncovered first.</summary>
    public void ShufferCollum(int c)
    {
        int s = SumNumber(c);
        Array.Sort(CardValues, s, c);
        Array.Reverse(CardValues, s, c);
    }

    /// <summary>An ace or a two at the bottom of column c is exchanged with a card higher up in the column.</summary>
    public void CheckCollum(int c)
    {
        int s = SumNumber(c);
        if (CardValues[s] > 7) return;
        int r = GameRandom.Range(s + 2, s + c - 1);
        DeckShuffle.Swap(ref CardValues[s], ref CardValues[r]);
    }

    /// <summary>The deal position of the bottom card of column c.</summary>
    public static int SumNumber(int c) => c <= 0 ? 0 : c + SumNumber(c - 1);

    /// <summary>Takes the cards off the board and deals a new board into the model; the deal animation follows with <see cref="CHIABAI"/>.</summary>
    public void ResetTable()
    {
        Engine.Tweens.CancelAll();
        if (isShowAnimation) StopAnimation();
        HideHint();
        ChiaBai = false;
        _dealing = true;
        ResetResult();
        BlockAllCard();
        _gathering = true;
        for (int i = 0; i < Cards.Length; i++)
        {
            var card = Cards[i];
            card.Halt();
            var flight = Engine.Tweens.Move(card.m_Transform, new Vector3(PositionOrigin, 0), GatherFlight);
            if (i == Cards.Length - 1) flight.OnComplete(Gathered);
        }
        Model.Reset();
        Restart();
        m_CardDraw.InitCardDraw(StockList());
    }

    /// <summary>The pieces are back at the stock: they wait for the deal, the undealt ones in the stock.</summary>
    private void Gathered()
    {
        _gathering = false;
        ResetAllCard();
        InitCardDraw();
    }

    /// <summary>Every piece back to its waiting state, taking presses again.</summary>
    public void ResetAllCard()
    {
        foreach (var card in Cards)
        {
            card.ResetCard();
            card.TurnInteractable(true);
        }
        _allBlocked = false;
        _blocked = false;
        _enableWanted = false;
    }

    /// <summary>Hands the undealt cards to the stock, each piece taking its index there as its place.</summary>
    public void InitCardDraw()
    {
        var list = StockList();
        for (int k = 0; k < list.Count; k++) Cards[list[k]].Index = k;
        m_CardDraw.InitCardDraw(list);
    }

    private List<int> StockList() => [.. CardValues.Skip(StockFirstPosition)];

    /// <summary>
    /// Deals the board column by column; pieces still gathering from the last game are set at the stock first.
    /// A deal due while the cards fly through the diamond waits for the new game the diamond ends in.
    /// </summary>
    public void CHIABAI()
    {
        if (isShowAnimation) return;
        if (_gathering)
        {
            foreach (var card in Cards)
            {
                card.Halt();
                card.m_Transform.LocalPosition = new Vector3(PositionOrigin, 0);
            }
            Gathered();
        }
        ChiaBai = true;
        _dealing = true;
        MoveCardsToCollum(0);
    }

    /// <summary>
    /// Deals column c: turns up the previous column's top card, flies this column's cards, and goes on with
    /// the next column when they have landed; after the last, the deal-finished event.
    /// </summary>
    public void MoveCardsToCollum(int c)
    {
        if (!ChiaBai) return;
        int s = SumNumber(c);
        if (c > 0) AnimationCard(CardValues[s - 1]);
        if (c >= GameData.NUMBER_COLLUM) return;
        var anchor = PositionCollum[c];
        for (int k = 0; k <= c; k++)
        {
            var card = Cards[CardValues[s + k]];
            card.Halt();
            var flight = Engine.Tweens.Move(card.m_Transform, new Vector3(anchor.X, anchor.Y - k * GameData.CARD_RATIO, -k),
                0.1f + 0.05f * (k + 1), Ease.InCubic);
            Audio.PlaySoundSortCard();
            if (k == c) flight.OnComplete(() => ColumnLanded(c));
        }
    }

    private void ColumnLanded(int c)
    {
        SetAttributrCollum(c);
        MoveCardsToCollum(c + 1);
        if (c == GameData.NUMBER_COLLUM - 1) Chiabaixong?.Invoke();
    }

    public void SetAttributrCollum(int c)
    {
        int s = SumNumber(c);
        for (int k = 0; k <= c; k++)
        {
            var card = Cards[CardValues[s + k]];
            card.Collum = c;
            card.Index = k;
        }
    }

    /// <summary>The deal has landed: the play buttons and the stock come on.</summary>
    public void HandleOndone()
    {
        PlayScreen.ActiveUI(true);
        _dealing = false;
        rectange.Reset();
        ChiaBai = false;
        EnableClick();
    }
}
