using Marrowdeck.FreeCell;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>The FreeCell table as the scene manager resumes a saved game: read whole first, laid out only when it holds.</summary>
public sealed class FreecellSavedGame(TableView table) : SavedGameTable<SavedGame>
{
    protected override string Unreadable => "it does not follow the saved-game format";
    protected override bool TryParse(string text, out SavedGame? game) => SavedGame.TryParse(text, out game);
    protected override int LevelOf(SavedGame game) => game.Level;
    protected override void Load(SavedGame game) => table.Load(game);
}
