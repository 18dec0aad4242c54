using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Spider;

/// <summary>
/// The stock: one pressable card back standing on the rightmost pile of undealt cards. A press deals a row;
/// the table places the sprite and the piles.
/// </summary>
public sealed class DrawCardS : IPointerHandler
{
    public readonly Sprite m_SpriteRender;
    public readonly IReadOnlyList<string> CardBacks;
    public int CardBackIndex;
    public readonly TouchArea m_Box;

    /// <summary>The highlight frame.</summary>
    public readonly Node? m_Border;

    public readonly Node m_Transform;

    private readonly string _emptyPicture;
    private bool _isEmpty;

    /// <param name="node">The stock object: a sprite, a touch area and optionally a highlight child named "Border".</param>
    /// <param name="emptyPicture">Shown, dimmed, once every row has been dealt.</param>
    public DrawCardS(Node node, IReadOnlyList<string> backs, string emptyPicture)
    {
        _emptyPicture = emptyPicture;
        m_Transform = node;
        m_SpriteRender = node.Sprite ?? throw new ArgumentException("The stock needs a sprite.", nameof(node));
        m_Box = node.Touch ?? throw new ArgumentException("The stock needs a touch area.", nameof(node));
        m_Box.Handler = this;
        m_Border = node.Find(CardPiece.BorderName);
        CardBacks = backs;
        TurnOffShowHint();
    }

    public void Start() => m_Transform.LocalScale = new Vector3(GameDataS.CARD_SCALE, GameDataS.CARD_SCALE, 1);

    public void OnPointerDown(Vector2 world) => TableS.GetInstance().DrawCard();
    public void OnPointerDrag(Vector2 world) { }
    public void OnPointerUp(Vector2 world) { }

    public void EnableDraw(bool on) => m_Box.Enabled = on;

    public void SetCardBack(int index)
    {
        CardBackIndex = index;
        ShowEmpty(_isEmpty);
    }

    /// <summary>The chosen back while rows remain; the dimmed empty-stock picture once all are dealt.</summary>
    public void ShowEmpty(bool isEmpty)
    {
        _isEmpty = isEmpty;
        m_SpriteRender.Picture = isEmpty ? _emptyPicture : CardBacks[CardBackIndex >= 0 && CardBackIndex < CardBacks.Count ? CardBackIndex : 0];
        m_SpriteRender.Tint = isEmpty ? Rgba.White.WithAlpha(EmptyAlpha) : Rgba.White;
    }

    private const byte EmptyAlpha = 51;

    public void TurnOffShowHint()
    {
        if (m_Border != null) m_Border.Active = false;
    }
}
