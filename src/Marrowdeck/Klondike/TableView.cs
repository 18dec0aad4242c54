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
public sealed partial class TableView : TableViewBase<Piece, Hint>, IPlayTable, ITableView
{
    private const float TurnUpHalf = 0.15f;
    private const float TurnDownHalf = 0.1f;
    private const float UndoFlight = 0.1f;
    private const float AutoWinStep = 0.02f;

    private readonly PieceTemplates _templates;
    private readonly Node[] _markers = new Node[Piles.BoardSlots];
    private readonly IPlayScreen _play;
    private readonly ITableSound _sound;

    /// <summary>A deal is under way: the stock stays shut until it has landed.</summary>
    private bool _dealing = true;

    /// <summary>The pieces are flying back to the stock before a deal.</summary>
    private bool _gathering;

    /// <param name="stock">The stock and the waste, whose presses the table answers.</param>
    /// <param name="epoch">The games this table has started; the stock's landings belong to them too.</param>
    public TableView(Scene scene, Layout layout, PieceTemplates templates, Stock stock, IPlayScreen play, ITableSound sound, GameEpoch epoch)
        : base(epoch)
    {
        Layout = layout;
        _templates = templates;
        Stock = stock;
        _play = play;
        _sound = sound;
        Board = new Board(layout, this, play, Held);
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

    /// <summary>The deal order: deal position i holds <c>Deck[i]</c>.</summary>
    public int[] Deck { get; } = new int[Piles.Cards];

    /// <summary>The diamond the cards fly through after a won game.</summary>
    public WinDiamond Diamond { get; }

    /// <summary>Cards may take presses now: nothing is in flight and the game is not over.</summary>
    public bool IsInputOpen => Gate.IsOpen;

    /// <summary>The cards are being gathered or dealt.</summary>
    public bool IsDealing => _dealing;

    public List<int> Waste => Stock.Waste;
    public List<int> StockCards => Stock.Cards;

    public bool IsFaceUp(int value) => value >= 0 && value < Pieces.Length && Pieces[value].IsFaceUp;

    public override void ChangeCardBack(int index)
    {
        base.ChangeCardBack(index);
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
