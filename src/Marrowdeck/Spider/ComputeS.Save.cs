using System.Text;

namespace Marrowdeck.Spider;

/// <summary>The board model's side of the saved game.</summary>
public sealed partial class ComputeS
{
    /// <summary>Appends fields 3–9: columns, collected ids, undo records, first face-up places, time and moves.</summary>
    public void SaveGame(StringBuilder sb) =>
        SavedGameS.WriteBoard(sb, Collums, IndexDeck, CardsWin, m_Undo, CardFlip, Play.TimePlay, Play.MoveCount);

    /// <summary>Refills every list from a checked saved game, with the play screen's time and moves; folds start open.</summary>
    public void LoadDataGame(SavedGameS game)
    {
        Reset();
        for (int c = 0; c < GameDataS.TOTAL_COLLUM; c++)
        {
            Collums[c].AddRange(game.Collums[c]);
            IndexDeck[c].AddRange(game.IndexDeck[c]);
            CardFlip[c] = game.CardFlip[c];
        }
        CardsWin.AddRange(game.CardsWin);
        m_Undo.AddRange(game.Undo);
        UpdateAllCollum();
        Play.TimePlay = game.TimePlay;
        Play.MoveCount = game.MoveCount;
    }
}
