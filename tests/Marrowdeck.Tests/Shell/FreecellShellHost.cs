using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using HomeScreen = Marrowdeck.Shell.FreeCell.HomeScreen;
using LevelMap = Marrowdeck.Shell.FreeCell.LevelMap;
using ScreenManager = Marrowdeck.Shell.FreeCell.ScreenManager;
using PlayScreen = Marrowdeck.Shell.FreeCell.PlayScreen;
using ResultPopup = Marrowdeck.Shell.FreeCell.ResultPopup;

namespace Marrowdeck.Tests.Shell;

/// <summary>The FreeCell shell and menus in a scene of their own, over a fake table, in the headless host.</summary>
public sealed class FreecellShellHost
{
    public const string SceneName = "freecell-shell-test";

    public FreecellShellHost(MemoryStore? store = null, bool dev = false)
    {
        SceneCatalog.RegisterAll();
        Table = new FakeTable();
        Host = FakeTableScene.Start(SceneName, Table, static (scene, table) =>
        {
            var manager = FreecellScreens.Build(scene);
            scene.Add(manager);
            var play = manager.PlayGameController!;
            play.Table = table;
            manager.SavedGameTable = table;
            FreecellMenus.BuildLoading(scene, manager);
            FreecellMenus.BuildHome(scene, manager);
            FreecellMenus.BuildSettings(scene, manager, play);
            FreecellMenus.BuildCardPack(scene, manager, table);
            manager.Start();
        }, store, dev);
    }

    public HeadlessHost Host { get; }
    public FakeTable Table { get; }
    public MemoryStore Store => Host.Store;
    public ScreenManager Manager => Engine.Scene.Get<ScreenManager>();
    public PlayScreen Play => Manager.PlayGameController!;
    public HomeScreen Home => (HomeScreen)Manager.Home!;
    public LevelMap Map => (LevelMap)Manager.Map!;
    public ResultPopup Popup => (ResultPopup)Play.ResultPopup;

    /// <summary>Past the loading panel, onto home (or the play screen after a resume).</summary>
    public void PastLoading() => Host.Advance(1.05);

    /// <summary>From home, a free-play deal through the home screen's button, landed with the buttons on.</summary>
    public void FreePlay()
    {
        Host.Click(Home.FreePlayButton!);
        Host.Advance(0.7);
        Play.EnableButtons(true);
    }

    /// <summary>From home, level <paramref name="level"/> (0-based, on map 1) through the map.</summary>
    public void PlayLevel(int level)
    {
        Host.Click(Home.LevelsButton!);
        Host.Click(Map.PageInView.CurrentLevelList[level].Node);
        Host.Advance(0.7);
        Play.EnableButtons(true);
    }
}
