using Marrowdeck.App;
using Marrowdeck.FreeCell;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using HomeController = Marrowdeck.Shell.FreeCell.HomeController;
using PlayGameController = Marrowdeck.Shell.FreeCell.PlayGameController;
using PopupController = Marrowdeck.Shell.FreeCell.PopupController;
using SceneManager = Marrowdeck.Shell.FreeCell.SceneManager;
using Marrowdeck.Tests.FreeCell;

namespace Marrowdeck.Tests.Shell;

/// <summary>The whole FreeCell scene as the app builds it, seeded, in the headless host, with the board checks of the table's harness.</summary>
public sealed class FreecellSceneHarness
{
    public FreecellSceneHarness(int seed, MemoryStore? store = null)
    {
        GameRandom.Seed(seed);
        SceneCatalog.RegisterAll();
        Host = new HeadlessHost(FreecellSolitaireScene.Name, store);
        Board = new FreeCellGameHarness(Host);
    }

    /// <summary>Wraps a FreeCell scene already open in the host, as it stands.</summary>
    public FreecellSceneHarness(HeadlessHost host)
    {
        Host = host;
        Board = new FreeCellGameHarness(host);
    }

    public HeadlessHost Host { get; }
    public FreeCellGameHarness Board { get; }
    public MemoryStore Store => Host.Store;
    public SceneManager Manager => SceneManager.instance;
    public PlayGameController Play => Manager.PlayGameController!;
    public HomeController Home => HomeController.instance;
    public PopupController Popup => PopupController.instance;
    public TableView Table => TableView.GetInstance();
    public Board Model => Marrowdeck.FreeCell.Board.GetInstance();

    /// <summary>Past the loading panel.</summary>
    public void PastLoading() => Host.Advance(LoadingController.Duration + HeadlessHost.FrameSeconds);

    /// <summary>From home, a free-play deal through the home screen's button, landed.</summary>
    public void FreePlay()
    {
        Host.Click(Home.m_Classis!);
        Board.Settle();
    }

    /// <summary>Taps the exposed card of the first column; with four free cells empty a tap always moves it somewhere.</summary>
    public void TapFirstColumn() => Board.Tap(Model.Collums[0][^1]);

    /// <summary>Deep copies of the model's sixteen slots.</summary>
    public List<int>[] Slots() => [.. Model.Collums.Select(l => l.ToList())];
}
