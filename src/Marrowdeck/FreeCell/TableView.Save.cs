using System.Text;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.FreeCell;

/// <summary>The table's part of the saved game: writing it when the board settles, and laying out a loaded one.</summary>
public sealed partial class TableView
{
    /// <summary>Stores the whole game under <see cref="SavedGame.Key"/>, replacing what was there, and what could be redone beside it.</summary>
    public void SaveGame()
    {
        var s = new StringBuilder(2048);
        SavedGame.WriteDeal(s, _screen.SavedLevel, Dealer.Order);
        Board.WriteSaved(s);
        Engine.Store.SetString(SavedGame.Key, s.ToString());
        StoredDealNumber.Write(SavedGame.DealNumberKey, DealNumber);
        StoredRedo.Write(SavedGame.Key, Board.Undone, MoveRecordJsonContext.Default.MoveRecord);
    }

    /// <summary>Resumes a saved game that <see cref="SavedGame.TryParse"/> has read: its deal order, its board, what could be redone, and the pieces on it.</summary>
    public void Load(SavedGame game)
    {
        Dealer.Resume(game.DealOrder);
        DealNumber = StoredDealNumber.Read(SavedGame.DealNumberKey);
        Board.Load(game);
        StoredRedo.Read(SavedGame.Key, MoveRecordJsonContext.Default.MoveRecord, r => r.Cards is { Count: > 0 }, Board.Undone);
        LayOutBoard();
    }

    /// <summary>
    /// Every piece to its slot and place on the board as it stands, with no flight. Whatever the pieces were
    /// doing ends first. The buttons come on before the movable marks, so that an automatic-finish offer
    /// leaves them off.
    /// </summary>
    public void LayOutBoard()
    {
        StopGame();
        _gathering = false;
        _dealPending = false;
        ResetPieces();
        Settler.SettleAll(Pieces, Board.Slots);
        Ring.Reset();
        UnlockInput();
        _screen.EnableButtons(true);
        Board.ShowMovable();
    }
}
