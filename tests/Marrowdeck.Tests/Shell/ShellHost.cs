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
            var manager = GameShell.Build(scene);
            manager.PlayGameController!.Table = table;
            manager.Start();
        }, store, dev);
    }

    public HeadlessHost Host { get; }
    public FakeTable Table { get; }
    public MemoryStore Store => Host.Store;
    public SceneManager Manager => SceneManager.Instance;
    public PlayGameController Play => Manager.PlayGameController!;
    public MapController Map => (MapController)Manager.MapController!;
    public PopupController Popup => (PopupController)Play.PopupController;

    /// <summary>Straight onto the play screen with a free-play deal, as the home screen's free play does.</summary>
    public static void OpenFreePlay(SceneManager manager)
    {
        manager.m_GameMode = GameMode.Classis;
        var play = manager.PlayGameController!;
        play.ShowPlayGame();
        play.StartGame();
    }

    /// <summary>Straight onto the level map, as the home screen's level mode does.</summary>
    public static void OpenMap(SceneManager manager)
    {
        manager.m_GameMode = GameMode.Arcade;
        manager.MapController!.ShowMap();
    }

    /// <summary>Level mode on level <paramref name="level"/>, as a press on its map button leaves it.</summary>
    public void PlayLevel(int level)
    {
        Manager.m_GameMode = GameMode.Arcade;
        Manager.SelectLevel(level);
        Play.ShowPlayGame();
        Play.StartGame();
        Host.Advance(0.7);
    }
}
