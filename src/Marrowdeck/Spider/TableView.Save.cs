using System.Text;
using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Spider;

/// <summary>The table's side of the saved game: writing after every completed action, and resuming a read one.</summary>
public sealed partial class TableView
{
    private readonly StringBuilder _save = new(4096);
    private readonly bool[] _faceUp = new bool[Piles.Cards];

    /// <summary>
    /// Stores the whole game under <see cref="SavedGame.Key"/>, and what could be redone beside it. Only a settled table is written: not while an
    /// action is in flight, a new game is being set up, or once the game is won, so the stored game is always
    /// one whole board of one game.
    /// </summary>
    public void SaveGame()
    {
        if (!IsIdle) return;
        Engine.Store.SetString(SavedGame.Key, WriteGame());
        StoredDealNumber.Write(SavedGame.DealNumberKey, DealNumber);
        StoredRedo.Write(SavedGame.Key, Board.Undone, MoveRecordJson.Default.MoveRecord);
    }

    /// <summary>The saved-game text of the table as it stands; face states are the model's, which the settled pieces show.</summary>
    public string WriteGame()
    {
        Array.Clear(_faceUp);
        for (int c = 0; c < Piles.Columns; c++)
        {
            var ids = Board.Ids[c];
            for (int k = Board.FirstFaceUp[c]; k < ids.Count; k++) _faceUp[ids[k]] = true;
        }
        foreach (int id in Board.Collected) _faceUp[id] = true;
        _save.Clear();
        SavedGame.WriteTable(_save, PlayScreen.SavedLevel, RowsDealt, Deck, id => _faceUp[id]);
        Board.WriteBoard(_save);
        return _save.ToString();
    }

    /// <summary>
    /// Resumes a stored game, checked whole by <see cref="SavedGame.TryParse"/>: whatever the table had in
    /// flight stops, the deck, the model, the time and moves are taken from it (and what could be redone, from beside it), every piece is laid where it
    /// belongs, and play may begin. The level field is the scene manager's to apply.
    /// </summary>
    public void Resume(SavedGame game)
    {
        StopGame();
        _dealing = false;
        _dealStarted = true;
        Gate.Unlock();
        Array.Copy(game.Deck, Deck, Deck.Length);
        DealNumber = StoredDealNumber.Read(SavedGame.DealNumberKey);
        for (int i = 0; i < Pieces.Length; i++)
        {
            Pieces[i].ResetForDeal();
            Pieces[i].Value = Deck[i];
        }
        RowsDealt = game.RowsDealt;
        Board.Load(game);
        StoredRedo.Read(SavedGame.Key, MoveRecordJson.Default.MoveRecord, r => MoveRecords.IsWellFormed(r, Deck), Board.Undone);
        SuitsCollected = Board.Collected.Count / Piles.Suit;
        SettleAll();
        PlayScreen.EnableButtons(true);
        Gate.OpenWhenLanded();
    }
}
