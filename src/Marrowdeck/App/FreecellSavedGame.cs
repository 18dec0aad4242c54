using Marrowdeck.FreeCell;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>The FreeCell table as the scene manager resumes a saved game: read whole first, laid out only when it holds.</summary>
public sealed class FreecellSavedGame(TableF table) : ISavedGameTable
{
    public bool LoadDataGame(string text, out int level, out string reason)
    {
        if (!SavedGameF.TryParse(text, out var game))
        {
            level = 0;
            reason = "it does not follow the saved-game format";
            return false;
        }
        table.LoadDataGame(game);
        level = game.Level;
        reason = "";
        return true;
    }
}
