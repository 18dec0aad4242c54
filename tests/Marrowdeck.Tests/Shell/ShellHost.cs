using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Klondike;

namespace Marrowdeck.Tests.Shell;

/// <summary>The Klondike shell's panels in a scene of their own, over a fake table, in the headless host.</summary>
public sealed class ShellHost
{
    public const string SceneName = "klondike-shell-test";

    public ShellHost(MemoryStore? store = null, bool dev = false)
    {
        Table = new FakeTable();
        Host = FakeTableScene.Start(SceneName, Table, static (scene, table) =>
        {
            var manager = ClassicScreens.Build(scene);
            scene.Add(manager);
            manager.PlayGameController!.Table = table;
            manager.Start();
        }, store, dev);
    }

    public HeadlessHost Host { get; }
    public FakeTable Table { get; }
    public MemoryStore Store => Host.Store;
    public ScreenManager Manager => Engine.Scene.Get<ScreenManager>();
    public PlayScreen Play => Manager.PlayGameController!;
    public LevelMap Map => (LevelMap)Manager.Map!;
    public ResultPopup Popup => (ResultPopup)Play.ResultPopup;

    /// <summary>Straight onto the play screen with a free-play deal, as the home screen's free play does.</summary>
    public static void OpenFreePlay(ScreenManager manager)
    {
        manager.GameMode = GameMode.FreePlay;
        var play = manager.PlayGameController!;
        play.ShowPlayGame();
        play.StartGame();
    }

    /// <summary>Straight onto the level map, as the home screen's level mode does.</summary>
    public static void OpenMap(ScreenManager manager)
    {
        manager.GameMode = GameMode.Levels;
        manager.Map!.Show();
    }

    /// <summary>Level mode on level <paramref name="level"/>, as a press on its map button leaves it.</summary>
    public void PlayLevel(int level)
    {
        Manager.GameMode = GameMode.Levels;
        Manager.SelectLevel(level);
        Play.ShowPlayGame();
        Play.StartGame();
        Host.Advance(0.7);
    }
}
