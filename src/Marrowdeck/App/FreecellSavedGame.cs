using Marrowdeck.FreeCell;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>The FreeCell table as the scene manager resumes a saved game: read whole first, laid out only when it holds.</summary>
public sealed class FreecellSavedGame(TableF table) : SavedGameTable<SavedGameF>
{
    protected override string Unreadable => "it does not follow the saved-game format";
    protected override bool TryParse(string text, out SavedGameF? game) => SavedGameF.TryParse(text, out game);
    protected override int LevelOf(SavedGameF game) => game.Level;
    protected override void Load(SavedGameF game) => table.LoadDataGame(game);
}
