using System.Numerics;
using BenchmarkDotNet.Attributes;
using Marrowdeck.App;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Klondike;
using Marrowdeck.Testing;

namespace Marrowdeck.Bench;

/// <summary>
/// Undoing a whole 150-move Klondike game in the headless scene: each undo through the model and the table,
/// with the frames its flight takes to land, until the opening deal is back; and redoing it all after.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class KlondikeUndoBench
{
    public const int Moves = 150;

    private HeadlessHost _host = null!;

    [IterationSetup]
    public void PlayGame()
    {
        GameRandom.Seed(7);
        Engine.RegisterScene(ClassicSolitaireScene.Name, ClassicSolitaireScene.Build);
        _host = new HeadlessHost(ClassicSolitaireScene.Name);
        _host.Advance(LoadingPanel.Duration + HeadlessHost.FrameSeconds);
        _host.Click(((HomeScreen)Engine.Scene.Get<ScreenManager>().Home!).FreePlayButton!);
        _host.Settle();
        var model = Table.Board;
        for (int i = 0; model.Records.Count < Moves; i++)
        {
            if (i % 4 == 3 || !TapFirstMove(model, i)) DrawFromStock();
            _host.Settle();
            _host.Step();
        }
    }

    [Benchmark(Baseline = true)]
    public int UndoWholeGame()
    {
        var model = Table.Board;
        while (model.Records.Count > 0)
        {
            Table.Undo();
            _host.Settle();
        }
        return model.Records.Count;
    }

    /// <summary>The whole game undone and then redone, each redo played as the move it repeats; against undo alone.</summary>
    [Benchmark]
    public int UndoAndRedoWholeGame()
    {
        var model = Table.Board;
        UndoWholeGame();
        while (model.Undone.Count > 0)
        {
            Table.Redo();
            _host.Settle();
            _host.Step();
        }
        return model.Records.Count;
    }

    /// <summary>Taps the n-th card, counting round, that the rules let move somewhere.</summary>
    private static bool TapFirstMove(Board model, int n)
    {
        var movable = new List<int>();
        var dest = new List<int>();
        for (int s = 0; s < Piles.BoardSlots; s++)
        {
            var list = model.Slots[s];
            int first = s < Piles.Columns ? model.FaceDown[s] : Math.Max(0, list.Count - 1);
            for (int p = first; p < list.Count; p++)
            {
                if (!model.Rules.CanLift(model.Slots, p, s)) continue;
                dest.Clear();
                model.Rules.AddDestinations(model.Slots, list[p], dest, list.Count - p);
                if (dest.Count > 0) movable.Add(list[p]);
            }
        }
        if (movable.Count == 0) return false;
        var card = Table.Pieces[movable[n % movable.Count]];
        var at = new Vector2(card.Node.LocalPosition.X, card.Node.LocalPosition.Y);
        card.OnPointerDown(at);
        card.OnPointerUp(at);
        return true;
    }

    private void DrawFromStock()
    {
        _host.Advance(Stock.PressGuard);
        Table.Draw();
    }

    private static TableView Table => (TableView)Engine.Scene.Get<ScreenManager>().PlayGameController!.Table!;
}
