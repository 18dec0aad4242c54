using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Klondike;

/// <summary>
/// The stock, pressed to draw one or three cards into the fanned waste beside it, or to turn the waste
/// back over when it is empty, and the waste, whose newest card is the only playable one. Stock and
/// waste pieces carry slot 12 and keep as their place the index they had in the stock after the deal.
/// The table decides what a press does; the stock keeps the two lists, its picture and their flights.
/// </summary>
public sealed class Stock : IPointerHandler
{
    /// <summary>Presses closer together than this are lost.</summary>
    public const float PressGuard = 0.4f;

    private const float DrawFlight = 0.2f;
    private const float DrawThreeFlight = 0.1f;
    private const float LayoutFlight = 0.2f;
    private const float UndoFlight = 0.1f;
    private const float HalfTurn = 0.05f;
    private const byte EmptyAlpha = 51;

    private readonly Layout _layout;
    private readonly Node _node;
    private readonly ITableSound _sound;
    private readonly GameEpoch _epoch;
    private double _pressOpensAt = double.NegativeInfinity;
    private bool _isEmpty;

    /// <param name="node">The stock object: a sprite, a touch area and optionally a highlight child named "Border".</param>
    /// <param name="emptyPicture">What the stock shows once it has run out.</param>
    /// <param name="backs">The card back choices, which the stock shows while it holds cards.</param>
    public Stock(Node node, string emptyPicture, IReadOnlyList<string> backs, Layout layout, ITableSound sound, GameEpoch epoch)
    {
        Sprite = node.Sprite ?? throw new ArgumentException("The stock needs a sprite.", nameof(node));
        Touch = node.Touch ?? throw new ArgumentException("The stock needs a touch area.", nameof(node));
        Touch.Handler = this;
        Border = node.Find(CardPiece.BorderName);
        _node = node;
        EmptyPicture = emptyPicture;
        Backs = backs;
        _layout = layout;
        _sound = sound;
        _epoch = epoch;
        HideHint();
        node.LocalScale = new Vector3(layout.CardScale, layout.CardScale, 1);
        TakeAnchor();
        ShowBack();
    }

    /// <summary>The stock's sprite lies at the layout's stock anchor, in front of the cards at rest there.</summary>
    public void TakeAnchor() => _node.LocalPosition = new Vector3(_layout.StockAnchor, 1 - Layout.LiftDepth);

    /// <summary>A press on the stock; the table draws or turns the waste over.</summary>
    public event Action? Pressed;

    /// <summary>The stock, bottom first; its last entry is drawn next.</summary>
    public List<int> Cards { get; } = [];

    /// <summary>The waste, oldest first; its last entry is the playable one.</summary>
    public List<int> Waste { get; } = [];

    public Sprite Sprite { get; }
    public TouchArea Touch { get; }

    /// <summary>The highlight shown when a hint points at the stock.</summary>
    public Node? Border { get; }

    public string EmptyPicture { get; }
    public IReadOnlyList<string> Backs { get; }
    public int CardBack { get; private set; }

    /// <summary>The waste's playable card, or −1.</summary>
    public int WasteTop => Waste.Count > 0 ? Waste[^1] : -1;

    public void OnPointerDown(Vector2 world) => Pressed?.Invoke();
    public void OnPointerDrag(Vector2 world) { }
    public void OnPointerUp(Vector2 world) { }

    /// <summary>A new deal's stock; the waste is empty.</summary>
    public void Fill(List<int> cards)
    {
        Waste.Clear();
        Cards.Clear();
        Cards.AddRange(cards);
        if (Cards.Count > 0) ShowBack();
        else ShowEmpty();
    }

    /// <summary>A press counts unless it follows the last one within the guard.</summary>
    public bool TakePress()
    {
        if (Engine.Time < _pressOpensAt) return false;
        _pressOpensAt = Engine.Time + PressGuard;
        return true;
    }

    /// <summary>Draws one or three cards into the waste (one when fewer than three are left); returns the record of the draw.</summary>
    public MoveRecord Draw(DrawMode mode, IReadOnlyList<Piece> pieces) =>
        CardsPerPress(mode, Cards.Count) == 1 ? DrawOne(mode, pieces) : DrawThree(pieces);

    /// <summary>How many cards a press turns with <paramref name="left"/> in the stock: three under draw three while three are left, else one.</summary>
    public static int CardsPerPress(DrawMode mode, int left) => mode == DrawMode.OneCard || left < 3 ? 1 : 3;

    private MoveRecord DrawOne(DrawMode mode, IReadOnlyList<Piece> pieces)
    {
        int i = Cards.Count - 1;
        int v = Cards[i];
        var piece = pieces[v];
        piece.Halt();
        piece.TurnFaceDown();
        Engine.Tweens.Move(piece.Node, new Vector3(_layout.WasteAnchor, i - Piles.StockCards), DrawFlight, Ease.InCubic)
            .OnComplete(_epoch.Guard(() => TurnUp(piece)));
        if (mode == DrawMode.OneCard) _sound.CardPlaced();
        Waste.Add(v);
        Cards.RemoveAt(i);
        var record = new MoveRecord(piece.Place, Piles.Stock, Piles.Stock, v);
        LayWaste(pieces);
        if (Cards.Count == 0) ShowEmpty();
        return record;
    }

    private MoveRecord DrawThree(IReadOnlyList<Piece> pieces)
    {
        var three = new List<int>(3);
        for (int d = 0; d < 3; d++)
        {
            int i = Cards.Count - 1;
            int v = Cards[i];
            var piece = pieces[v];
            piece.Halt();
            piece.TurnFaceUp();
            Engine.Tweens.Move(piece.Node, new Vector3(_layout.WasteAnchor, i - Piles.StockCards), DrawThreeFlight, Ease.InCubic);
            _sound.CardPlaced();
            Waste.Add(v);
            three.Add(v);
            Cards.RemoveAt(i);
        }
        LayWaste(pieces);
        if (Cards.Count == 0) ShowEmpty();
        return new MoveRecord(Cards.Count + 2, Piles.Stock, Piles.Stock, three);
    }

    /// <summary>A drawn card turns over: it narrows to nothing, shows its face, and widens again.</summary>
    private void TurnUp(Piece piece) =>
        piece.Turn(0, HalfTurn).OnComplete(_epoch.Guard(() =>
        {
            piece.IsFaceUp = true;
            piece.Turn(_layout.CardScale, HalfTurn);
        }));

    /// <summary>The waste becomes the stock again, oldest card on top; the stock takes no press until the table lets it.</summary>
    public void TurnWasteOver()
    {
        Touch.Enabled = false;
        Cards.Clear();
        for (int k = Waste.Count - 1; k >= 0; k--) Cards.Add(Waste[k]);
        Waste.Clear();
        if (Cards.Count > 0) ShowBack();
    }

    /// <summary>A waste card was played: it leaves the waste and the rest close up.</summary>
    public void RemoveFromWaste(IReadOnlyList<Piece> pieces, int value)
    {
        Waste.Remove(value);
        LayWaste(pieces);
    }

    /// <summary>Of the waste, only the newest card takes presses: the ones under it are switched off.</summary>
    public void DisableCoveredWaste(IReadOnlyList<Piece> pieces)
    {
        for (int k = 0; k < Waste.Count - 1; k++) pieces[Waste[k]].SetTouchable(false);
    }

    /// <summary>Flies every waste card to its place in the fan.</summary>
    private void LayWaste(IReadOnlyList<Piece> pieces)
    {
        for (int k = 0; k < Waste.Count; k++)
        {
            var piece = pieces[Waste[k]];
            Engine.Tweens.Move(piece.Node, WastePlace(k, piece.Place), LayoutFlight);
        }
    }

    /// <summary>
    /// Where waste card number <paramref name="k"/> (0 the oldest) rests: the three newest fanned to the left of
    /// the anchor, newest on it, older ones hidden under the third. A lone card lies at the depth of its place.
    /// </summary>
    public Vector3 WastePlace(int k, int place)
    {
        int m = Waste.Count;
        var anchor = _layout.WasteAnchor;
        if (m == 1) return new Vector3(anchor, -place);
        int j = Math.Min(m - 1 - k, Piles.WasteShown - 1);
        return new Vector3(anchor.X - j * _layout.WasteFanStep, anchor.Y, -k);
    }

    /// <summary>Plays back the undo of a draw, a turn-over, or a waste card's move.</summary>
    public void Undo(IReadOnlyList<Piece> pieces, MoveRecord record)
    {
        if (record.Place == -1) UndoTurnOver(pieces);
        else if (record.Destination != Piles.Stock) UndoPlayed(pieces, record);
        else UndoDraw(pieces, record);
    }

    private void UndoTurnOver(IReadOnlyList<Piece> pieces)
    {
        Waste.AddRange(Cards);
        Waste.Reverse();
        Cards.Clear();
        foreach (int v in Waste)
        {
            pieces[v].Halt();
            pieces[v].TurnFaceUp();
        }
        LayWaste(pieces);
        ShowEmpty();
    }

    private void UndoPlayed(IReadOnlyList<Piece> pieces, MoveRecord record)
    {
        foreach (int v in record.Cards)
        {
            var piece = pieces[v];
            piece.Halt();
            piece.Slot = record.Source;
            piece.Place = record.Place;
            Engine.Tweens.Move(piece.Node, new Vector3(_layout.WasteAnchor, -record.Place), UndoFlight);
            if (!Waste.Contains(v)) Waste.Add(v);
        }
        LayWaste(pieces);
    }

    /// <summary>Each drawn card flies back and shows its back on arrival; the stock regains its former order.</summary>
    private void UndoDraw(IReadOnlyList<Piece> pieces, MoveRecord record)
    {
        foreach (int v in record.Cards)
        {
            var piece = pieces[v];
            piece.Halt();
            Engine.Tweens.Move(piece.Node, new Vector3(_layout.StockAnchor, 0), UndoFlight)
                .OnComplete(_epoch.Guard(piece.TurnFaceDown));
            if (Waste.Count == 0) continue;
            Cards.Add(Waste[^1]);
            Waste.RemoveAt(Waste.Count - 1);
        }
        if (Cards.Count > 0) ShowBack();
        LayWaste(pieces);
    }

    /// <summary>The stock has run out: it shows the dimmed empty-stock picture.</summary>
    private void ShowEmpty()
    {
        _isEmpty = true;
        Sprite.Picture = EmptyPicture;
        Sprite.Tint = Rgba.White.WithAlpha(EmptyAlpha);
    }

    /// <summary>The stock shows the chosen back at full strength.</summary>
    private void ShowBack()
    {
        _isEmpty = false;
        Sprite.Picture = Backs[CardBack >= 0 && CardBack < Backs.Count ? CardBack : 0];
        Sprite.Tint = Rgba.White;
    }

    public void ShowHint()
    {
        if (Border != null) Border.Active = true;
    }

    public void HideHint()
    {
        if (Border != null) Border.Active = false;
    }

    public void Enable(bool on) => Touch.Enabled = on;

    public void SetCardBack(int index)
    {
        CardBack = index;
        if (!_isEmpty) ShowBack();
    }

    /// <summary>Takes every waste and stock card out, waste first, for the automatic finish.</summary>
    public List<int> TakeAll()
    {
        var all = new List<int>(Waste.Count + Cards.Count);
        all.AddRange(Waste);
        all.AddRange(Cards);
        Waste.Clear();
        Cards.Clear();
        ShowEmpty();
        return all;
    }
}
