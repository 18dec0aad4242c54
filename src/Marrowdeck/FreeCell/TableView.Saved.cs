using System.Text;
using Marrowdeck.Platform;

namespace Marrowdeck.FreeCell;

/// <summary>The table's part of the saved game: writing it when the board settles, and laying out a loaded one.</summary>
public sealed partial class TableView
{
    /// <summary>Stores the whole game under <see cref="SavedGame.DATA_GAMEF"/>, replacing what was there.</summary>
    public void SaveGame()
    {
        var s = new StringBuilder(2048);
        SavedGame.WriteDeal(s, PlayScreen.SavedLevel, CardValues);
        Model.SaveGame(s);
        Engine.Store.SetString(SavedGame.DATA_GAMEF, s.ToString());
    }

    /// <summary>Resumes a saved game that <see cref="SavedGame.TryParse"/> has read: its deal order, then its board.</summary>
    public void LoadDataGame(SavedGame game)
    {
        Array.Copy(game.CardValues, CardValues, CardValues.Length);
        Model.LoadDataGame(game);
    }

    /// <summary>
    /// Every piece to its slot and place on the loaded board, with no flight. Whatever the pieces were doing
    /// ends first. The buttons come on before the movable marks, so that an automatic-finish offer leaves them off.
    /// </summary>
    public void LoadCard(List<int>[] slots)
    {
        StopGame();
        _gathering = false;
        _dealPending = false;
        ResetAllCard();
        for (int j = 0; j < slots.Length; j++)
            for (int k = 0; k < slots[j].Count; k++)
            {
                var card = Cards[slots[j][k]];
                card.Collum = j;
                card.Index = k;
            }
        circle.Reset();
        EnablekAllCard();
        PlayScreen.ActiveUI(true);
        Model.ShowCardEnable();
    }
}
