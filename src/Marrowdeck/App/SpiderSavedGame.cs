using Marrowdeck.Shell;
using Marrowdeck.Spider;

namespace Marrowdeck.App;

/// <summary>The Spider table as the scene manager resumes a stored game: the whole value is checked before any piece moves.</summary>
public sealed class SpiderSavedGame(TableView table) : SavedGameTable<SavedGame>
{
    protected override string Unreadable => "it does not describe one whole Spider game";
    protected override bool TryParse(string text, out SavedGame? game) => SavedGame.TryParse(text, out game);
    protected override int LevelOf(SavedGame game) => game.Level;
    protected override void Load(SavedGame game) => table.Resume(game);
}
