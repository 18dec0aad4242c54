using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Play;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.Spider;

/// <summary>
/// Puts the Spider board on screen and animates what the board model decided: it owns the deck and the 104
/// pieces (piece i shows card id i), builds and deals each game, carries held runs, flies and settles moves,
/// stock deals, completed suits and undos, shows hints, switches input off while anything is in flight, and
/// saves the game after every completed action. After every action the pieces are settled where the model
/// has them, so the picture and the board cannot drift apart.
/// </summary>
public sealed partial class TableS : IFrameUpdate, IPlayTable, ICardBackTable
{
    private const float GatherFlight = 0.1f;
    private const float DealDelay = 0.5f;
    private const float DealStep = 0.007f;
    private const float RowStep = 0.03f;
    private const float MoveFlight = 0.08f;
    private const float MoveFlightStep = 0.002f;
    private const float TurnUpHalf = 0.05f;
    private const float TurnDownHalf = 0.04f;
    private const float RevealPause = 0.1f;
    private const float HintFlight = 0.7f;

    public static TableS? m_Instance;

    /// <summary>Ids of the run held or moving; the board model fills it at a press, the table empties it when the run has come to rest.</summary>
    public static readonly List<int> Result = [];

    public readonly Node m_CardTemplate;
    public readonly Node m_BGTemplate;
    public readonly DrawCardS m_CardDraw;

    /// <summary>The deck: the value of each card id.</summary>
    public readonly int[] CardValues = new int[GameDataS.NUMBER_CARD];

    public CardS[] Cards = [];
    public Vector2[] PositionCollum = [];
    public Vector2 PositionOrigin;

    /// <summary>One background per column; its "Border" child is the highlight a hint can light.</summary>
    public Node[] BG = [];

    /// <summary>The held run has been lifted in front of the table.</summary>
    public bool isDrag;

    /// <summary>Pieces whose hint border is on.</summary>
    public readonly List<int> m_Hint = [];

    /// <summary>Ids whose touch areas the last <see cref="BlockClick"/> turned off.</summary>
    public readonly List<int> ListCardFlip = [];

    public int cardBackIndex { get; set; }

    /// <summary>Rows dealt from the stock, 0–5.</summary>
    public int CountDrawCards;

    /// <summary>Suits collected, 0–8.</summary>
    public int NumberWinSuit;

    public bool isShowAnimation => _win.IsShowing;

    private readonly WinShow _win = new();

    private readonly IReadOnlyList<string> _facePictures;
    private readonly IReadOnlyList<string> _backs;
    private AnimationS? _animation;

    // Where the table stands: a new game is being gathered or dealt; an action (move, deal, undo, suit) is
    // in flight; a run is held; hints are playing; the game is over or being set up.
    private bool _dealing;
    private bool _dealStarted;
    private bool _gathering;
    private bool _busy;
    private bool _lifted;
    private bool _hinting;
    private bool _allBlocked;

    /// <summary>Counts the games and resumptions the table has started; a pending step of an older one does nothing.</summary>
    private int _generation;

    public TableS(Node cardTemplate, Node bgTemplate, DrawCardS drawCard, IPlayScreenS playScreen,
        IReadOnlyList<string> faces, IReadOnlyList<string> backs)
    {
        m_CardTemplate = cardTemplate;
        m_BGTemplate = bgTemplate;
        m_CardDraw = drawCard;
        PlayScreen = playScreen;
        _facePictures = faces;
        _backs = backs;
    }

    public IPlayScreenS PlayScreen { get; }

    private static ComputeS Model => ComputeS.GetInstance();
    private static AudioController Audio => AudioController.instance;

    public static TableS GetInstance() =>
        m_Instance ?? throw new InvalidOperationException("The Spider table has not been created.");

    /// <summary>Nothing is in flight or held: a card may be lifted, the stock pressed, undo and hint asked for.</summary>
    public bool MayLift => !_dealing && !_busy && !_lifted && !_hinting && !_allBlocked;

    /// <summary>Every action has landed; the pieces lie where the model has them.</summary>
    public bool IsIdle => MayLift && !isShowAnimation;

    public void Awake(Scene scene)
    {
        m_Instance = this;
        Result.Clear();
        scene.AddUpdate(this);
    }

    /// <summary>The down-arrow key saves the game at once.</summary>
    public void Update(float deltaTime)
    {
        if (Engine.Input.WasPressed(Key.Down)) SaveGame();
    }

    // ---- Building and dealing ----

    /// <summary>Builds the pieces and backgrounds (once per scene) and deals a first board into the model; the deal animation follows with <see cref="CHIABAI"/>.</summary>
    public void InitTable()
    {
        if (Cards.Length == 0) BuildPieces();
        StopTable();
        BeginNewGame();
        NewDeal();
        ResetPieces();
        foreach (var card in Cards) card.m_Transform.LocalPosition = new Vector3(PositionOrigin, 0);
        ChangeCardBack(cardBackIndex);
        PlayScreen.MoveCount = 0;
    }

    private void BuildPieces()
    {
        PositionCollum = Model.GetPositionAllCollum();
        PositionOrigin = Model.GetPositionOrigin();
        Cards = new CardS[GameDataS.NUMBER_CARD];
        for (int i = 0; i < Cards.Length; i++)
            Cards[i] = new CardS(CardTable.Place(m_CardTemplate, $"Card {i}", GameDataS.CARD_SCALE), _facePictures, _backs, i);
        BG = new Node[GameDataS.TOTAL_COLLUM];
        for (int c = 0; c < BG.Length; c++) BG[c] = CardTable.Marker(m_BGTemplate, $"Column {c}", GameDataS.CARD_SCALE, PositionCollum[c]);
    }

    /// <summary>A fresh deck for the suit setting, dealt into the model.</summary>
    private void NewDeal()
    {
        CountDrawCards = 0;
        NumberWinSuit = 0;
        _ = new CardsControllerS(CardValues, PlayScreen.Mode);
        Model.Reset();
        Model.InitData(CardValues);
    }

    /// <summary>Every piece takes its new value and waits face down for the deal.</summary>
    private void ResetPieces()
    {
        for (int i = 0; i < Cards.Length; i++)
        {
            var card = Cards[i];
            card.ResetCard();
            card.Value = CardValues[i];
            card.Default();
        }
        PlaceStockSprite();
    }

    /// <summary>
    /// Starts a new game: every flight and delayed call of the old one is cancelled first, so none of its
    /// landings, undos or saves runs afterwards. A new board is dealt into the model at once, the pieces
    /// gather at the stock, and the deal animation follows by itself.
    /// </summary>
    public void ResetTable()
    {
        Engine.Tweens.CancelAll();
        StopTable();
        BeginNewGame();
        BlockAllCard();
        NewDeal();
        _gathering = true;
        for (int i = 0; i < Cards.Length; i++)
        {
            var card = Cards[i];
            card.Halt();
            var flight = Engine.Tweens.Move(card.m_Transform, new Vector3(PositionOrigin, 0), GatherFlight);
            if (i == Cards.Length - 1) flight.OnComplete(Gathered);
        }
    }

    private void Gathered()
    {
        _gathering = false;
        ResetPieces();
        _allBlocked = false;
        Later(DealDelay, CHIABAI);
    }

    /// <summary>
    /// Forgets every half-done action of the game before: the pieces' flights and turns stop without their
    /// landings, and the table's pending steps will not run.
    /// </summary>
    private void StopTable()
    {
        _generation++;
        StopAnimation();
        foreach (var card in Cards) card.Halt();
        HideHint();
        Result.Clear();
        isDrag = false;
        _busy = _lifted = _hinting = _gathering = _suitFlying = false;
    }

    /// <summary>A step of this game after a pause; it does not run once the table has moved on to another game.</summary>
    private void Later(float delay, Action step)
    {
        int generation = _generation;
        Engine.Tweens.DelayedCall(delay, () =>
        {
            if (generation == _generation) step();
        });
    }

    private void BeginNewGame()
    {
        _dealing = true;
        _dealStarted = false;
        m_CardDraw.EnableDraw(false);
    }

    /// <summary>
    /// The opening deal: ids 0–53 fly to their columns, the last card of each face up. Runs once per new
    /// game; a deal due while the cards fly through the win frame waits for the new game the frame ends in.
    /// </summary>
    public void CHIABAI()
    {
        if (!_dealing || _dealStarted || _gathering || isShowAnimation) return;
        _dealStarted = true;
        _allBlocked = false;
        float t = GameDataS.TIME_MOVEDRAW;
        int last = GameDataS.NUMBER_CARDSDRAW - 1;
        for (int i = 0; i <= last; i++)
        {
            int a = i % GameDataS.ROW, r = i / GameDataS.ROW;
            var card = Cards[i];
            card.Halt();
            card.Collum = a;
            card.Index = r;
            card.TurnInteractable(false);
            Audio.PlaySoundSortCard();
            if (i > last - GameDataS.ROW) card.Open();
            var flight = Engine.Tweens.Move(card.m_Transform, Model.CardPosition(a, r), t);
            if (i == last) flight.OnComplete(HandleOndone);
            t += DealStep;
        }
    }

    /// <summary>The deal has landed: input and the buttons come on, the stock cards slide into their piles, and the game is saved.</summary>
    private void HandleOndone()
    {
        _dealing = false;
        SettleColumns();
        PlayScreen.ActiveUI(true);
        EnablekAllCard();
        for (int id = GameDataS.NUMBER_CARDSDRAW; id < Cards.Length; id++)
            Engine.Tweens.Move(Cards[id].m_Transform, StockPlace(id), GameDataS.TIME_MOVEDRAW);
        SaveGame();
    }

    // ---- Places ----

    /// <summary>Where undealt card <paramref name="id"/> waits: in the pile of its row, rows right to left, the next card in front.</summary>
    public Vector3 StockPlace(int id)
    {
        int pile = (id - GameDataS.NUMBER_CARDSDRAW) / GameDataS.ROW;
        return new Vector3(PositionOrigin.X - pile * GameDataS.CARD_RATIO_WIDTH, PositionOrigin.Y, id - GameDataS.NUMBER_CARD);
    }

    /// <summary>Where the k-th collected card lies: suits overlap left to right above column 0, each king in front.</summary>
    public Vector3 WinPlace(int k)
    {
        int suit = k / GameDataS.SUIT;
        return new Vector3(PositionCollum[0].X + suit * GameDataS.CARD_RATIO_WIDTH, PositionOrigin.Y, -(k + 1));
    }

    /// <summary>The stock sprite stands on the next row's pile; after the last row it stays on the last pile.</summary>
    private void PlaceStockSprite()
    {
        int pile = Math.Min(CountDrawCards, GameDataS.MAXDRAWS);
        m_CardDraw.m_Transform.LocalPosition =
            new Vector3(PositionOrigin.X - pile * GameDataS.CARD_RATIO_WIDTH, PositionOrigin.Y, -GameDataS.DEPT);
        m_CardDraw.ShowEmpty(CountDrawCards >= GameDataS.ROWS);
    }

    /// <summary>Every piece goes to rest where the model has it: columns, completed area and stock.</summary>
    private void SettleAll()
    {
        SettleColumns();
        var won = Model.CardsWin;
        for (int k = 0; k < won.Count; k++)
        {
            var card = Cards[won[k]];
            SetFace(card, true);
            card.Collum = CardS.NoCollum;
            card.Index = -1;
            card.TurnInteractable(false);
            card.m_Transform.LocalPosition = WinPlace(k);
        }
        for (int id = ComputeS.FirstOfRow(CountDrawCards); id < Cards.Length; id++)
        {
            var card = Cards[id];
            SetFace(card, false);
            card.Collum = CardS.NoCollum;
            card.Index = -1;
            card.m_Transform.LocalPosition = StockPlace(id);
        }
        PlaceStockSprite();
    }

    private void SettleColumns()
    {
        for (int c = 0; c < GameDataS.TOTAL_COLLUM; c++)
        {
            var ids = Model.IndexDeck[c];
            for (int k = 0; k < ids.Count; k++)
            {
                var card = Cards[ids[k]];
                SetFace(card, Model.IsFaceUp(c, k));
                card.Collum = c;
                card.Index = k;
                card.isDrag = true;
                card.m_Transform.LocalPosition = Model.CardPosition(c, k);
            }
            Model.ShowCardEnable(c);
        }
    }

    /// <summary>A piece still turning over takes its face from the turn.</summary>
    private static void SetFace(CardS card, bool faceUp)
    {
        if (card.IsTurning) return;
        if (faceUp) card.Open();
        else card.Default();
    }
}
