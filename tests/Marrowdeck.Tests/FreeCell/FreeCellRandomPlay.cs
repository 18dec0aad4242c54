using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.FreeCell;

namespace Marrowdeck.Tests.FreeCell;

/// <summary>Random card play on a dealt FreeCell table: legal and refused taps and drops, drags into nowhere, an undo while a run is carried.</summary>
public static class FreeCellRandomPlay
{
    /// <param name="undo">The undo as its shortcut would press it: it acts only when the controls allow it.</param>
    public static void CardAction(FreeCellGameHarness game, Random random, Action undo)
    {
        int v = random.Next(CardValue.Count);
        var open = game.LegalMoves();
        switch (random.Next(15))
        {
            case < 5 when open.Count > 0:
                game.Tap(open[random.Next(open.Count)].Value);
                break;
            case < 9 when open.Count > 0:
                var (card, _, _, dest) = open[random.Next(open.Count)];
                game.DragTo(card, dest[random.Next(dest.Count)]);
                break;
            case < 11:
                game.Tap(v);
                break;
            case < 13:
                game.DragTo(v, random.Next(GameDataF.TOTAL_COLLUM));
                break;
            case 13:
                DragAway(game, v, random);
                break;
            default:
                UndoDuringCarry(game, v, undo);
                break;
        }
    }

    /// <summary>A drag that ends anywhere on the table, often over no slot at all.</summary>
    private static void DragAway(FreeCellGameHarness game, int v, Random random)
    {
        var to = new Vector2((float)(random.NextDouble() * 10 - 5), (float)(random.NextDouble() * 16 - 8));
        game.Host.Drag(game.PointOn(v), to, random.Next(1, 5));
    }

    private static void UndoDuringCarry(FreeCellGameHarness game, int v, Action undo)
    {
        var from = game.PointOn(v);
        game.Host.Down(from);
        game.Host.Move(from + new Vector2(0.5f, -0.5f));
        undo();
        game.Host.Move(from + new Vector2(1f, -1f));
        game.Host.Up(from + new Vector2(1f, -1f));
    }
}
