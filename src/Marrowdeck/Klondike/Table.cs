using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.Klondike;

/// <summary>
/// Puts the Klondike board on screen and animates what the board model decided: it builds the 52 pieces
/// and the slot markers, shapes and deals each game, carries dragged cards, flies and settles moves, puts
/// refused runs back, plays hints, undos and the automatic finish, and switches card input off while
/// pieces are in flight. The piece of value v is <c>Cards[v]</c> for the whole life of the scene.
/// </summary>
public sealed class Table : IFrameUpdate, IPlayTable, ICardBackTable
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

    /// <summary>Slot markers lie behind every card.</summary>
    private const float MarkerDepth = 2f;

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

    public bool isShowAnimation { get; private set; }

    private readonly IReadOnlyList<string> _faces;
    private readonly IReadOnlyList<string> _backs;
    private readonly string? _foundationPicture;

    private bool _blocked;
    private bool _allBlocked;
    private bool _enableWanted;
    private bool _dealing = true;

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
        var scale = new Vector3(GameData.CARD_SCALE, GameData.CARD_SCALE, 1);
        Cards = new Card[GameData.NUMBER_CARD];
        for (int i = 0; i < Cards.Length; i++)
        {
            var node = m_CardTemplate.Clone(name: $"Card {i}");
            node.Active = true;
            node.LocalScale = scale;
            Cards[i] = new Card(node, _faces, _backs);
        }
        BG = new Node[GameData.TOTAL_COLLUM];
        for (int s = 0; s < BG.Length; s++)
        {
            var marker = m_BG.Clone(name: $"Slot {s}");
            marker.Active = true;
            marker.LocalScale = scale;
            marker.LocalPosition = new Vector3(PositionCollum[s], MarkerDepth);
            if (s >= FirstFoundation && _foundationPicture != null && marker.Sprite != null) marker.Sprite.Picture = _foundationPicture;
            BG[s] = marker;
        }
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
        for (int i = 0; i < Cards.Length; i++)
        {
            var card = Cards[i];
            card.Halt();
            var flight = Engine.Tweens.Move(card.m_Transform, new Vector3(PositionOrigin, 0), GatherFlight);
            if (i == Cards.Length - 1) flight.OnComplete(() =>
            {
                ResetAllCard();
                InitCardDraw();
            });
        }
        Model.Reset();
        Restart();
        m_CardDraw.InitCardDraw(StockList());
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

    public void CHIABAI()
    {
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

    // ---- Carrying, move flights and putting back ----

    /// <summary>Carries the held cards under the pointer; the first drag event of a carry lifts them in front of everything.</summary>
    public void DragCard(Vector2 position)
    {
        for (int k = 0; k < Result.Count; k++)
        {
            var node = Cards[Result[k]].m_Transform;
            if (!isDrag) Cards[Result[k]].Halt();
            float z = isDrag ? node.LocalPosition.Z : -GameData.DEPT - k;
            node.LocalPosition = new Vector3(position.X, position.Y - k * GameData.CARD_RATIO, z);
        }
        if (Result.Count > 0) isDrag = true;
    }

    /// <summary>
    /// Flies the carried cards to slot <paramref name="collum"/> from place <paramref name="index"/>. A card from
    /// the waste (<paramref name="value"/> ≥ 0) leaves it now, as it has left the board's lists; the uncovered
    /// card <paramref name="cardflip"/> (≥ 0) is turned up when the cards land.
    /// </summary>
    public void Handle_OnCardEndDrag(Vector2 position, int collum, int index, int cardflip, int value)
    {
        var moving = new List<int>(Result);
        ResetResult();
        if (value >= 0) m_CardDraw.RemoveCard(Cards, value);
        MoveCardResultToCollum(position, collum, index, cardflip, moving);
    }

    private void MoveCardResultToCollum(Vector2 position, int collum, int index, int cardflip, List<int> moving)
    {
        BlockClick();
        float t = MoveFlight;
        for (int k = 0; k < moving.Count; k++)
        {
            t += MoveFlightStep;
            var card = Cards[moving[k]];
            card.Halt();
            float y = collum < GameData.NUMBER_COLLUM ? position.Y - (k + index) * GameData.CARD_RATIO : position.Y;
            var flight = Engine.Tweens.Move(card.m_Transform, new Vector3(position.X, y, -(index + k)), t);
            Audio.PlaySoundSortCard();
            if (k == moving.Count - 1) flight.OnComplete(() => SetAttributeCardResult(collum, index, cardflip, moving));
        }
        if (moving.Count == 0) SetAttributeCardResult(collum, index, cardflip, moving);
    }

    /// <summary>The landed cards take their slot and places; the card the move uncovered is turned up.</summary>
    public void SetAttributeCardResult(int collum, int index, int cardflip, List<int> moving)
    {
        for (int k = 0; k < moving.Count; k++)
        {
            var card = Cards[moving[k]];
            card.Collum = collum;
            card.Index = index + k;
        }
        if (cardflip >= 0) AnimationCard(cardflip);
        EnableClick();
    }

    /// <summary>A refused drop: the carried cards snap back to where the board has them, with the wrong-move sound.</summary>
    public void Handle_OnCardEndDrag(Vector2 position, int index, int collum)
    {
        foreach (int v in Result)
        {
            if (!Cards[v].IsAnimating) SettleCard(v);
            Audio.PlaySoundWrong();
        }
        ResetResult();
    }

    public void ResetResult()
    {
        Result.Clear();
        isDrag = false;
    }

    /// <summary>
    /// Puts a piece at rest where the board has it: its slot and place on the board, its place in the waste fan,
    /// or the stock. A carry may have been overtaken by an undo, so the board decides, not the piece.
    /// </summary>
    private void SettleCard(int v)
    {
        var card = Cards[v];
        var board = Model.GetAllCollums();
        for (int s = 0; s < board.Length; s++)
        {
            int place = board[s].IndexOf(v);
            if (place < 0) continue;
            card.Collum = s;
            card.Index = place;
            return;
        }
        var waste = m_CardDraw.GetListCardDrawed();
        int k = waste.IndexOf(v);
        card.m_Transform.LocalPosition = k >= 0 ? m_CardDraw.WastePlace(k, card.Index) : new Vector3(PositionOrigin, 0);
    }

    // ---- Stock ----

    public void DrawCard()
    {
        HideHint();
        m_CardDraw.Draw(GameData.MODEDRAW, Cards);
    }

    /// <summary>The waste has been turned over: its pieces show their backs at the stock. Only their own flights stop.</summary>
    public void ResetCard(List<int> list)
    {
        foreach (int v in list)
        {
            var card = Cards[v];
            card.Halt();
            card.Default();
            card.m_Transform.LocalPosition = new Vector3(PositionOrigin, 0);
        }
        m_CardDraw.EnableDraw(StockMayOpen);
    }

    public List<int> GetListCarDrawed() => m_CardDraw.GetListCardDrawed();
    public List<int> GetListCardResult() => m_CardDraw.GetListCardResult();
    public List<int> GetListCardDraw() => m_CardDraw.GetListCardDraw();

    // ---- Hints ----

    public void ShowHint()
    {
        PlayScreen.ActiveHintButton(false);
        Model.HandleCheckHint();
    }

    public void HandleShowHint(List<Hint> list) => ShowAllHint([.. list], 0);

    /// <summary>
    /// Plays hint i and then the ones after it. With no hint at all the stock lights up, or, when the game is
    /// lost, the lose popup shows and the cards stay blocked.
    /// </summary>
    private void ShowAllHint(List<Hint> list, int i)
    {
        if (list.Count == 0)
        {
            if (Model.CheckLose())
            {
                PlayScreen.ShowLose();
                BlockAllCard();
                return;
            }
            m_CardDraw.ShowHintDraw();
        }
        while (i < list.Count && (list[i].ListPos.Count == 0 || list[i].ListCard.Count == 0)) i++;
        if (i >= list.Count)
        {
            PlayScreen.ActiveHintButton(true);
            EnableClick();
            return;
        }
        BlockClick();
        Audio.PlayShowHint(true);
        var hint = list[i];
        var p = hint.ListPos[0];
        for (int k = 0; k < hint.ListCard.Count; k++)
        {
            int v = hint.ListCard[k];
            var node = Cards[v].m_Transform;
            Cards[v].ShowHint();
            m_Hint.Add(v);
            node.LocalPosition = node.LocalPosition with { Z = 10 - GameData.DEPT - k };
            var flight = Engine.Tweens.Move(node, new Vector3(p.X, p.Y - k * GameData.CARD_RATIO, p.Z - (k + GameData.TOTALCARD_INCOLLUM)), HintFlight);
            if (k == hint.ListCard.Count - 1) flight.OnComplete(() =>
            {
                SetDefaultCardHint(hint.ListCard);
                ShowAllHint(list, i + 1);
            });
        }
    }

    /// <summary>The hinted cards go back to rest with their borders off.</summary>
    public void SetDefaultCardHint(List<int> cards)
    {
        foreach (int v in cards)
        {
            Cards[v].HideHint();
            m_Hint.Remove(v);
            SettleCard(v);
        }
    }

    public void HideHint()
    {
        m_CardDraw.TurnOffShowHint();
        foreach (int v in m_Hint) Cards[v].HideHint();
        m_Hint.Clear();
    }

    // ---- Undo and the automatic finish ----

    public void HandleUndo() => Model.Undo();

    /// <summary>
    /// Plays one undo back: the card the move had uncovered turns face down again and the cards fly back.
    /// Card input stays off until they have landed.
    /// </summary>
    public void Undo(Undo undo, int cardflip, bool isFlip)
    {
        BlockClick();
        if (isFlip) AnimationUpCard(cardflip);
        if (undo.Collum < GameData.TOTAL_COLLUM)
        {
            var anchor = PositionCollum[undo.Collum];
            bool fanned = undo.Collum < GameData.NUMBER_COLLUM;
            for (int k = 0; k < undo.ListCard.Count; k++)
            {
                var card = Cards[undo.ListCard[k]];
                card.Halt();
                int place = undo.Index + k;
                float y = fanned ? anchor.Y - place * GameData.CARD_RATIO : anchor.Y;
                var flight = Engine.Tweens.Move(card.m_Transform, new Vector3(anchor.X, y, -place), GameData.TIME_MOVEDRAW);
                if (k == undo.ListCard.Count - 1) flight.OnComplete(() => SetListCardUndoAttri(undo));
            }
        }
        else m_CardDraw.Undo(Cards, undo);
        EnableClick();
    }

    public void SetListCardUndoAttri(Undo undo)
    {
        for (int k = 0; k < undo.ListCard.Count; k++)
        {
            var card = Cards[undo.ListCard[k]];
            card.Collum = undo.Collum;
            card.Index = undo.Index + k;
        }
    }

    /// <summary>Flies every remaining card, aces first, to the foundation of its suit; the game is then won.</summary>
    public void RunAutoWin()
    {
        HideHint();
        ResetResult();
        var suits = Model.GetListAttributeDesCollum();
        var list = m_CardDraw.GetListCardDraw();
        list.AddRange(Model.GetListCardAutoWin());
        list.Sort();
        float t = GameData.TIME_MOVEDRAW;
        foreach (int v in list)
        {
            t += AutoWinStep;
            int f = Math.Max(0, suits.IndexOf(CardValue.Suit(v)));
            int slot = FirstFoundation + f, rank = CardValue.Rank(v);
            var card = Cards[v];
            card.Halt();
            card.Open();
            Audio.PlaySoundSortCard();
            Engine.Tweens.Move(card.m_Transform, new Vector3(PositionCollum[slot], -rank), t).OnComplete(() =>
            {
                card.Collum = slot;
                card.Index = rank;
            });
        }
        Model.ClearNumberCollums();
        BlockAllCard();
    }

    // ---- Win animation ----

    /// <summary>The cards fly through the diamond, kings first, and a new game follows; card input stays off meanwhile.</summary>
    public void ShowAnimationWIn()
    {
        isShowAnimation = true;
        HideHint();
        BlockAllCard();
        Array.Sort(CardValues);
        Array.Reverse(CardValues);
        PlayScreen.ActiveNewGameButton();
        rectange.DrawRectange([.. Cards.Select(c => c.m_Transform)], CardValues);
    }

    public void StopAnimation()
    {
        isShowAnimation = false;
        rectange.StopAnimation();
    }

    // ---- Input and looks ----

    /// <summary>The game is over (or a new one is being set up): no card and not the stock take presses.</summary>
    public void BlockAllCard()
    {
        _allBlocked = true;
        _enableWanted = false;
        foreach (var card in Cards) card.TurnInteractable(false);
        m_CardDraw.EnableDraw(false);
    }

    /// <summary>Every card and the stock take presses again; not while the cards fly through the win animation.</summary>
    public void EnablekAllCard()
    {
        if (isShowAnimation) return;
        _allBlocked = false;
        _blocked = false;
        _enableWanted = false;
        foreach (var card in Cards) card.TurnInteractable(true);
        m_CardDraw.EnableDraw(StockMayOpen);
        m_CardDraw.SetUpCardDraw(Cards);
    }

    /// <summary>An animation starts: card and stock presses are held off until <see cref="EnableClick"/> and the pieces have come to rest.</summary>
    public void BlockClick()
    {
        _blocked = true;
        foreach (var card in Cards) card.TurnInteractable(false);
        m_CardDraw.EnableDraw(false);
    }

    /// <summary>Input comes back as soon as no piece is moving; until then the table waits for the last flight.</summary>
    public void EnableClick()
    {
        if (_allBlocked) return;
        _enableWanted = true;
        RestoreInput();
    }

    private void RestoreInput()
    {
        if (!_enableWanted || _allBlocked) return;
        foreach (var card in Cards) if (card.IsAnimating) return;
        _enableWanted = false;
        _blocked = false;
        foreach (var card in Cards) card.TurnInteractable(true);
        m_CardDraw.SetUpCardDraw(Cards);
        m_CardDraw.EnableDraw(StockMayOpen);
    }

    private bool StockMayOpen => !_dealing && IsInputOpen;

    /// <summary>Turns a card face up with a turn, holding input off meanwhile.</summary>
    public void AnimationCard(int v)
    {
        BlockClick();
        var card = Cards[v];
        card.Halt();
        Engine.Tweens.ScaleX(card.m_Transform, 0, TurnUpHalf).OnComplete(() => FlipCard(v));
    }

    public void FlipCard(int v)
    {
        var card = Cards[v];
        card.Open();
        card.TurnInteractable(false);
        Engine.Tweens.ScaleX(card.m_Transform, GameData.CARD_SCALE, TurnUpHalf).OnComplete(EnableClick);
    }

    /// <summary>Turns a card face down again, for an undo.</summary>
    public void AnimationUpCard(int v)
    {
        var card = Cards[v];
        card.Halt();
        Engine.Tweens.ScaleX(card.m_Transform, 0, TurnDownHalf).OnComplete(() =>
        {
            card.Default();
            Engine.Tweens.ScaleX(card.m_Transform, GameData.CARD_SCALE, TurnDownHalf);
        });
    }

    public bool GetStateCard(int v) => v >= 0 && v < Cards.Length && Cards[v].isFlip;

    public void ChangeCardBack(int index)
    {
        cardBackIndex = index;
        foreach (var card in Cards)
        {
            card.SetCardBack(index);
            card.ChangeBackGround();
        }
        m_CardDraw.SetCardBack(index);
    }
}
