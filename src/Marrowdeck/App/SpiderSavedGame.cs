using Marrowdeck.Shell;
using Marrowdeck.Spider;

namespace Marrowdeck.App;

/// <summary>The Spider table as the scene manager resumes a stored game: the whole value is checked before any piece moves.</summary>
public sealed class SpiderSavedGame(TableS table) : SavedGameTable<SavedGameS>
{
    protected override string Unreadable => "it does not describe one whole Spider game";
    protected override bool TryParse(string text, out SavedGameS? game) => SavedGameS.TryParse(text, out game);
    protected override int LevelOf(SavedGameS game) => game.Level;
    protected override void Load(SavedGameS game) => table.LoadDataGame(game);
}
