using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Play;

/// <summary>
/// Play by keyboard, the same in every game: a focus ring over the piles and cards, moved by the arrows; Enter
/// (or Space, outside a development run, where Space shows a win) takes the focused card and the cards above
/// it, and a second press puts them on the focused pile, as a press and a release of the pointer would;
/// Escape puts a taken run back; D presses the stock. Within a fanned column Up and Down choose among its
/// face-up cards before they leave it for the row above or below. A game says which piles lie in which row,
/// which cards each holds and where an empty one lies; left and right follow the piles' places on screen.
/// </summary>
public abstract class KeyboardPlay : IKeyboardTable
{
    /// <summary>The ring lies in front of every card, a lifted run's too.</summary>
    public const float RingDepth = -500f;

    private readonly PointerBoard _board;
    private readonly Node _ring;
    private readonly float _cardScale;
    private readonly List<int> _row = [];
    private readonly List<int> _nextRow = [];
    private readonly IComparer<int> _byPlace;
    // The focus starts on the tableau, the last row, where play starts.
    private int _rowIndex = int.MaxValue;
    private int _pile;
    private int _card = int.MaxValue;
    private int _taken = -1;
    private bool _shown;

    /// <param name="cardScale">The scale of a piece, which the ring takes to frame one.</param>
    protected KeyboardPlay(Scene scene, PointerBoard board, float cardScale)
    {
        _board = board;
        _byPlace = Comparer<int>.Create((a, b) => PlaceOf(a).X.CompareTo(PlaceOf(b).X));
        _ring = scene.CreateNode("Focus ring").AddSprite(CardPictures.FocusRing);
        _cardScale = cardScale;
        _ring.LocalScale = new Vector3(cardScale, cardScale, 1);
        _ring.Active = false;
    }

    /// <summary>
    /// The piles, row by row from the top; their order within a row does not matter. A pile's number is the
    /// board's slot, so a drop names it; piles the board does not keep (the stock, the waste) have numbers no
    /// destination has, so a run is put back there.
    /// </summary>
    protected abstract IReadOnlyList<IReadOnlyList<int>> Rows { get; }

    /// <summary>The table's pieces, indexed by the ids the piles hold; the table builds them after the deal is set up.</summary>
    protected abstract IReadOnlyList<CardPiece> Pieces { get; }

    /// <summary>The ids of the cards of <paramref name="pile"/> the focus may rest on or that lie under them, bottom first.</summary>
    protected abstract IReadOnlyList<int> CardsOf(int pile);

    /// <summary>Where <paramref name="pile"/> lies when it holds no card.</summary>
    protected abstract Vector2 PlaceOf(int pile);

    /// <summary>A column fans its cards out, so the focus may choose among them; other piles show their top card only.</summary>
    protected abstract bool Fans(int pile);

    /// <summary>The stock's touch area, for a pile that is pressed rather than taken from; null for any other.</summary>
    protected abstract TouchArea? PressedPile(int pile);

    /// <summary>One card's height in world units, by which a taken run hangs below the pile it is over.</summary>
    protected abstract float CardHeight { get; }

    public bool IsHolding => _taken >= 0;

    /// <summary>The pile in focus and the card of it (an index into its cards, −1 when it has none).</summary>
    public (int Pile, int Card) Focus
    {
        get
        {
            int pile = FocusedPile;
            return (pile, CardIndex(pile));
        }
    }

    /// <summary>The ring is in view.</summary>
    public bool IsRingShown => _ring.Active;

    /// <summary>Where the ring's centre lies, in world units.</summary>
    public Vector2 RingAt => new(_ring.LocalPosition.X, _ring.LocalPosition.Y);

    /// <summary>How far the ring is stretched down: 1 on a single card, more down a run.</summary>
    public float RingStretch => _ring.LocalScale.Y / _cardScale;

    public void ReadKeys(bool hasKeys)
    {
        // A run the board let go of meanwhile (an undo, a new deal) is no longer in hand.
        if (_taken >= 0 && _board.RunInHand.Count == 0) _taken = -1;
        var input = Engine.Input;
        if (!hasKeys || input.PointerHeld)
        {
            if (_taken >= 0) PutBack();
            if (input.PointerHeld) _shown = false;
            Place(hasKeys && _shown);
            return;
        }
        bool wasShown = _shown;
        if (input.WasPressed(Key.Left)) Across(-1);
        if (input.WasPressed(Key.Right)) Across(1);
        if (input.WasPressed(Key.Up)) Vertical(-1);
        if (input.WasPressed(Key.Down)) Vertical(1);
        bool choose = input.WasPressed(Key.Enter) || !Engine.DevMode && input.WasPressed(Key.Space);
        // The first key only brings the ring into view, so that a press never acts on a card not yet shown.
        if (choose && wasShown) Choose();
        else if (choose) _shown = true;
        if (input.WasPressed(Key.D)) PressStock();
        if (_taken >= 0 && input.Consume(Key.Escape)) PutBack();
        Place(_shown);
    }

    private int FocusedPile
    {
        get
        {
            var rows = Rows;
            _rowIndex = Math.Clamp(_rowIndex, 0, rows.Count - 1);
            var row = InScreenOrder(rows[_rowIndex], _row);
            _pile = Math.Clamp(_pile, 0, row.Count - 1);
            return row[_pile];
        }
    }

    /// <summary>The card in focus on <paramref name="pile"/>, held to the cards it may rest on; −1 when it has none.</summary>
    private int CardIndex(int pile)
    {
        var cards = CardsOf(pile);
        if (cards.Count == 0) return -1;
        int first = _taken >= 0 || !Fans(pile) ? cards.Count - 1 : FirstChoosable(cards);
        return _card = Math.Clamp(_card, first, cards.Count - 1);
    }

    /// <summary>The lowest card from which every card up to the top is face up.</summary>
    private int FirstChoosable(IReadOnlyList<int> cards)
    {
        int k = cards.Count - 1;
        while (k > 0 && Pieces[cards[k - 1]].IsFaceUp) k--;
        return k;
    }

    /// <summary>The piles of a row from left to right as they lie now (a new window shape may move them), into <paramref name="sorted"/>.</summary>
    private List<int> InScreenOrder(IReadOnlyList<int> row, List<int> sorted)
    {
        sorted.Clear();
        sorted.AddRange(row);
        sorted.Sort(_byPlace);
        return sorted;
    }

    private void Across(int step)
    {
        if (!Reveal()) return;
        int count = Rows[_rowIndex].Count;
        _pile = ((_pile + step) % count + count) % count;
        _card = int.MaxValue;
        Carry();
    }

    /// <summary>Up or down the focused column's face-up cards, and past its end to the nearest pile of the next row.</summary>
    private void Vertical(int step)
    {
        if (!Reveal()) return;
        int pile = FocusedPile;
        int card = CardIndex(pile);
        var cards = CardsOf(pile);
        int first = _taken >= 0 || !Fans(pile) ? cards.Count - 1 : FirstChoosable(cards);
        if (card >= 0 && card + step >= first && card + step < cards.Count)
        {
            _card = card + step;
            return;
        }
        int row = _rowIndex + step;
        if (row < 0 || row >= Rows.Count) return;
        float x = PlaceOf(pile).X;
        var next = InScreenOrder(Rows[row], _nextRow);
        int nearest = 0;
        for (int i = 1; i < next.Count; i++)
            if (MathF.Abs(PlaceOf(next[i]).X - x) < MathF.Abs(PlaceOf(next[nearest]).X - x)) nearest = i;
        _rowIndex = row;
        _pile = nearest;
        // Going up a column starts from its top card, the one a player reaches for first.
        _card = int.MaxValue;
        Carry();
    }

    /// <summary>The first key of a run of them shows where the focus is instead of moving it.</summary>
    private bool Reveal()
    {
        if (_shown) return true;
        _shown = true;
        return false;
    }

    private void Choose()
    {
        int pile = FocusedPile;
        if (_taken >= 0)
        {
            Drop(pile);
            return;
        }
        if (PressedPile(pile) is { } stock)
        {
            PressTouch(stock, PlaceOf(pile));
            return;
        }
        int card = CardIndex(pile);
        if (card < 0) return;
        var piece = Pieces[CardsOf(pile)[card]];
        if (!piece.IsFaceUp || !piece.Touch.Enabled) return;
        var at = PieceAt(piece);
        piece.OnPointerDown(at);
        if (_board.RunInHand.Count == 0)
        {
            // Nothing could be lifted (a Spider column folds instead): the press ends as a click would.
            piece.OnPointerUp(at);
            return;
        }
        _taken = CardsOf(pile)[card];
        Carry();
    }

    private void Drop(int pile)
    {
        var piece = Pieces[_taken];
        _taken = -1;
        _board.DropOn(piece.Slot, piece.Place, piece.Value, pile);
        _card = int.MaxValue;
    }

    private void PutBack()
    {
        var piece = Pieces[_taken];
        _taken = -1;
        _board.DropOn(piece.Slot, piece.Place, piece.Value, NoPile);
    }

    /// <summary>A slot number no board has, for a drop that can only put the run back.</summary>
    private const int NoPile = int.MinValue;

    private void PressStock()
    {
        if (_taken >= 0) return;
        foreach (var row in Rows)
            foreach (int pile in row)
                if (PressedPile(pile) is { } stock) PressTouch(stock, PlaceOf(pile));
    }

    private static void PressTouch(TouchArea touch, Vector2 at)
    {
        if (!touch.Enabled || touch.Handler is not { } handler) return;
        handler.OnPointerDown(at);
        handler.OnPointerUp(at);
    }

    /// <summary>The taken run hangs over the focused pile, a little down and to the side, so both show.</summary>
    private void Carry()
    {
        if (_taken < 0) return;
        var piece = Pieces[_taken];
        var over = FocusPoint(FocusedPile);
        piece.OnPointerDrag(over + new Vector2(CardHeight * 0.12f, -CardHeight * 0.3f));
    }

    /// <summary>The focused card's place, as it moves; an empty pile's own place.</summary>
    private Vector2 FocusPoint(int pile)
    {
        var cards = CardsOf(pile);
        int card = CardIndex(pile);
        if (card < 0) return PlaceOf(pile);
        int id = cards[card];
        // The taken run's own cards are in the air: over its own pile the focus is the card below them.
        if (_taken >= 0 && IsInTakenRun(id))
        {
            int below = card;
            while (below >= 0 && cards[below] != _taken) below--;
            below--;
            return below >= 0 ? PieceAt(Pieces[cards[below]]) : PlaceOf(pile);
        }
        return PieceAt(Pieces[id]);
    }

    private bool IsInTakenRun(int id)
    {
        var taken = Pieces[_taken];
        var piece = Pieces[id];
        return piece.Slot == taken.Slot && piece.Place >= taken.Place;
    }

    private static Vector2 PieceAt(CardPiece piece)
    {
        var p = piece.Node.WorldPosition;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The ring frames the focused card and, in a column, the cards over it down to the column's end: what Enter takes.</summary>
    private void Place(bool show)
    {
        _ring.Active = show;
        if (!show) return;
        int pile = FocusedPile;
        var at = FocusPoint(pile);
        var cards = CardsOf(pile);
        int card = CardIndex(pile);
        float reach = 0;
        if (_taken < 0 && card >= 0 && card < cards.Count - 1) reach = MathF.Max(0, at.Y - PieceAt(Pieces[cards[^1]]).Y);
        _ring.LocalPosition = new Vector3(at.X, at.Y - reach / 2, RingDepth);
        // The ring stands out beyond the card by its margin; only its middle stretches down the run.
        float ringHeight = CardHeight * (CardPictures.Height + 2 * CardPictures.FocusPx) / CardPictures.Height;
        _ring.LocalScale = new Vector3(_cardScale, _cardScale * (1 + reach / ringHeight), 1);
    }
}
