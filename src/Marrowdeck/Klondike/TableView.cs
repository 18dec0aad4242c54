using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Klondike;

/// <summary>
/// Puts the Klondike board on screen and animates what the board model decided: it builds the 52 pieces
/// and the slot markers, shapes and deals each game, carries dragged cards, flies and settles moves, puts
/// refused runs back, plays hints, undos and the automatic finish, and keeps card input off until
/// everything in flight has landed. The piece of value v is <c>Pieces[v]</c> for the whole life of the scene.
/// </summary>
public sealed partial class TableView : IFrameUpdate, IPlayTable, ICardBackTable, ITableView
{
    private const float GatherFlight = 0.1f;
    private const float TurnUpHalf = 0.15f;
    private const float TurnDownHalf = 0.1f;
    private const float HintFlight = 0.7f;
    private const float MoveFlight = 0.08f;
    private const float MoveFlightStep = 0.002f;
    private const float UndoFlight = 0.1f;
    private const float AutoWinStep = 0.02f;

    private readonly PieceTemplates _templates;
    private readonly IPlayScreen _play;
    private readonly ITableSound _sound;
    private readonly GameEpoch _epoch;
    private readonly InputGate _gate;
    private readonly MovePlayback _playback;
    private readonly HintPlayer<Hint> _hints;
    private readonly WinShow _win = new();

    /// <summary>Cards whose hint border is on.</summary>
    private readonly List<int> _hinted = [];

    /// <summary>A deal is under way: the stock stays shut until it has landed.</summary>
    private bool _dealing = true;

    /// <summary>The pieces are flying back to the stock before a deal.</summary>
    private bool _gathering;

    /// <param name="stock">The stock and the waste, whose presses the table answers.</param>
    /// <param name="epoch">The games this table has started; the stock's landings belong to them too.</param>
    public TableView(Scene scene, Layout layout, PieceTemplates templates, Stock stock, IPlayScreen play, ITableSound sound, GameEpoch epoch)
    {
        Layout = layout;
        _templates = templates;
        Stock = stock;
        _play = play;
        _sound = sound;
        _epoch = epoch;
        Board = new Board(layout, this, play, Held);
        _gate = new InputGate(AnyInFlight, ApplyInput);
        _playback = new MovePlayback(epoch, _gate);
        _hints = new HintPlayer<Hint>(epoch, HintFlight, ShowOneHint, PutHintBack, HintsPlayed);
        Diamond = new WinDiamond(sound.CardPlaced, play.NewGame);
        stock.Pressed += Draw;
        scene.AddUpdate(this);
        play.MoveCount = 0;
    }

    /// <summary>Raised when the last column of a deal has landed.</summary>
    public event Action? DealLanded;

    public Layout Layout { get; }
    public Board Board { get; }
    public Stock Stock { get; }

    /// <summary>The run in hand: the board model lifts it at a press, the table carries and lets go of it.</summary>
    public HeldRun Held { get; } = new();

    /// <summary>The deal order: deal position i holds <c>Deck[i]</c>.</summary>
    public int[] Deck { get; } = new int[Piles.Cards];

    public Piece[] Pieces { get; private set; } = [];

    /// <summary>The card back of the next deal, written by the card-back settings.</summary>
    public int CardBack { get; set; }

    /// <summary>The diamond the cards fly through after a won game.</summary>
    public WinDiamond Diamond { get; }

    public bool IsShowingWin => _win.IsShowing;

    /// <summary>Cards may take presses now: nothing is in flight and the game is not over.</summary>
    public bool IsInputOpen => _gate.IsOpen;

    public List<int> Waste => Stock.Waste;
    public List<int> StockCards => Stock.Cards;

    /// <summary>Input held off by an animation comes back once no piece is moving any more.</summary>
    public void Update(float deltaTime) => _gate.Update();

    public bool IsFaceUp(int value) => value >= 0 && value < Pieces.Length && Pieces[value].IsFaceUp;

    public void ChangeCardBack(int index)
    {
        CardBack = index;
        CardTable.ChangeBacks(Pieces, index);
        Stock.SetCardBack(index);
    }

    /// <summary>
    /// Puts a piece at rest where the board has it: its slot and place on the board, its place in the waste fan,
    /// or the stock. A carry may have been overtaken by an undo, so the board decides, not the piece.
    /// </summary>
    private void Settle(int v)
    {
        if (Settler.Settle(Pieces, v, Board.Slots)) return;
        var piece = Pieces[v];
        int k = Stock.Waste.IndexOf(v);
        piece.Node.LocalPosition = k >= 0 ? Stock.WastePlace(k, piece.Place) : new Vector3(Layout.StockAnchor, 0);
    }
}
