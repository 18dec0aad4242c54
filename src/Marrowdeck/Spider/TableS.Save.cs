using System.Text;
using Marrowdeck.Platform;

namespace Marrowdeck.Spider;

/// <summary>The table's side of the saved game: writing after every completed action, and resuming a read one.</summary>
public sealed partial class TableS
{
    private readonly StringBuilder _save = new(4096);
    private readonly bool[] _faces = new bool[GameDataS.NUMBER_CARD];

    /// <summary>
    /// Stores the whole game under <see cref="SavedGameS.DATA_GAMES"/>. Only a settled table is written: not
    /// while an action is in flight, a new game is being set up, or once the game is won, so the stored game is
    /// always one whole board of one game.
    /// </summary>
    public void SaveGame()
    {
        if (!IsIdle) return;
        Engine.Store.SetString(SavedGameS.DATA_GAMES, WriteGame());
    }

    /// <summary>The saved-game text of the table as it stands; face states are the model's, which the settled pieces show.</summary>
    public string WriteGame()
    {
        Array.Clear(_faces);
        for (int c = 0; c < GameDataS.TOTAL_COLLUM; c++)
        {
            var ids = Model.IndexDeck[c];
            for (int k = Model.CardFlip[c]; k < ids.Count; k++) _faces[ids[k]] = true;
        }
        foreach (int id in Model.CardsWin) _faces[id] = true;
        _save.Clear();
        SavedGameS.WriteTable(_save, PlayScreen.SavedLevel, CountDrawCards, CardValues, id => _faces[id]);
        Model.SaveGame(_save);
        return _save.ToString();
    }

    /// <summary>
    /// Resumes a stored game, checked whole by <see cref="SavedGameS.TryParse"/>: whatever the table had in flight stops,
    /// the deck, the model, the time and moves are taken from it, and every piece is laid where it belongs.
    /// The level field is the scene manager's to apply.
    /// </summary>
    public void LoadDataGame(SavedGameS game)
    {
        StopTable();
        _dealing = false;
        _dealStarted = true;
        _allBlocked = false;
        Array.Copy(game.CardValues, CardValues, CardValues.Length);
        for (int i = 0; i < Cards.Length; i++)
        {
            Cards[i].ResetCard();
            Cards[i].Value = CardValues[i];
        }
        CountDrawCards = game.CountDrawCards;
        Model.LoadDataGame(game);
        NumberWinSuit = Model.CardsWin.Count / GameDataS.SUIT;
        LoadCard();
    }

    /// <summary>Lays the pieces out as the model has them, and lets play begin.</summary>
    public void LoadCard()
    {
        SettleAll();
        PlayScreen.ActiveUI(true);
        EnableClick();
    }
}
