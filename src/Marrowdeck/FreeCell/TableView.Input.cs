using Marrowdeck.Cards;

namespace Marrowdeck.FreeCell;

/// <summary>The table's switching of card input, the movable marks and the card backs.</summary>
public sealed partial class TableView
{
    private bool _blocked;
    private bool _enableWanted;

    /// <summary>Cards may take presses now: no animation holds input off and the game is not over.</summary>
    public bool IsInputOpen => !_blocked;

    /// <summary>No card takes presses, until the next <see cref="EnablekAllCard"/>.</summary>
    public void BlockAllCard()
    {
        _blocked = true;
        _enableWanted = false;
        foreach (var card in Cards) card.TurnInteractable(false);
    }

    /// <summary>
    /// Every card takes presses again as soon as no piece is moving (until then the table waits for the last
    /// flight); not while the cards fly through the win ring.
    /// </summary>
    public void EnablekAllCard()
    {
        if (isShowAnimation) return;
        _enableWanted = true;
        RestoreInput();
    }

    private void RestoreInput()
    {
        if (!_enableWanted) return;
        foreach (var card in Cards) if (card.IsAnimating) return;
        _enableWanted = false;
        _blocked = false;
        foreach (var card in Cards) card.TurnInteractable(true);
    }

    /// <summary>The cards of <paramref name="enable"/> at full brightness, those of <paramref name="disable"/> dimmed.</summary>
    public void ShowCardEnable(List<int> enable, List<int> disable)
    {
        foreach (int v in enable) Cards[v].ShowEnableClick(true);
        foreach (int v in disable) Cards[v].ShowEnableClick(false);
    }

    public void ChangeCardBack(int index)
    {
        cardBackIndex = index;
        CardTable.ChangeBacks(Cards, index);
    }
}
