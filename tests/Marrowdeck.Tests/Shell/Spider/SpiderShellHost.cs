using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Spider;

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
            var manager = Manager = SpiderScreens.Build(scene, new StarRate());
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
    public ScreenManager Manager { get; private set; } = null!;
    public PlayScreen Play => Manager.PlayGameController;
    public LevelMap Map => (LevelMap)Manager.Map!;
    public ResultPopup Popup => (ResultPopup)Play.ResultPopup;
    public HomeScreen Home => (HomeScreen)Manager.Home!;
    public SettingsPanel Settings => (SettingsPanel)Manager.Settings!;

    /// <summary>Past the loading panel.</summary>
    public void Load() => Host.Advance(LoadingPanel.Duration + 0.1);

    /// <summary>From home, free play, as its button does.</summary>
    public void OpenFreePlay() => Host.Click(Home.FreePlayButton!);

    /// <summary>Level mode on <paramref name="level"/>, as a press on its map button leaves it.</summary>
    public void PlayLevel(int level)
    {
        Manager.Home!.Hide();
        Manager.GameMode = GameMode.Levels;
        Manager.SelectLevel(level);
        Play.ShowPlayGame();
        Play.NewGame();
    }
}
