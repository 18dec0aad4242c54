using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Klondike;

/// <summary>The table's carrying of held cards, move flights and settling, putting refused runs back, and the stock's presses.</summary>
public sealed partial class Table
{
    /// <summary>Carries the held cards under the pointer; the first drag event of a carry lifts them in front of everything.</summary>
    public void DragCard(Vector2 position) =>
        isDrag = CardTable.Carry(Cards, Result, position, GameData.CARD_RATIO, GameData.DEPT, isDrag);

    /// <summary>
    /// Flies the carried cards to slot <paramref name="collum"/> from place <paramref name="index"/>. A card from
    /// the waste (<paramref name="value"/> ≥ 0) leaves it now, as it has left the board's lists; the uncovered
    /// card <paramref name="cardflip"/> (≥ 0) is turned up when the cards land.
    /// </summary>
    public void Handle_OnCardEndDrag(Vector2 position, int collum, int index, int cardflip, int value)
    {
        var moving = new List<int>(Result);
        ResetResult();
        if (value >= 0) m_CardDraw.RemoveCard(Cards, value);
        MoveCardResultToCollum(position, collum, index, cardflip, moving);
    }

    private void MoveCardResultToCollum(Vector2 position, int collum, int index, int cardflip, List<int> moving)
    {
        BlockClick();
        float t = MoveFlight;
        for (int k = 0; k < moving.Count; k++)
        {
            t += MoveFlightStep;
            var card = Cards[moving[k]];
            card.Halt();
            float y = collum < GameData.NUMBER_COLLUM ? position.Y - (k + index) * GameData.CARD_RATIO : position.Y;
            var flight = Engine.Tweens.Move(card.m_Transform, new Vector3(position.X, y, InFlight(k)), t);
            Audio.PlaySoundSortCard();
            if (k == moving.Count - 1) flight.OnComplete(() => SetAttributeCardResult(collum, index, cardflip, moving));
        }
        if (moving.Count == 0) SetAttributeCardResult(collum, index, cardflip, moving);
    }

    /// <summary>Depth of the k-th card of a flying run: in front of every card at rest, so it passes over the columns; landing gives it its own.</summary>
    private static float InFlight(int k) => -GameData.DEPT - k;

    /// <summary>The landed cards take their slot and places; the card the move uncovered is turned up.</summary>
    public void SetAttributeCardResult(int collum, int index, int cardflip, List<int> moving)
    {
        for (int k = 0; k < moving.Count; k++)
        {
            var card = Cards[moving[k]];
            card.Collum = collum;
            card.Index = index + k;
        }
        if (cardflip >= 0) AnimationCard(cardflip);
        EnableClick();
    }

    /// <summary>
    /// A refused drop: the carried cards snap back to where the board has them, with the wrong-move sound.
    /// A card an undo is flying back meanwhile settles when it lands; one that is only turning settles now.
    /// </summary>
    public void Handle_OnCardEndDrag(Vector2 position, int index, int collum)
    {
        foreach (int v in Result)
        {
            if (!Cards[v].IsAnimating || Cards[v].IsTurning) SettleCard(v);
            Audio.PlaySoundWrong();
        }
        ResetResult();
    }

    public void ResetResult()
    {
        Result.Clear();
        isDrag = false;
    }

    /// <summary>
    /// Puts a piece at rest where the board has it: its slot and place on the board, its place in the waste fan,
    /// or the stock. A carry may have been overtaken by an undo, so the board decides, not the piece.
    /// </summary>
    private void SettleCard(int v)
    {
        var card = Cards[v];
        var board = Model.GetAllCollums();
        for (int s = 0; s < board.Length; s++)
        {
            int place = board[s].IndexOf(v);
            if (place < 0) continue;
            card.Collum = s;
            card.Index = place;
            return;
        }
        var waste = m_CardDraw.GetListCardDrawed();
        int k = waste.IndexOf(v);
        card.m_Transform.LocalPosition = k >= 0 ? m_CardDraw.WastePlace(k, card.Index) : new Vector3(PositionOrigin, 0);
    }

    public void DrawCard()
    {
        HideHint();
        m_CardDraw.Draw(GameData.MODEDRAW, Cards);
    }

    /// <summary>The waste has been turned over: its pieces show their backs at the stock. Only their own flights stop.</summary>
    public void ResetCard(List<int> list)
    {
        foreach (int v in list)
        {
            var card = Cards[v];
            card.Halt();
            card.Default();
            card.m_Transform.LocalPosition = new Vector3(PositionOrigin, 0);
        }
        m_CardDraw.EnableDraw(StockMayOpen);
    }

    public List<int> GetListCarDrawed() => m_CardDraw.GetListCardDrawed();
    public List<int> GetListCardResult() => m_CardDraw.GetListCardResult();
    public List<int> GetListCardDraw() => m_CardDraw.GetListCardDraw();
}
