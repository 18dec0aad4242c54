using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Play;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.FreeCell;

/// <summary>
/// Puts the FreeCell board on screen and animates what the board model decided: it builds the 52 pieces
/// and the slot markers once, deals each game, carries dragged runs, flies and settles moves, puts refused
/// runs back, plays hints, undos and the automatic finish, runs the win ring, and switches card input off
/// while pieces are in flight. The piece of value v is <c>Cards[v]</c> for the whole life of the scene.
/// Every landing settles its pieces where the model has them, so a piece never disagrees with the board
/// once it has come to rest.
/// </summary>
public sealed partial class TableView : IFrameUpdate, IPlayTable, ICardBackTable
{
    private const float GatherFlight = 0.1f;
    private const float DealStep = 0.01f;
    private const float HintFlight = 0.7f;
    private const float MoveFlight = 0.08f;
    private const float MoveFlightStep = 0.002f;
    private const float AutoWinStep = 0.02f;

    public static TableView? m_Instance;

    /// <summary>The carried cards, lowest first; the board model fills it at a press and the table empties it when the carry ends.</summary>
    public static readonly List<int> Result = [];

    public readonly Node m_CardTemplate;
    public readonly Node m_BG;
    public readonly Node m_Ace;

    /// <summary>The deal permutation: deal position i holds <c>CardValues[i]</c>.</summary>
    public readonly int[] CardValues = new int[GameDataF.NUMBER_CARD];

    public Vector2[] PositionCollum = [];
    public Vector2 PositionOrigin;
    public Vector2[] PositionAces = [];
    public Piece[] Cards = [];

    /// <summary>Markers of the columns 0–7 and free cells 8–11.</summary>
    public SlotMarker[] BG = [];

    /// <summary>Markers of the foundations.</summary>
    public Node[] ACE = [];

    /// <summary>The carried cards have been lifted in front.</summary>
    public bool isDrag;

    /// <summary>Cards whose hint border is on.</summary>
    public readonly List<int> m_Hint = [];

    /// <summary>A deal is in progress.</summary>
    public bool ChiaBai;

    /// <summary>The card back, written by the card-back settings; FreeCell's cards lie face up, so it never shows.</summary>
    public int cardBackIndex { get; set; }

    /// <summary>The ring the cards fly through after a won game.</summary>
    public readonly WinRing circle;

    public bool isShowAnimation => _win.IsShowing;

    private readonly WinShow _win = new();

    private readonly IReadOnlyList<string> _faces;
    private readonly IReadOnlyList<string> _backs;
    private readonly string? _freeCellPicture;

    /// <summary>Counts games: a completion of an earlier game finds it changed and does nothing.</summary>
    private int _game;

    private bool _gathering;

    /// <summary>A board has been dealt into the model and waits for its deal animation.</summary>
    private bool _dealPending;

    /// <summary>A hint sequence is showing.</summary>
    private bool _hinting;

    /// <summary>Counts hint sequences: a step of one that has ended finds it changed and does nothing.</summary>
    private int _hintRun;

    /// <param name="cardTemplate">The piece template: a sprite, a touch area, a "Border" child; it stays inactive.</param>
    /// <param name="bgTemplate">The column marker template with its "Hint" highlight child, cloned for every column and free cell.</param>
    /// <param name="aceTemplate">The foundation marker template, cloned for every foundation.</param>
    /// <param name="freeCellPicture">The free cells' marker picture, when they differ from the columns'.</param>
    public TableView(Node cardTemplate, Node bgTemplate, Node aceTemplate, IPlayScreen playScreen,
        IReadOnlyList<string> faces, IReadOnlyList<string> backs, string? freeCellPicture = null)
    {
        m_CardTemplate = cardTemplate;
        m_BG = bgTemplate;
        m_Ace = aceTemplate;
        PlayScreen = playScreen;
        _faces = faces;
        _backs = backs;
        _freeCellPicture = freeCellPicture;
        circle = new WinRing(() => PlayScreen.NewGame());
    }

    public IPlayScreen PlayScreen { get; }

    private static Board Model => Board.GetInstance();
    private static AudioController Audio => AudioController.instance;

    public static TableView GetInstance() =>
        m_Instance ?? throw new InvalidOperationException("The FreeCell table has not been created.");

    public void Awake(Scene scene)
    {
        m_Instance = this;
        Result.Clear();
        scene.AddUpdate(this);
    }

    /// <summary>Builds the pieces and deals a first board into the model; the pieces wait off screen for the deal.</summary>
    public void Start()
    {
        Log.Debug("TableView start");
        InitTable();
        PlayScreen.MoveCount = 0;
    }

    /// <summary>Input held off by an animation comes back once no piece is moving any more.</summary>
    public void Update(float deltaTime) => RestoreInput();

    // ---- Building and dealing ----

    /// <summary>
    /// Builds the pieces and markers (once per scene) and deals a fresh board into the model, the pieces
    /// waiting at the origin. Called again, it ends whatever the old game's pieces were doing first.
    /// </summary>
    public void InitTable()
    {
        if (Cards.Length == 0) BuildPieces();
        else StopGame();
        _ = new Dealer(CardValues, GameDataF.eCardControl.Init);
        Model.Reset();
        Restart();
        _dealPending = true;
        for (int i = 0; i < Cards.Length; i++)
        {
            var card = Cards[i];
            card.ResetCard();
            card.Value = i;
            card.m_Transform.LocalPosition = new Vector3(PositionOrigin, 0);
            card.Open();
        }
        Log.Debug($"PositionOrigin {PositionOrigin}");
        ChangeCardBack(cardBackIndex);
    }

    private void BuildPieces()
    {
        CloneCard();
        InitPositionInTable();
        CloneBG();
    }

    public void CloneCard()
    {
        Cards = new Piece[GameDataF.NUMBER_CARD];
        for (int i = 0; i < Cards.Length; i++)
            Cards[i] = new Piece(CardTable.Place(m_CardTemplate, $"Piece {i}", GameDataF.CARD_SCALE), _faces, _backs);
    }

    public void InitPositionInTable()
    {
        PositionCollum = Model.GetPositionAllCollum();
        PositionOrigin = Model.GetPositionOrigin();
        Log.Debug($"PositionOrigin2 {PositionOrigin}");
        PositionAces = Model.GetPositionAces();
    }

    public void CloneBG()
    {
        BG = new SlotMarker[GameDataF.TOTAL_COLLUM];
        for (int s = 0; s < BG.Length; s++)
            BG[s] = new SlotMarker(CardTable.Marker(m_BG, $"SlotF {s}", GameDataF.CARD_SCALE, PositionCollum[s],
                GameDataF.IsFreeCell(s) ? _freeCellPicture : null));
        ACE = new Node[GameDataF.NUMBER_ACE];
        for (int f = 0; f < ACE.Length; f++) ACE[f] = CardTable.Marker(m_Ace, $"FoundationF {f}", GameDataF.CARD_SCALE, PositionAces[f]);
    }

    /// <summary>Shuffles the previous deal again and deals it into the model.</summary>
    public void Restart()
    {
        ShufferCards();
        Model.InitData(CardValues);
    }

    public void ShufferCards() => _ = new Dealer(CardValues, GameDataF.eCardControl.Shuffer);

    /// <summary>
    /// Takes the cards off the board and deals a new board into the model; the deal animation follows with
    /// <see cref="CHIABAI"/>. Nothing the old game still had running lands, saves or settles afterwards.
    /// </summary>
    public void ResetTable()
    {
        Engine.Tweens.CancelAll();
        StopGame();
        BlockAllCard();
        _gathering = true;
        int game = _game;
        for (int i = 0; i < Cards.Length; i++)
        {
            var flight = Engine.Tweens.Move(Cards[i].m_Transform, new Vector3(PositionOrigin, 0), GatherFlight);
            if (i == Cards.Length - 1) flight.OnComplete(() => { if (game == _game) Gathered(); });
        }
        Model.Reset();
        Restart();
        _dealPending = true;
    }

    /// <summary>Ends the game on screen: its completions are disowned, the win ring stops, hints and the carry are dropped.</summary>
    private void StopGame()
    {
        _game++;
        if (isShowAnimation) StopAnimation();
        foreach (var card in Cards) card.Halt();
        DropHints();
        ResetResult();
        ChiaBai = false;
    }

    private void Gathered()
    {
        _gathering = false;
        ResetAllCard();
    }

    /// <summary>Every piece back to its waiting state with its touch area on.</summary>
    public void ResetAllCard()
    {
        foreach (var card in Cards)
        {
            card.ResetCard();
            card.TurnInteractable(true);
        }
    }

    /// <summary>
    /// The deal: every piece flies from the origin to its place, all at once with staggered durations, so
    /// they arrive in deal order. Pieces still gathering from the last game are set at the origin first.
    /// Only a board just dealt into the model is dealt on screen: once a saved game has been laid out in
    /// its place, a deal still called for does nothing. A deal due while the cards fly through the ring
    /// waits for the new game the ring ends in.
    /// </summary>
    public void CHIABAI()
    {
        if (!_dealPending || isShowAnimation) return;
        _dealPending = false;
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
        BlockAllCard();
        int game = _game;
        int columns = GameDataF.NUMBER_COLLUM;
        for (int i = 0; i < CardValues.Length; i++)
        {
            int c = i % columns, r = i / columns;
            var card = Cards[CardValues[i]];
            card.Halt();
            var anchor = PositionCollum[c];
            var flight = Engine.Tweens.Move(card.m_Transform, new Vector3(anchor.X, anchor.Y - r * GameDataF.CARD_RATIO, -r),
                i * DealStep + GameDataF.TIME_MOVEDRAW);
            if (i == CardValues.Length - 1) flight.OnComplete(() => { if (game == _game) DealLanded(); });
        }
    }

    /// <summary>
    /// The deal has landed. The buttons come on before the movable marks, so that an automatic-finish offer
    /// made by the marks leaves them off.
    /// </summary>
    private void DealLanded()
    {
        SettleAtRest();
        circle.Reset();
        ChiaBai = false;
        EnablekAllCard();
        PlayScreen.ActiveUI(true);
        Model.ShowCardEnable();
        SaveGame();
    }
}
