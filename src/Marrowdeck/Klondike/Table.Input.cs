using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Klondike;

/// <summary>The table's switching of card and stock input, card turns, face states and card backs.</summary>
public sealed partial class Table
{
    /// <summary>The game is over (or a new one is being set up): no card and not the stock take presses.</summary>
    public void BlockAllCard()
    {
        _allBlocked = true;
        _enableWanted = false;
        foreach (var card in Cards) card.TurnInteractable(false);
        m_CardDraw.EnableDraw(false);
    }

    /// <summary>Every card and the stock take presses again; not while the cards fly through the win animation.</summary>
    public void EnablekAllCard()
    {
        if (isShowAnimation) return;
        _allBlocked = false;
        _blocked = false;
        _enableWanted = false;
        foreach (var card in Cards) card.TurnInteractable(true);
        m_CardDraw.EnableDraw(StockMayOpen);
        m_CardDraw.SetUpCardDraw(Cards);
    }

    /// <summary>An animation starts: card and stock presses are held off until <see cref="EnableClick"/> and the pieces have come to rest.</summary>
    public void BlockClick()
    {
        _blocked = true;
        foreach (var card in Cards) card.TurnInteractable(false);
        m_CardDraw.EnableDraw(false);
    }

    /// <summary>Input comes back as soon as no piece is moving; until then the table waits for the last flight.</summary>
    public void EnableClick()
    {
        if (_allBlocked) return;
        _enableWanted = true;
        RestoreInput();
    }

    private void RestoreInput()
    {
        if (!_enableWanted || _allBlocked) return;
        foreach (var card in Cards) if (card.IsAnimating) return;
        _enableWanted = false;
        _blocked = false;
        foreach (var card in Cards) card.TurnInteractable(true);
        m_CardDraw.SetUpCardDraw(Cards);
        m_CardDraw.EnableDraw(StockMayOpen);
    }

    private bool StockMayOpen => !_dealing && IsInputOpen;

    /// <summary>
    /// Turns a card face up with a turn, holding input off meanwhile. A flight of the card (a hint
    /// asked for while the move was landing) goes on under the turn.
    /// </summary>
    public void AnimationCard(int v)
    {
        BlockClick();
        Cards[v].Turn(0, TurnUpHalf).OnComplete(() => FlipCard(v));
    }

    public void FlipCard(int v)
    {
        var card = Cards[v];
        card.Open();
        card.TurnInteractable(false);
        card.Turn(GameData.CARD_SCALE, TurnUpHalf).OnComplete(EnableClick);
    }

    /// <summary>Turns a card face down again, for an undo.</summary>
    public void AnimationUpCard(int v) => Cards[v].TurnOver(false, TurnDownHalf, GameData.CARD_SCALE);

    public bool GetStateCard(int v) => v >= 0 && v < Cards.Length && Cards[v].isFlip;

    public void ChangeCardBack(int index)
    {
        cardBackIndex = index;
        CardTable.ChangeBacks(Cards, index);
        m_CardDraw.SetCardBack(index);
    }
}
