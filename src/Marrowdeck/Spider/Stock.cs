using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Spider;

/// <summary>
/// The stock: one pressable card back standing on the rightmost pile of undealt cards. A press asks for a
/// row to be dealt; the table places the sprite and the piles.
/// </summary>
public sealed class Stock : IPointerHandler
{
    private const byte EmptyAlpha = 51;

    private readonly IReadOnlyList<string> _backs;
    private readonly Node? _border;
    private readonly string _emptyPicture;
    private int _back;
    private bool _isEmpty;

    /// <param name="node">The stock object: a sprite, a touch area and optionally a highlight child named "Border".</param>
    /// <param name="emptyPicture">Shown, dimmed, once every row has been dealt.</param>
    public Stock(Node node, IReadOnlyList<string> backs, string emptyPicture, float cardScale)
    {
        _emptyPicture = emptyPicture;
        Node = node;
        Sprite = node.Sprite ?? throw new ArgumentException("The stock needs a sprite.", nameof(node));
        Touch = node.Touch ?? throw new ArgumentException("The stock needs a touch area.", nameof(node));
        Touch.Handler = this;
        _border = node.Find(CardPiece.BorderName);
        _backs = backs;
        HideHint();
        node.LocalScale = new Vector3(cardScale, cardScale, 1);
    }

    public Node Node { get; }
    public Sprite Sprite { get; }
    public TouchArea Touch { get; }

    /// <summary>A press on the stock: the table deals the next row.</summary>
    public event Action? Pressed;

    public void OnPointerDown(Vector2 world) => Pressed?.Invoke();
    public void OnPointerDrag(Vector2 world) { }
    public void OnPointerUp(Vector2 world) { }

    public void Enable(bool on) => Touch.Enabled = on;

    public void SetCardBack(int index)
    {
        _back = index;
        ShowEmpty(_isEmpty);
    }

    /// <summary>The chosen back while rows remain; the dimmed empty-stock picture once all are dealt.</summary>
    public void ShowEmpty(bool isEmpty)
    {
        _isEmpty = isEmpty;
        Sprite.Picture = isEmpty ? _emptyPicture : _backs[_back >= 0 && _back < _backs.Count ? _back : 0];
        Sprite.Tint = isEmpty ? Rgba.White.WithAlpha(EmptyAlpha) : Rgba.White;
    }

    public void HideHint()
    {
        if (_border != null) _border.Active = false;
    }
}
