using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.Klondike;

/// <summary>
/// The stock, pressed to draw one or three cards into the fanned waste beside it, or to turn the waste
/// back over when it is empty, and the waste, whose newest card is the only playable one. Stock and
/// waste pieces carry slot 12 and keep as their place the index they had in the stock after the deal.
/// </summary>
public sealed class DrawCard : IPointerHandler
{
    /// <summary>Presses closer together than this are lost.</summary>
    public const float PRESS_GUARD = 0.4f;

    private const float DrawFlight = 0.2f;
    private const float DrawThreeFlight = 0.1f;
    private const float LayoutFlight = 0.2f;
    private const float HalfTurn = 0.05f;
    private const byte EmptyAlpha = 51;

    /// <summary>The stock, bottom first; its last entry is drawn next.</summary>
    public readonly List<int> ListCardResult = [];

    /// <summary>The waste, oldest first; its last entry is the playable one.</summary>
    public readonly List<int> ListCardDrawed = [];

    public Vector2 OriginPosition;
    public Vector2 DrawPosition;
    public readonly Sprite m_SpriteRender;

    /// <summary>The stock's own pictures; entry 1 is the empty-stock picture.</summary>
    public readonly IReadOnlyList<string> m_Background;

    public readonly IReadOnlyList<string> CardBacks;
    public int CardBackIndex;
    public readonly TouchArea m_Box;

    /// <summary>The highlight shown when a hint points at the stock.</summary>
    public readonly Node? m_Border;

    private readonly Node _node;
    private double _pressOpensAt = double.NegativeInfinity;
    private bool _isEmpty;

    /// <param name="node">The stock object: a sprite, a touch area and optionally a highlight child named "Border".</param>
    public DrawCard(Node node, IReadOnlyList<string> background, IReadOnlyList<string> backs)
    {
        _node = node;
        m_SpriteRender = node.Sprite ?? throw new ArgumentException("The stock needs a sprite.", nameof(node));
        m_Box = node.Touch ?? throw new ArgumentException("The stock needs a touch area.", nameof(node));
        m_Box.Handler = this;
        m_Border = node.Find(CardPiece.BorderName);
        m_Background = background;
        CardBacks = backs;
        TurnOffShowHint();
    }

    private static Compute Model => Compute.GetInstance();
    private static AudioController Audio => AudioController.instance;

    /// <summary>Takes its size and place from the screen metrics and the board layout.</summary>
    public void Start()
    {
        _node.LocalScale = new Vector3(GameData.CARD_SCALE, GameData.CARD_SCALE, 1);
        OriginPosition = Model.PositionOrigin;
        DrawPosition = Model.PositionDraw;
        _node.LocalPosition = new Vector3(OriginPosition, 1 - GameData.DEPT);
        ResetCardDraw();
    }

    public void OnPointerDown(Vector2 world) => Table.GetInstance().DrawCard();
    public void OnPointerDrag(Vector2 world) { }
    public void OnPointerUp(Vector2 world) { }

    public void InitCardDraw(List<int> list)
    {
        ListCardDrawed.Clear();
        ListCardResult.Clear();
        ListCardResult.AddRange(list);
        if (ListCardResult.Count > 0) ResetCardDraw();
        else EndDraw();
    }

    /// <summary>One press: draw one or three cards, or turn the waste over when the stock is empty.</summary>
    public void Draw(GameData.eModeDraw mode, Card[] Cards)
    {
        if (Engine.Time < _pressOpensAt) return;
        _pressOpensAt = Engine.Time + PRESS_GUARD;
        Model.StartTimeOnFirstTouch();
        int n = ListCardResult.Count;
        if (n == 0)
        {
            Model.AddUndo(-1, Compute.STOCK, Compute.STOCK, -1);
            Reset();
        }
        else if (mode == GameData.eModeDraw.OneCard || n < 3) DrawOne(mode, Cards);
        else DrawThree(Cards);
    }

    private void DrawOne(GameData.eModeDraw mode, Card[] Cards)
    {
        CountMove();
        int i = ListCardResult.Count - 1;
        int v = ListCardResult[i];
        var card = Cards[v];
        card.Halt();
        card.Default();
        Engine.Tweens.Move(card.m_Transform, new Vector3(DrawPosition, i - GameData.NUMBER_CARDDRAW), DrawFlight, Ease.InCubic)
            .OnComplete(() => AnimationCard(Cards, v, true));
        if (mode == GameData.eModeDraw.OneCard) Audio.PlaySoundSortCard();
        ListCardDrawed.Add(v);
        ListCardResult.RemoveAt(i);
        Model.AddUndo(card.Index, Compute.STOCK, Compute.STOCK, v);
        SortListCardDraw(Cards);
        if (ListCardResult.Count == 0) EndDraw();
    }

    private void DrawThree(Card[] Cards)
    {
        var three = new List<int>(3);
        for (int d = 0; d < 3; d++)
        {
            int i = ListCardResult.Count - 1;
            int v = ListCardResult[i];
            var card = Cards[v];
            card.Halt();
            card.Open();
            Engine.Tweens.Move(card.m_Transform, new Vector3(DrawPosition, i - GameData.NUMBER_CARDDRAW), DrawThreeFlight, Ease.InCubic);
            Audio.PlaySoundSortCard();
            ListCardDrawed.Add(v);
            three.Add(v);
            ListCardResult.RemoveAt(i);
        }
        SortListCardDraw(Cards);
        if (ListCardResult.Count == 0) EndDraw();
        Model.AddUndo(ListCardResult.Count + 2, Compute.STOCK, Compute.STOCK, three);
        CountMove();
    }

    /// <summary>The waste becomes the stock again, oldest card on top.</summary>
    public void Reset()
    {
        m_Box.Enabled = false;
        ListCardResult.Clear();
        for (int k = ListCardDrawed.Count - 1; k >= 0; k--) ListCardResult.Add(ListCardDrawed[k]);
        ListCardDrawed.Clear();
        if (ListCardResult.Count > 0) ResetCardDraw();
        Table.GetInstance().ResetCard(ListCardResult);
    }

    /// <summary>A waste card was played: it leaves the waste and the rest close up.</summary>
    public void RemoveCard(Card[] Cards, int value)
    {
        ListCardDrawed.Remove(value);
        SetUpCardDraw(Cards);
        SortCardDraw(Cards);
    }

    /// <summary>Only the newest waste card takes presses, and only while the table lets cards be pressed.</summary>
    public void SetUpCardDraw(Card[] Cards)
    {
        int m = ListCardDrawed.Count;
        for (int k = 0; k < m - 1; k++) Cards[ListCardDrawed[k]].TurnInteractable(false);
        if (m > 0) Cards[ListCardDrawed[m - 1]].TurnInteractable(Table.GetInstance().IsInputOpen);
    }

    /// <summary>Flies every waste card to its place in the fan.</summary>
    public void SortCardDraw(Card[] Cards)
    {
        int m = ListCardDrawed.Count;
        for (int k = 0; k < m; k++)
        {
            var card = Cards[ListCardDrawed[k]];
            Engine.Tweens.Move(card.m_Transform, WastePlace(k, card.Index), LayoutFlight);
        }
    }

    public void SortListCardDraw(Card[] Cards)
    {
        SortCardDraw(Cards);
        SetUpCardDraw(Cards);
    }

    /// <summary>
    /// Where waste card number <paramref name="k"/> (0 the oldest) rests: the three newest fanned to the left of
    /// the anchor, newest on it, older ones hidden under the third. A lone card lies at the depth of its place.
    /// </summary>
    public Vector3 WastePlace(int k, int place)
    {
        int m = ListCardDrawed.Count;
        if (m == 1) return new Vector3(DrawPosition, -place);
        int j = Math.Min(m - 1 - k, GameData.LIMIT_CARDDRAWSHOW - 1);
        return new Vector3(DrawPosition.X - j * GameData.CARDDRAW_RATIO, DrawPosition.Y, -k);
    }

    /// <summary>Turns a drawn card over: it narrows to nothing, changes face, and widens again.</summary>
    public void AnimationCard(Card[] Cards, int value, bool isDraw)
    {
        Cards[value].Turn(0, HalfTurn).OnComplete(() => FlipCard(Cards, value, isDraw));
    }

    private static void FlipCard(Card[] Cards, int value, bool isDraw)
    {
        var card = Cards[value];
        card.isFlip = isDraw;
        card.Turn(GameData.CARD_SCALE, HalfTurn);
    }

    /// <summary>Plays back the undo of a draw, a turn-over, or a waste card's move.</summary>
    public void Undo(Card[] Cards, Undo undo)
    {
        if (undo.Index == -1) UndoTurnOver(Cards);
        else if (undo.CollumDes != Compute.STOCK) UndoPlayed(Cards, undo);
        else UndoDraw(Cards, undo);
    }

    private void UndoTurnOver(Card[] Cards)
    {
        ListCardDrawed.AddRange(ListCardResult);
        ListCardDrawed.Reverse();
        ListCardResult.Clear();
        foreach (int v in ListCardDrawed)
        {
            Cards[v].Halt();
            Cards[v].Open();
        }
        SortListCardDraw(Cards);
        EndDraw();
    }

    private void UndoPlayed(Card[] Cards, Undo undo)
    {
        foreach (int v in undo.ListCard)
        {
            var card = Cards[v];
            card.Halt();
            card.Collum = undo.Collum;
            card.Index = undo.Index;
            Engine.Tweens.Move(card.m_Transform, new Vector3(DrawPosition, -undo.Index), GameData.TIME_MOVEDRAW);
            if (!ListCardDrawed.Contains(v)) ListCardDrawed.Add(v);
        }
        SortListCardDraw(Cards);
    }

    /// <summary>Each drawn card flies back and shows its back on arrival; the stock regains its former order.</summary>
    private void UndoDraw(Card[] Cards, Undo undo)
    {
        foreach (int v in undo.ListCard)
        {
            var card = Cards[v];
            card.Halt();
            Engine.Tweens.Move(card.m_Transform, new Vector3(OriginPosition, 0), GameData.TIME_MOVEDRAW)
                .OnComplete(card.Default);
            if (ListCardDrawed.Count == 0) continue;
            ListCardResult.Add(ListCardDrawed[^1]);
            ListCardDrawed.RemoveAt(ListCardDrawed.Count - 1);
        }
        if (ListCardResult.Count > 0) ResetCardDraw();
        SortListCardDraw(Cards);
    }

    /// <summary>The stock has run out: it shows the dimmed empty-stock picture.</summary>
    public void EndDraw()
    {
        _isEmpty = true;
        m_SpriteRender.Picture = m_Background[1];
        m_SpriteRender.Tint = Rgba.White.WithAlpha(EmptyAlpha);
    }

    /// <summary>The stock shows the chosen back at full strength.</summary>
    public void ResetCardDraw()
    {
        _isEmpty = false;
        m_SpriteRender.Picture = CardBacks[CardBackIndex >= 0 && CardBackIndex < CardBacks.Count ? CardBackIndex : 0];
        m_SpriteRender.Tint = Rgba.White;
    }

    public void ShowHintDraw()
    {
        if (m_Border != null) m_Border.Active = true;
    }

    public void TurnOffShowHint()
    {
        if (m_Border != null) m_Border.Active = false;
    }

    public void EnableDraw(bool on) => m_Box.Enabled = on;

    public void SetCardBack(int index)
    {
        CardBackIndex = index;
        if (!_isEmpty) ResetCardDraw();
    }

    public List<int> GetListCardResult() => ListCardResult;
    public List<int> GetListCardDrawed() => ListCardDrawed;
    public int GetLastCardDrawed() => ListCardDrawed.Count > 0 ? ListCardDrawed[^1] : -1;

    /// <summary>Takes every waste and stock card out, waste first, for the automatic finish.</summary>
    public List<int> GetListCardDraw()
    {
        var all = new List<int>(ListCardDrawed.Count + ListCardResult.Count);
        all.AddRange(ListCardDrawed);
        all.AddRange(ListCardResult);
        ListCardDrawed.Clear();
        ListCardResult.Clear();
        EndDraw();
        return all;
    }

    private static void CountMove() => Table.GetInstance().PlayScreen.MoveCount += 1;
}
