using System.Text;

namespace Marrowdeck.FreeCell;

/// <summary>The board model's part of the saved game: the slots, the move records, the time and the moves.</summary>
public sealed partial class Board
{
    /// <summary>Appends sections 2 to 5 of the saved game to <paramref name="s"/>.</summary>
    public void WriteSaved(StringBuilder s) => SavedGame.WriteBoard(s, Slots.All, Records, _screen.Time, _screen.MoveCount);

    /// <summary>Replaces the board with a saved one, with its move records, time and moves.</summary>
    public void Load(SavedGame game)
    {
        Reset();
        for (int s = 0; s < Slots.Count; s++) Slots[s].AddRange(game.Slots[s]);
        Records.AddRange(game.Records);
        Recount();
        _screen.Time = game.Time;
        _screen.MoveCount = game.Moves;
    }
}
