using System.Text;

namespace Marrowdeck.Spider;

/// <summary>The board model's side of the saved game.</summary>
public sealed partial class Board
{
    /// <summary>Appends fields 3–9: columns, collected ids, move records, first face-up places, time and moves.</summary>
    public void WriteBoard(StringBuilder sb) =>
        SavedGame.WriteBoard(sb, Values, Ids.All, Collected, Records, FirstFaceUp, _play.Time, _play.MoveCount);

    /// <summary>Refills every list from a checked saved game, with the play screen's time and moves; folds start open.</summary>
    public void Load(SavedGame game)
    {
        Reset();
        for (int c = 0; c < Piles.Columns; c++)
        {
            Values[c].AddRange(game.Values[c]);
            Ids[c].AddRange(game.Ids[c]);
            FirstFaceUp[c] = game.FirstFaceUp[c];
        }
        Collected.AddRange(game.Collected);
        Records.AddRange(game.Records);
        NoteLastValues();
        _play.Time = game.Time;
        _play.MoveCount = game.MoveCount;
    }
}
