using Marrowdeck.Play;

namespace Marrowdeck.FreeCell;

/// <summary>The table's actions under the names the play screen and the card-back settings call them by.</summary>
public sealed partial class TableView
{
    void IPlayTable.CHIABAI() => Deal();
    bool IPlayTable.isShowAnimation => IsShowingWin;
    void IPlayTable.ShowAnimationWIn() => ShowWinAnimation();
    void IPlayTable.HandleUndo() => Undo();
    void IPlayTable.BlockAllCard() => BlockAllCards();
    void IPlayTable.EnablekAllCard() => EnableAllCards();

    int ICardBackTable.cardBackIndex
    {
        get => CardBack;
        set => CardBack = value;
    }
}
