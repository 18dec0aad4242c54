using Marrowdeck.App;
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Tests.FreeCell;
using ResultPopup = Marrowdeck.Shell.FreeCell.ResultPopup;
using PlayScreen = Marrowdeck.Shell.FreeCell.PlayScreen;
using HomeScreen = Marrowdeck.Shell.FreeCell.HomeScreen;
using ScreenManager = Marrowdeck.Shell.FreeCell.ScreenManager;

namespace Marrowdeck.Tests.Shell;

/// <summary>The whole FreeCell scene as the app builds it, seeded, in the headless host, with the board checks of the table's harness.</summary>
public sealed class FreecellSceneHarness
{
    public FreecellSceneHarness(int seed, MemoryStore? store = null)
    {
        GameRandom.Seed(seed);
        SceneCatalog.RegisterAll();
        Host = new HeadlessHost(FreecellSolitaireScene.Name, store);
        Manager = Engine.Scene.Get<ScreenManager>();
        Board = new FreeCellGameHarness(Host, Table);
    }

    /// <summary>Wraps a FreeCell scene already open in the host, as it stands.</summary>
    public FreecellSceneHarness(HeadlessHost host)
    {
        Host = host;
        Manager = Engine.Scene.Get<ScreenManager>();
        Board = new FreeCellGameHarness(host, Table);
    }

    public HeadlessHost Host { get; }
    public FreeCellGameHarness Board { get; }
    public MemoryStore Store => Host.Store;

    /// <summary>The scene's manager, from which every other part of the scene is reached.</summary>
    public ScreenManager Manager { get; }

    public PlayScreen Play => Manager.PlayGameController!;
    public HomeScreen Home => (HomeScreen)Manager.Home!;
    public ResultPopup Popup => (ResultPopup)Play.ResultPopup;
    public TableView Table => (TableView)Play.Table!;
    public Board Model => Table.Board;

    /// <summary>Past the loading panel.</summary>
    public void PastLoading() => Host.Advance(LoadingPanel.Duration + HeadlessHost.FrameSeconds);

    /// <summary>From home, a free-play deal through the home screen's button, landed.</summary>
    public void FreePlay()
    {
        Host.Click(Home.FreePlayButton!);
        Board.Settle();
    }

    /// <summary>Taps the exposed card of the first column; with four free cells empty a tap always moves it somewhere.</summary>
    public void TapFirstColumn() => Board.Tap(Model.Slots[0][^1]);

    /// <summary>Deep copies of the model's sixteen slots.</summary>
    public List<int>[] Slots() => [.. Model.Slots.All.Select(l => l.ToList())];
}
