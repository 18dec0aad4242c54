using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Spider;
using SceneManager = Marrowdeck.Shell.Spider.SceneManager;
using PlayGameController = Marrowdeck.Shell.Spider.PlayGameController;
using HomeController = Marrowdeck.Shell.Spider.HomeController;
using PopupController = Marrowdeck.Shell.Spider.PopupController;
using MapController = Marrowdeck.Shell.Spider.MapController;
using SettingController = Marrowdeck.Shell.Spider.SettingController;

namespace Marrowdeck.Tests.Shell.Spider;

/// <summary>The Spider shell's panels and menus in a scene of their own, over a fake table, in the headless host.</summary>
public sealed class SpiderShellHost
{
    public const string SceneName = "spider-shell-test";

    public SpiderShellHost(MemoryStore? store = null, bool dev = false)
    {
        Table = new FakeTable();
        Host = FakeTableScene.Start(SceneName, Table, (scene, table) =>
        {
            var manager = Manager = GameShell.Build(scene, new StarRate());
            manager.PlayGameController.Table = table;
            manager.Table = table;
            manager.SavedGameTable = table;
            SpiderMenus.BuildAll(scene, manager, table);
            manager.Start();
        }, store, dev);
    }

    public HeadlessHost Host { get; }
    public FakeTable Table { get; }
    public MemoryStore Store => Host.Store;
    public SceneManager Manager { get; private set; } = null!;
    public PlayGameController Play => Manager.PlayGameController;
    public MapController Map => (MapController)Manager.MapController!;
    public PopupController Popup => (PopupController)Play.PopupController;
    public HomeController Home => (HomeController)Manager.HomeController!;
    public SettingController Settings => (SettingController)Manager.SettingController!;

    /// <summary>Past the loading panel.</summary>
    public void Load() => Host.Advance(LoadingController.Duration + 0.1);

    /// <summary>From home, free play, as its button does.</summary>
    public void OpenFreePlay() => Host.Click(Home.m_Classis!);

    /// <summary>Level mode on <paramref name="level"/>, as a press on its map button leaves it.</summary>
    public void PlayLevel(int level)
    {
        Manager.HomeController!.HideHome();
        Manager.m_GameMode = GameMode.Arcade;
        Manager.SelectLevel(level);
        Play.ShowPlayGame();
        Play.NewGame();
    }
}
