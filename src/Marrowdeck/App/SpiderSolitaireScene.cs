using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>
/// Builds the Spider scene in its start-up order: the scene manager and its panels, the card table (metrics,
/// board model, stock, table with its pieces and a first board), the menus, and then the manager's steps
/// before the first frame, which resume a saved game. The loading panel ends on the play screen when a
/// game was resumed, on home otherwise.
/// </summary>
public static class SpiderSolitaireScene
{
    public const string Name = CtrCSF.Spider;

    public static void Build(Scene scene)
    {
        CardPictures.Register();
        var manager = SpiderShell.Build(scene);
        var play = manager.PlayGameController!;
        var table = SpiderTableBuilder.Build(scene, new SpiderPlayScreen(play, manager), CardPackMenu.StoredBack(manager));
        play.Table = table;
        manager.Table = table;
        manager.SavedGameTable = new SpiderSavedGame(table);
        SpiderMenus.BuildAll(scene, manager, table);
        manager.Start();
    }
}
