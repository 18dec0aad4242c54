using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Cards;

/// <summary>
/// The on-screen object of one card, shared by the three games: its picture (face or back), touch area,
/// hint border and bookkeeping (value, slot, place, face). Setting a property redraws or repositions the
/// piece at once. Each game's piece adds where a slot and place put it and which board model hears its
/// presses; a face-down piece never forwards a press.
/// </summary>
public abstract class CardPiece : IPointerHandler
{
    /// <summary>Name of the template child that carries the hint border.</summary>
    public const string BorderName = "Border";

    /// <summary>
    /// How far, in world units, the pointer must travel from the press before the piece counts as dragged.
    /// A mouse click is held for a few frames and may jitter a pixel or two; it must stay a tap.
    /// </summary>
    public const float DragSlop = 0.15f;

    private Vector2 _pressedAt;
    private bool _dragging;
    private Tween? _turn;

    /// <summary>The press of the gesture under way reached the board model.</summary>
    private bool _held;

    /// <summary>The face pictures, indexed by card value.</summary>
    public readonly IReadOnlyList<string> Faces;

    /// <summary>The card back choices.</summary>
    public readonly IReadOnlyList<string> Backs;

    public int BackIndex;
    public readonly Sprite Background;
    public readonly TouchArea Touch;
    public readonly Node? Border;
    public readonly Node Node;

    /// <summary>The anchor of the piece's slot, from which its resting place is computed.</summary>
    public Vector3 Position;

    protected int _value;
    protected int _place = -1;
    protected int _slot;
    protected bool _faceUp;

    /// <param name="node">A clone of the piece template: a sprite, a touch area and optionally a "Border" child.</param>
    protected CardPiece(Node node, IReadOnlyList<string> faces, IReadOnlyList<string> backs, int startSlot)
    {
        Node = node;
        Faces = faces;
        Backs = backs;
        Background = node.Sprite ?? throw new ArgumentException("A card piece needs a sprite.", nameof(node));
        Touch = node.Touch ?? throw new ArgumentException("A card piece needs a touch area.", nameof(node));
        Touch.Handler = this;
        Border = node.Find(BorderName);
        _slot = startSlot;
        HideHint();
    }

    public int Value
    {
        get => _value;
        set { _value = value; Redraw(); }
    }

    public int Place
    {
        get => _place;
        set { _place = value; Reposition(); }
    }

    public int Slot
    {
        get => _slot;
        set { _slot = value; OnSlotChanged(); }
    }

    public bool IsFaceUp
    {
        get => _faceUp;
        set { _faceUp = value; RedrawBack(); }
    }

    /// <summary>Takes the anchor of the piece's slot into <see cref="Position"/> without moving the piece.</summary>
    public abstract void TakeSlotAnchor();

    /// <summary>Puts the piece at rest for its slot and place.</summary>
    public abstract void Reposition();

    /// <summary>Back to the waiting state before a deal.</summary>
    public abstract void ResetForDeal();

    /// <summary>What a new slot number does besides being stored; the games that place by slot take its anchor.</summary>
    protected virtual void OnSlotChanged() => TakeSlotAnchor();

    public void Redraw() => Background.Picture = Faces[_value];

    /// <summary>The face when face up, else the chosen back (the first one when the choice is out of range).</summary>
    public void RedrawBack() =>
        Background.Picture = _faceUp ? Faces[_value] : Backs[BackIndex >= 0 && BackIndex < Backs.Count ? BackIndex : 0];

    public virtual void TurnFaceUp() => IsFaceUp = true;

    public virtual void TurnFaceDown() => IsFaceUp = false;

    /// <summary>The new back shows at the next <see cref="RedrawBack"/>.</summary>
    public void SetBack(int index) => BackIndex = index;

    public void SetTouchable(bool on) => Touch.Enabled = on;

    /// <summary>Tint of a piece that can be lifted (full colour) or cannot (greyed), for the games that show it.</summary>
    public void ShowLiftable(bool isShow) => Background.Tint = isShow ? Rgba.White : Dimmed;

    public bool IsDimmed => Background.Tint == Dimmed;

    private static readonly Rgba Dimmed = new(175, 175, 175);

    /// <summary>
    /// Stops every animation of the piece, before another one takes it over, and gives back the width
    /// a cancelled turn may have left narrowed (a piece is as wide as it is tall in scale).
    /// </summary>
    public void Halt()
    {
        Engine.Tweens.Cancel(Node);
        FullWidth();
    }

    /// <summary>
    /// Tweens the piece's width, one half of a turn. A turn already under way stops; a flight goes on,
    /// so a card can turn over while it flies.
    /// </summary>
    public Tween Turn(float width, float duration)
    {
        HaltTurn();
        return _turn = Engine.Tweens.ScaleX(Node, width, duration);
    }

    /// <summary>
    /// Turns the piece over: it narrows to nothing in <paramref name="half"/> seconds, shows its face or its
    /// back, and widens again to <paramref name="fullWidth"/>; <paramref name="turned"/> runs when it is whole.
    /// </summary>
    public void TurnOver(bool faceUp, float half, float fullWidth, Action? turned = null)
    {
        Turn(0, half).OnComplete(() =>
        {
            if (faceUp) TurnFaceUp();
            else TurnFaceDown();
            var widen = Turn(fullWidth, half);
            if (turned != null) widen.OnComplete(turned);
        });
    }

    /// <summary>Stops a turn under way, without its completion, and gives back the full width.</summary>
    private void HaltTurn()
    {
        if (_turn is { Running: true })
        {
            _turn.Cancel();
            FullWidth();
        }
        _turn = null;
    }

    private void FullWidth()
    {
        var s = Node.LocalScale;
        Node.LocalScale = s with { X = s.Y };
    }

    /// <summary>The piece is being moved, turned or lifted by an animation.</summary>
    public bool IsAnimating => Engine.Tweens.IsTweening(Node);

    /// <summary>The piece is turning over (it may be flying as well).</summary>
    public bool IsTurning => _turn is { Running: true };

    public void ShowHint()
    {
        if (Border != null) Border.Active = true;
    }

    public void HideHint()
    {
        if (Border != null) Border.Active = false;
    }

    /// <summary>
    /// Where the press took the piece, from the pointer to the piece's centre: a carried run keeps it, so
    /// the card stays under the pointer at the spot it was taken by instead of jumping to its centre.
    /// </summary>
    public Vector2 Grip { get; private set; }

    /// <summary>The board model this piece's presses go to, which tells a double click's second press.</summary>
    protected virtual PointerBoard? Board => null;

    /// <summary>
    /// The second press of a double click that has already sent a card home is the end of that click, not a
    /// press on whatever card came to lie under it.
    /// </summary>
    public void OnPointerDown(Vector2 world)
    {
        _pressedAt = world;
        _dragging = false;
        Grip = PieceXY - world;
        _held = _faceUp && Board?.EndsDoubleClick(world) != true;
        if (!_held) return;
        Board?.NotePress(world);
        Pressed(PieceXY);
    }

    public void OnPointerDrag(Vector2 world)
    {
        if (!_dragging && Vector2.Distance(world, _pressedAt) < DragSlop) return;
        _dragging = true;
        if (_held && _faceUp) Dragged(world);
    }

    /// <summary>
    /// A press that was passed on always has its release passed on, even if the piece has turned face
    /// down meanwhile (an undo under the held card): the board model would otherwise wait for it for good.
    /// </summary>
    public void OnPointerUp(Vector2 world)
    {
        if (!_held) return;
        _held = false;
        Released(PieceXY);
    }

    /// <summary>The piece's own x and y, which the board models judge a tap by.</summary>
    protected Vector2 PieceXY => new(Node.LocalPosition.X, Node.LocalPosition.Y);

    /// <summary>A press on the face-up piece, with the piece's position.</summary>
    protected abstract void Pressed(Vector2 piece);

    /// <summary>A drag event, with the pointer's world position.</summary>
    protected abstract void Dragged(Vector2 pointer);

    /// <summary>The release, with the piece's position.</summary>
    protected abstract void Released(Vector2 piece);
}
