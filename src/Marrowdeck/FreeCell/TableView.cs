using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.FreeCell;

/// <summary>
/// Puts the FreeCell board on screen and animates what the board model decided: it builds the 52 pieces
/// and the slot markers once, deals each game, carries dragged runs, flies and settles moves, puts refused
/// runs back, plays hints, undos and the automatic finish, and runs the win ring. Card input is off until
/// everything in flight has landed, and nothing an older game left running lands, saves or settles. The piece
/// of value v is <c>Pieces[v]</c> for the whole life of the scene. Every landing settles its pieces where the
/// model has them, so a piece never disagrees with the board once it has come to rest.
/// </summary>
public sealed partial class TableView : TableViewBase<Piece, Hint>, IPlayTable, ITableView
{
    private const float DealStep = 0.01f;
    private const float AutoWinStep = 0.02f;

    /// <summary>The flight of a dealt card (before its stagger), of an undone one, and of the finish's first.</summary>
    private const float Flight = 0.1f;

    /// <summary>How far in front of the cards at rest a carried or flying run is lifted.</summary>
    private const float CarryDepth = 60f;

    /// <summary>How much deeper still a hinted run flies, past the longest column there can be.</summary>
    private const int HintDepth = 28;

    private readonly Node _cardTemplate;
    private readonly Node[] _foundationMarkers = new Node[Piles.Foundations];
    private readonly Node _markerTemplate;
    private readonly Node _foundationTemplate;
    private readonly IReadOnlyList<string> _faces;
    private readonly IReadOnlyList<string> _backs;
    private readonly string? _freeCellPicture;
    private readonly ITableSound _sound;
    private readonly IPlayScreen _screen;


    private bool _gathering;

    /// <summary>A board has been dealt into the model and waits for its deal animation.</summary>
    private bool _dealPending;

    /// <param name="cardTemplate">The piece template: a sprite, a touch area, a "Border" child; it stays inactive.</param>
    /// <param name="markerTemplate">The column marker template with its "Hint" highlight child, cloned for every column and free cell.</param>
    /// <param name="foundationTemplate">The foundation marker template, cloned for every foundation.</param>
    /// <param name="freeCellPicture">The free cells' marker picture, when they differ from the columns'.</param>
    public TableView(Layout layout, Node cardTemplate, Node markerTemplate, Node foundationTemplate, IPlayScreen playScreen,
        ITableSound sound, IReadOnlyList<string> faces, IReadOnlyList<string> backs, string? freeCellPicture = null)
        : base(new GameEpoch())
    {
        Layout = layout;
        _cardTemplate = cardTemplate;
        _markerTemplate = markerTemplate;
        _foundationTemplate = foundationTemplate;
        _screen = playScreen;
        _sound = sound;
        _faces = faces;
        _backs = backs;
        _freeCellPicture = freeCellPicture;
        Board = new Board(layout, Held, playScreen, this);
        Ring = new WinRing(layout, () => _screen.NewGame());
    }

    public Layout Layout { get; }
    public Board Board { get; }

    public Dealer Dealer { get; } = new();

    /// <summary>Markers of the columns 0–7 and free cells 8–11.</summary>
    public SlotMarker[] Markers { get; private set; } = [];

    public IReadOnlyList<int> HintedCards => Hinted;

    public bool IsDealing { get; private set; }

    /// <summary>The ring the cards fly through after a won game.</summary>
    public WinRing Ring { get; }

    /// <summary>Builds the pieces and deals a first board into the model; the pieces wait off screen for the deal.</summary>
    public void Start()
    {
        BuildTable();
        _screen.MoveCount = 0;
    }

    // ---- Building and dealing ----

    /// <summary>
    /// Builds the pieces and markers (once per scene) and deals a fresh board into the model from the deck's
    /// own order, the pieces waiting at the origin; no card takes a press until the deal has landed. Called
    /// again, it ends whatever the old game's pieces were doing first.
    /// </summary>
    public void BuildTable()
    {
        if (Pieces.Length == 0) BuildPieces();
        else StopGame();
        Gate.Lock();
        Board.Reset();
        DealIntoBoard();
        _dealPending = true;
        for (int i = 0; i < Pieces.Length; i++)
        {
            var piece = Pieces[i];
            piece.ResetForDeal();
            piece.Value = i;
            piece.Node.LocalPosition = new Vector3(Layout.Origin, 0);
            piece.TurnFaceUp();
        }
        ChangeCardBack(CardBack);
    }

    private void BuildPieces()
    {
        float scale = Layout.CardScale;
        Pieces = new Piece[Piles.Cards];
        for (int i = 0; i < Pieces.Length; i++)
            Pieces[i] = new Piece(CardTable.Place(_cardTemplate, $"Card {i}", scale), _faces, _backs, Board, Layout);
        Markers = new SlotMarker[Piles.ColumnsAndCells];
        for (int s = 0; s < Markers.Length; s++)
            Markers[s] = new SlotMarker(CardTable.Marker(_markerTemplate, $"Slot {s}", scale, Layout.Anchor(s),
                Piles.IsFreeCell(s) ? _freeCellPicture : null));
        for (int f = 0; f < Piles.Foundations; f++)
            _foundationMarkers[f] = CardTable.Marker(_foundationTemplate, $"Foundation {f}", scale, Layout.Anchor(Piles.FirstFoundation + f));
    }

    /// <summary>Takes the next deal's order and deals it into the model.</summary>
    private void DealIntoBoard()
    {
        Dealer.Deal(TakeDealNumber());
        Board.DealOut(Dealer.Order);
    }

    /// <summary>
    /// Takes the cards off the board and deals a new board into the model; the deal animation follows with
    /// <see cref="Deal"/>, and no card takes a press until it has landed. Nothing the old game still had
    /// running lands, saves or settles afterwards.
    /// </summary>
    public void StartNewGame()
    {
        Engine.Tweens.CancelAll();
        StopGame();
        Gate.Lock();
        _gathering = true;
        GatherPieces(new Vector3(Layout.Origin, 0), Gathered);
        Board.Reset();
        DealIntoBoard();
        _dealPending = true;
    }

    /// <summary>Ends the game on screen: its steps still to come are disowned, the win ring stops, hints and the carry are dropped.</summary>
    private void StopGame()
    {
        Epoch.Next();
        if (IsShowingWin) StopWin();
        foreach (var piece in Pieces) piece.Halt();
        DropHints();
        Held.Clear();
        IsDealing = false;
    }

    private void Gathered()
    {
        _gathering = false;
        ResetPieces();
    }

    /// <summary>Every piece back to its waiting state.</summary>
    private void ResetPieces()
    {
        foreach (var piece in Pieces) piece.ResetForDeal();
    }

    /// <summary>
    /// The deal: every piece flies from the origin to its place, all at once with staggered durations, so
    /// they arrive in deal order. Pieces still gathering from the last game are set at the origin first.
    /// Only a board just dealt into the model is dealt on screen: once a saved game has been laid out in
    /// its place, a deal still called for does nothing. A deal due while the cards fly through the ring
    /// waits for the new game the ring ends in.
    /// </summary>
    public void Deal()
    {
        if (!_dealPending || IsShowingWin) return;
        _dealPending = false;
        if (_gathering)
        {
            foreach (var piece in Pieces)
            {
                piece.Halt();
                piece.Node.LocalPosition = new Vector3(Layout.Origin, 0);
            }
            Gathered();
        }
        IsDealing = true;
        Gate.Lock();
        var landed = Epoch.Guard(DealLanded);
        var order = Dealer.Order;
        for (int i = 0; i < order.Length; i++)
        {
            int c = i % Piles.Columns, r = i / Piles.Columns;
            var piece = Pieces[order[i]];
            piece.Halt();
            var anchor = Layout.Anchor(c);
            var flight = Engine.Tweens.Move(piece.Node, new Vector3(anchor.X, anchor.Y - r * Layout.FanStep, -r),
                i * DealStep + Flight);
            if (i == order.Length - 1) flight.OnComplete(landed);
        }
    }

    /// <summary>
    /// The deal has landed. The buttons come on before the movable marks, so that an automatic-finish offer
    /// made by the marks leaves them off.
    /// </summary>
    private void DealLanded()
    {
        SettleAtRest();
        Ring.Reset();
        IsDealing = false;
        UnlockInput();
        _screen.EnableButtons(true);
        Board.ShowMovable();
        SaveGame();
    }
}
