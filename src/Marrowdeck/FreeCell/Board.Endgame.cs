using Marrowdeck.Cards;

namespace Marrowdeck.FreeCell;

/// <summary>The board model's undo, the movable marks with the automatic-finish offer, the finish's data and the win.</summary>
public sealed partial class Board
{
    /// <summary>Takes back the newest move; an undo counts as a move. Nothing happens when there is none.</summary>
    public void Undo()
    {
        if (m_Undo.Count == 0) return;
        Links.MoveCount += 1;
        Links.HideHint();
        var r = m_Undo[^1];
        Collums[r.Collum].AddRange(r.ListCard);
        var dest = Collums[r.CollumDes];
        dest.RemoveRange(dest.Count - r.ListCard.Count, r.ListCard.Count);
        Links.PlayUndo(r, -1, false);
        ResetResult();
        UpdateAllCollum();
        m_Undo.RemoveAt(m_Undo.Count - 1);
    }

    /// <summary>
    /// Marks each column's liftable part bright and the cards below it dim, and counts those. When none is
    /// left, every column is one liftable run: the automatic finish is offered, once per game.
    /// </summary>
    public void ShowCardEnable()
    {
        NumberEnable = 0;
        for (int c = 0; c < GameDataF.NUMBER_COLLUM; c++) ShowCardEnable(c);
        if (NumberEnable != 0 || isAuto) return;
        isAuto = true;
        Links.ShowAutoWin();
    }

    /// <summary>The movable marks of one column, adding its dimmed cards to <see cref="NumberEnable"/>.</summary>
    public void ShowCardEnable(int collum)
    {
        var list = Collums[collum];
        if (list.Count == 0) return;
        int k = m_Rule.CheckEnableInCollum(Collums, collum, NumberFreeCell, NumberFreeTable);
        NumberEnable += k;
        Links.ShowCardEnable(list.GetRange(k, list.Count - k), list.GetRange(0, k));
    }

    /// <summary>Won once the columns and free cells are empty; the cards then take no more presses.</summary>
    public void CheckWin()
    {
        for (int s = 0; s < GameDataF.TOTAL_COLLUM; s++)
            if (Collums[s].Count > 0) return;
        Links.ShowWin();
        Links.BlockAllCard();
    }

    /// <summary>Every card still to go home: columns 0–7, then free cells 8–11, each bottom first.</summary>
    public List<int> GetListCardAutoWin() => GetListCardsInCollum();

    /// <summary>The suit each foundation 12–15 builds; an empty one takes the next suit no foundation holds.</summary>
    public List<int> GetListAttributeDesCollum() =>
        FoundationSuits.Assign(Collums, GameDataF.FirstFoundation, GameDataF.NUMBER_ACE);

    /// <summary>
    /// The automatic finish has sent every card home: the board now says so too. The undo records no longer
    /// describe this board, so they go; the game is over.
    /// </summary>
    public void ClearNumberCollums()
    {
        FoundationSuits.SendHome(Collums, GameDataF.FirstFoundation, GetListAttributeDesCollum());
        m_Undo.Clear();
        UpdateAllCollum();
    }
}
