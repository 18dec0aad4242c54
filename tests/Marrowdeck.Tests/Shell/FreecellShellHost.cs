using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;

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
            var manager = FreecellShell.Build(scene);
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
    public SceneManagerF Manager => SceneManagerF.instance;
    public PlayGameControllerF Play => Manager.PlayGameController!;
    public HomeControllerF Home => HomeControllerF.instance;
    public MapControllerF Map => (MapControllerF)Manager.MapController!;
    public PopupControllerF3 Popup => PopupControllerF3.instance;

    /// <summary>Past the loading panel, onto home (or the play screen after a resume).</summary>
    public void PastLoading() => Host.Advance(1.05);

    /// <summary>From home, a free-play deal through the home screen's button, landed with the buttons on.</summary>
    public void FreePlay()
    {
        Host.Click(Home.m_Classis!);
        Host.Advance(0.7);
        Play.ActiveUI(true);
    }

    /// <summary>From home, level <paramref name="level"/> (0-based, on map 1) through the map.</summary>
    public void PlayLevel(int level)
    {
        Host.Click(Home.m_Arcade!);
        Host.Click(Map.BoxInView.CurrentLevelList[level].Node);
        Host.Advance(0.7);
        Play.ActiveUI(true);
    }
}
