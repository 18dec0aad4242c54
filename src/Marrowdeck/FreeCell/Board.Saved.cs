using System.Text;

namespace Marrowdeck.FreeCell;

/// <summary>The board model's part of the saved game: the slots, the undo stack, the time and the moves.</summary>
public sealed partial class Board
{
    /// <summary>Sections 2 to 5 of the saved game.</summary>
    public string SaveGame()
    {
        var s = new StringBuilder(1024);
        SaveGame(s);
        return s.ToString();
    }

    /// <summary>Appends sections 2 to 5 of the saved game to <paramref name="s"/>.</summary>
    public void SaveGame(StringBuilder s) => SavedGame.WriteBoard(s, Collums, m_Undo, Links.Time, Links.MoveCount);

    /// <summary>Replaces the board with a saved one, with its undo stack, time and moves, and lays the pieces out.</summary>
    public void LoadDataGame(SavedGame game)
    {
        Reset();
        for (int j = 0; j < Collums.Length; j++) Collums[j].AddRange(game.Slots[j]);
        foreach (var r in game.Undo) m_Undo.Add(new MoveRecord(r.Index, r.Collum, r.CollumDes, r.ListCard, r.IsFlip));
        UpdateAllCollum();
        Links.Time = game.Time;
        Links.MoveCount = game.Moves;
        Links.LoadCard(Collums);
    }
}
