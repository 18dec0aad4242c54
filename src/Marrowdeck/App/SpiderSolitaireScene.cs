using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Spider;

namespace Marrowdeck.App;

/// <summary>
/// Builds the Spider scene in its start-up order: the scene manager and its panels, the card table (layout,
/// stock, table with its board model, its pieces and a first board), the menus, and then the manager's
/// steps before the first frame, which resume a saved game. The loading panel ends on the play screen when
/// a game was resumed, on home otherwise. One builder serves every Spider scene of a run, so the star rate
/// a new game raised outlives the scene it was raised in.
/// </summary>
public sealed class SpiderSolitaireScene
{
    public const string Name = HubButtons.Spider;

    private readonly StarRate _starRate = new();

    public void Build(Scene scene)
    {
        CardPictures.Register();
        var manager = SpiderScreens.Build(scene, _starRate);
        // Kept in the scene for the tools that drive a scene the engine built from its name.
        scene.Add(manager);
        scene.Add<ScreenManagerBase>(manager);
        var play = manager.PlayGameController;
        var table = SpiderTableBuilder.Build(scene, play, manager.Sound, CardPackMenu.StoredBack(manager));
        play.Table = table;
        table.ChooseDeal = manager.Deals.Next;
        var keyboard = new Spider.KeyboardPlay(scene, table);
        play.Keyboard = keyboard;
        scene.Add<Play.KeyboardPlay>(keyboard);
        manager.Table = table;
        scene.Add(table);
        manager.SavedGameTable = new SpiderSavedGame(table);
        play.Solver = LiveSolvers.Watch(scene, table, () => play.Suits);
        SpiderMenus.BuildAll(scene, manager, table);
        StatisticsMenu.Build(scene, manager);
        ProvenDeals.Attach(manager);
        manager.Start();
    }
}
