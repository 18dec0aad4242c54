using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Spider;

/// <summary>
/// Puts the Spider board on screen and animates what the board model decided: it owns the deck and the 104
/// pieces (piece i shows card id i), builds and deals each game, carries held runs, flies and settles moves,
/// stock deals, completed suits and undos, shows hints, keeps input off while anything is in flight, and
/// saves the game after every completed action. After every action the pieces are settled where the model
/// has them, so the picture and the board cannot drift apart.
/// </summary>
public sealed partial class TableView : TableViewBase<Piece, Hint>, IPlayTable
{
    private const float DealDelay = 0.5f;
    private const float DealStep = 0.007f;
    private const float RowStep = 0.03f;
    private const float TurnUpHalf = 0.05f;
    private const float TurnDownHalf = 0.04f;
    private const float RevealPause = 0.1f;

    /// <summary>The flight of a dealt, undone or collected card, and the base time of the win frame.</summary>
    private const float Flight = 0.1f;

    /// <summary>How far in front of the cards at rest a carried run and the stock sprite lie.</summary>
    private const float LiftDepth = 60f;

    /// <summary>How much deeper than its place in the column a hinted card flies.</summary>
    private const int HintDepth = 28;

    private readonly Node _cardTemplate;
    private readonly Node _columnTemplate;
    private readonly IReadOnlyList<string> _facePictures;
    private readonly IReadOnlyList<string> _backs;
    private readonly ITableSound _sound;
    private WinFrame? _winFrame;

    // Where the table stands: a new game is being gathered or dealt; an action (move, deal, undo, suit) is
    // in flight. A held run, playing hints and a locked gate are asked of their own objects.
    private bool _dealing;
    private bool _dealStarted;
    private bool _gathering;
    private bool _busy;

    public TableView(Layout layout, Node cardTemplate, Node columnTemplate, Stock stock, IPlayScreen playScreen,
        ITableSound sound, IReadOnlyList<string> faces, IReadOnlyList<string> backs)
        : base(new GameEpoch())
    {
        Layout = layout;
        _cardTemplate = cardTemplate;
        _columnTemplate = columnTemplate;
        Stock = stock;
        PlayScreen = playScreen;
        _sound = sound;
        _facePictures = faces;
        _backs = backs;
        Board = new Board(layout, this, playScreen);
        stock.Pressed += DealRow;
    }

    public Layout Layout { get; }
    public Board Board { get; }
    public Stock Stock { get; }
    public IPlayScreen PlayScreen { get; }

    /// <summary>The deck: the value of each card id.</summary>
    public int[] Deck { get; } = new int[Piles.Cards];

    /// <summary>One background per column; its "Border" child is the highlight a hint can light.</summary>
    public Node[] ColumnMarkers { get; private set; } = [];

    /// <summary>Rows dealt from the stock, 0–5.</summary>
    public int RowsDealt { get; private set; }

    /// <summary>Suits collected, 0–8.</summary>
    public int SuitsCollected { get; private set; }

    /// <summary>Nothing is in flight or held: a card may be lifted, the stock pressed, undo and hint asked for.</summary>
    public bool MayLift => Gate.IsOpen;

    /// <summary>
    /// Every action has ended and the game is neither being set up nor over: the pieces are where the model
    /// has them, or on their way there by a slide no action waits for.
    /// </summary>
    public bool IsInputOpen => Gate.IsOpen;

    public bool IsIdle => !_dealing && !_busy && Held.Count == 0 && !Hints.IsPlaying && !Gate.IsLocked && !IsShowingWin;

    /// <summary>The down-arrow key saves the game at once; a waiting input gate opens once nothing flies.</summary>
    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (Engine.Input.WasPressed(Key.Down)) SaveGame();
    }

    // ---- Building and dealing ----

    /// <summary>Builds the pieces and backgrounds (once per scene) and deals a first board into the model; the deal animation follows with <see cref="Deal"/>.</summary>
    public void BuildTable()
    {
        if (Pieces.Length == 0) BuildPieces();
        StopGame();
        BeginNewGame();
        NewDeal();
        ResetPieces();
        foreach (var piece in Pieces) piece.Node.LocalPosition = new Vector3(Layout.StockOrigin, 0);
        ChangeCardBack(CardBack);
        PlayScreen.MoveCount = 0;
    }

    private void BuildPieces()
    {
        Pieces = new Piece[Piles.Cards];
        for (int i = 0; i < Pieces.Length; i++)
            Pieces[i] = new Piece(CardTable.Place(_cardTemplate, $"Card {i}", Layout.CardScale), _facePictures, _backs, i, Board);
        ColumnMarkers = new Node[Piles.Columns];
        for (int c = 0; c < ColumnMarkers.Length; c++)
            ColumnMarkers[c] = CardTable.Marker(_columnTemplate, $"Column {c}", Layout.CardScale, Layout.Heads[c]);
    }

    /// <summary>The next deal's deck for the suit setting, dealt into the model.</summary>
    private void NewDeal()
    {
        RowsDealt = 0;
        SuitsCollected = 0;
        NumberedDeal.Deck(TakeDealNumber(), PlayScreen.Suits).CopyTo(Deck, 0);
        Board.Reset();
        Board.DealOpening(Deck);
    }

    /// <summary>Every piece takes its new value and waits face down for the deal.</summary>
    private void ResetPieces()
    {
        for (int i = 0; i < Pieces.Length; i++)
        {
            var piece = Pieces[i];
            piece.ResetForDeal();
            piece.Value = Deck[i];
            piece.TurnFaceDown();
        }
        PlaceStockSprite();
    }

    /// <summary>
    /// Starts a new game: every flight and delayed call of the old one is cancelled first, so none of its
    /// landings, undos or saves runs afterwards. A new board is dealt into the model at once, the pieces
    /// gather at the stock, and the deal animation follows by itself.
    /// </summary>
    public void StartNewGame()
    {
        Engine.Tweens.CancelAll();
        StopGame();
        BeginNewGame();
        LockInput();
        NewDeal();
        _gathering = true;
        GatherPieces(new Vector3(Layout.StockOrigin, 0), Gathered);
    }

    private void Gathered()
    {
        _gathering = false;
        ResetPieces();
        Gate.Unlock();
        Epoch.Later(DealDelay, Deal);
    }

    /// <summary>
    /// Forgets every half-done action of the game before: the pieces' flights and turns stop without their
    /// landings, and the table's pending steps will not run.
    /// </summary>
    private void StopGame()
    {
        Epoch.Next();
        Hints.Stop();
        StopWin();
        foreach (var piece in Pieces) piece.Halt();
        HideHint();
        Held.Clear();
        _busy = _gathering = _suitFlying = false;
    }

    private void BeginNewGame()
    {
        _dealing = true;
        _dealStarted = false;
        Gate.Close();
    }

    /// <summary>
    /// The opening deal: ids 0–53 fly to their columns, the last card of each face up. Runs once per new
    /// game; a deal due while the cards fly through the win frame waits for the new game the frame ends in.
    /// </summary>
    public void Deal()
    {
        if (!_dealing || _dealStarted || _gathering || IsShowingWin) return;
        _dealStarted = true;
        Gate.Unlock();
        float t = Flight;
        int last = Piles.DealtCards - 1;
        for (int i = 0; i <= last; i++)
        {
            int a = i % Piles.Row, r = i / Piles.Row;
            var piece = Pieces[i];
            piece.Halt();
            piece.Slot = a;
            piece.Place = r;
            piece.SetTouchable(false);
            _sound.CardPlaced();
            if (i > last - Piles.Row) piece.TurnFaceUp();
            var flight = Engine.Tweens.Move(piece.Node, Board.CardPosition(a, r), t);
            if (i == last) flight.OnComplete(Epoch.Guard(DealLanded));
            t += DealStep;
        }
    }

    /// <summary>The deal has landed: the buttons come on, the stock cards slide into their piles, input follows once they lie there, and the game is saved.</summary>
    private void DealLanded()
    {
        _dealing = false;
        SettleColumns();
        PlayScreen.EnableButtons(true);
        for (int id = Piles.DealtCards; id < Pieces.Length; id++)
            Engine.Tweens.Move(Pieces[id].Node, Layout.StockPlace(id), Flight);
        UnlockInput();
        SaveGame();
    }

    // ---- Places ----

    /// <summary>The stock sprite stands on the next row's pile; after the last row it stays on the last pile.</summary>
    private void PlaceStockSprite()
    {
        Stock.Node.LocalPosition = new Vector3(Layout.Pile(Math.Min(RowsDealt, Piles.LastRow)), -LiftDepth);
        Stock.ShowEmpty(RowsDealt >= Piles.Rows);
    }

    /// <summary>Every piece goes to rest where the model has it: columns, completed area and stock.</summary>
    private void SettleAll()
    {
        SettleColumns();
        var won = Board.Collected;
        for (int k = 0; k < won.Count; k++)
        {
            var piece = Pieces[won[k]];
            SetFace(piece, true);
            piece.Slot = Piles.NoColumn;
            piece.Place = -1;
            piece.SetTouchable(false);
            piece.Node.LocalPosition = Layout.CollectedPlace(k);
        }
        for (int id = Piles.FirstOfRow(RowsDealt); id < Pieces.Length; id++)
        {
            var piece = Pieces[id];
            SetFace(piece, false);
            piece.Slot = Piles.NoColumn;
            piece.Place = -1;
            piece.Node.LocalPosition = Layout.StockPlace(id);
        }
        PlaceStockSprite();
    }

    private void SettleColumns()
    {
        Settler.SettleAll(Pieces, Board.Ids, place: (piece, c, k) =>
        {
            SetFace(piece, Board.IsFaceUp(c, k));
            piece.Slot = c;
            piece.Place = k;
            ((Piece)piece).ForwardsDrags = true;
            piece.Node.LocalPosition = Board.CardPosition(c, k);
        });
        for (int c = 0; c < Piles.Columns; c++) Board.ShowColumn(c);
    }

    /// <summary>A piece still turning over takes its face from the turn.</summary>
    private static void SetFace(CardPiece piece, bool faceUp)
    {
        if (piece.IsTurning) return;
        if (faceUp) piece.TurnFaceUp();
        else piece.TurnFaceDown();
    }
}
