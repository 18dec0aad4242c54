using System.Numerics;
using BenchmarkDotNet.Attributes;
using Marrowdeck.App;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Testing;

namespace Marrowdeck.Bench;

/// <summary>
/// Undoing a whole 150-move Klondike game in the headless scene: each undo through the model and the table,
/// with the frames its flight takes to land, until the opening deal is back.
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
        _host.Advance(LoadingController.Duration + HeadlessHost.FrameSeconds);
        _host.Click(HomeController.instance.m_Classis!);
        _host.Settle();
        var model = Compute.GetInstance();
        for (int i = 0; model.m_Undo.Count < Moves; i++)
        {
            if (i % 4 == 3 || !TapFirstMove(model, i)) DrawFromStock();
            _host.Settle();
            _host.Step();
        }
    }

    [Benchmark]
    public int UndoWholeGame()
    {
        var table = Table.GetInstance();
        var model = Compute.GetInstance();
        while (model.m_Undo.Count > 0)
        {
            table.HandleUndo();
            _host.Settle();
        }
        return model.m_Undo.Count;
    }

    /// <summary>Taps the n-th card, counting round, that the rules let move somewhere.</summary>
    private static bool TapFirstMove(Compute model, int n)
    {
        var movable = new List<int>();
        var dest = new List<int>();
        for (int s = 0; s < GameData.TOTAL_COLLUM; s++)
        {
            var list = model.Collums[s];
            int first = s < GameData.NUMBER_COLLUM ? model.CardFlip[s] : Math.Max(0, list.Count - 1);
            for (int p = first; p < list.Count; p++)
            {
                if (!model.m_Rule.CheckInCollum(model.Collums, p, s)) continue;
                dest.Clear();
                model.m_Rule.CheckAllCollum(model.Collums, model.LastCardCollums, list[p], dest, s, [.. list.Skip(p)]);
                if (dest.Count > 0) movable.Add(list[p]);
            }
        }
        if (movable.Count == 0) return false;
        var card = Table.GetInstance().Cards[movable[n % movable.Count]];
        var at = new Vector2(card.m_Transform.LocalPosition.X, card.m_Transform.LocalPosition.Y);
        card.OnPointerDown(at);
        card.OnPointerUp(at);
        return true;
    }

    private void DrawFromStock()
    {
        _host.Advance(DrawCard.PRESS_GUARD);
        Table.GetInstance().DrawCard();
    }
}
