using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.FreeCell;

namespace Marrowdeck.App;

/// <summary>
/// Builds the FreeCell scene in its start-up order: the scene manager and its panels, the card table
/// (layout, table with its board model and first deal), the menus, and then the manager's steps before the
/// first frame, which resume a saved game. The play screen is the screen the table reports to. The loading
/// panel ends on the play screen when a game was resumed, else on the home screen.
/// </summary>
public static class FreecellSolitaireScene
{
    public const string Name = HubButtons.Freecell;

    public static void Build(Scene scene)
    {
        CardPictures.Register();
        var manager = FreecellScreens.Build(scene);
        // Kept in the scene for the tools that drive a scene the engine built from its name.
        scene.Add(manager);
        scene.Add<ScreenManagerBase>(manager);
        var play = manager.PlayGameController!;

        var table = FreecellTableBuilder.Build(scene, play, manager.Sound, CardPackMenu.StoredBack(manager));
        play.Table = table;
        table.ChooseDeal = manager.Deals.Next;
        var keyboard = new FreeCell.KeyboardPlay(scene, table);
        play.Keyboard = keyboard;
        scene.Add<Play.KeyboardPlay>(keyboard);
        manager.SavedGameTable = new FreecellSavedGame(table);
        play.Solver = LiveSolvers.Watch(scene, table);

        FreecellMenus.BuildLoading(scene, manager);
        FreecellMenus.BuildHome(scene, manager);
        FreecellMenus.BuildSettings(scene, manager, play);
        FreecellMenus.BuildCardPack(scene, manager, table);
        StatisticsMenu.Build(scene, manager);

        ProvenDeals.Attach(manager);

        manager.Start();
    }
}
