using Marrowdeck.Shell;
using Marrowdeck.Spider;

namespace Marrowdeck.App;

/// <summary>The Spider table as the scene manager resumes a stored game: the whole value is checked before any piece moves.</summary>
public sealed class SpiderSavedGame(TableS table) : ISavedGameTable
{
    public bool LoadDataGame(string text, out int level, out string reason)
    {
        if (!SavedGameS.TryParse(text, out var game) || game == null)
        {
            level = -1;
            reason = "it does not describe one whole Spider game";
            return false;
        }
        table.LoadDataGame(game);
        level = game.Level;
        reason = "";
        return true;
    }
}
