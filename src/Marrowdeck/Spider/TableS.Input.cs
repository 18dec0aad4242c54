using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Spider;

/// <summary>The table's switching of card, stock and button input around actions; card turns, brightness, folds and backs.</summary>
public sealed partial class TableS
{
    /// <summary>Cards lying in columns and the stock take no presses until <see cref="EnableClick"/>; a gesture already begun goes on.</summary>
    public void BlockClick()
    {
        ListCardFlip.Clear();
        ListCardFlip.AddRange(Model.GetListCardFlip());
        foreach (int id in ListCardFlip) Cards[id].TurnInteractable(false);
        m_CardDraw.EnableDraw(false);
    }

    /// <summary>The cards now lying in columns and the stock take presses again; not once the game is over or being set up.</summary>
    public void EnableClick()
    {
        ListCardFlip.Clear();
        if (_allBlocked) return;
        foreach (var ids in Model.IndexDeck)
            foreach (int id in ids) Cards[id].TurnInteractable(true);
        m_CardDraw.EnableDraw(true);
    }

    /// <summary>No card and not the stock take presses: the game is won, or a new one is being set up.</summary>
    public void BlockAllCard()
    {
        _allBlocked = true;
        foreach (var card in Cards) card.TurnInteractable(false);
        m_CardDraw.EnableDraw(false);
    }

    /// <summary>Every card and the stock take presses again; not while the cards fly through the win animation.</summary>
    public void EnablekAllCard()
    {
        if (isShowAnimation) return;
        _allBlocked = false;
        foreach (var card in Cards) card.TurnInteractable(true);
        m_CardDraw.EnableDraw(true);
    }

    /// <summary>A run has been lifted: cards, stock and buttons wait for its release.</summary>
    public void Lift()
    {
        _lifted = true;
        BlockClick();
        PlayScreen.ActiveUI(false);
    }

    /// <summary>An action starts flying: cards, stock and buttons wait for it to land.</summary>
    private void BeginAction()
    {
        _busy = true;
        BlockClick();
        PlayScreen.ActiveUI(false);
    }

    /// <summary>The action has landed and the pieces are at rest: input and buttons come back.</summary>
    private void EndAction()
    {
        _busy = false;
        EnableClick();
        PlayScreen.ActiveUI(true);
    }

    public void DisableDragCard(int id, bool on) => Cards[id].isDrag = on;

    /// <summary>Column places <paramref name="f"/> up to <paramref name="s"/> − 1 are greyed (they cannot be lifted), the rest of the column full colour.</summary>
    public void ShowCardEnable(List<int> ids, int f, int s)
    {
        for (int k = 0; k < ids.Count; k++) Cards[ids[k]].ShowEnableClick(k < f || k >= s);
    }

    /// <summary>The face-up cards of a column go at once to their places for its fold state, keeping their depth.</summary>
    public void CloseCollum(int c, List<int> ids, int f)
    {
        for (int k = f; k < ids.Count; k++)
        {
            var node = Cards[ids[k]].m_Transform;
            if (Cards[ids[k]].IsAnimating && !Cards[ids[k]].IsTurning) continue;
            var at = Model.CardPosition(c, k);
            node.LocalPosition = new Vector3(at.X, at.Y, node.LocalPosition.Z);
        }
    }

    /// <summary>Turns a card face up: it narrows to nothing, shows its face, and widens again.</summary>
    public void AnimationCard(int id) => Cards[id].TurnOver(true, TurnUpHalf, GameDataS.CARD_SCALE);

    /// <summary>Turns a card face down again, for an undo.</summary>
    public void AnimationUpCard(int id) => Cards[id].TurnOver(false, TurnDownHalf, GameDataS.CARD_SCALE);

    public void ChangeCardBack(int index)
    {
        cardBackIndex = index;
        CardTable.ChangeBacks(Cards, index);
        m_CardDraw.SetCardBack(index);
    }
}
