using Marrowdeck.Cards;
using Marrowdeck.FreeCell;
using Marrowdeck.Tests.Soak;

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
                game.DragTo(v, random.Next(Piles.ColumnsAndCells));
                break;
            case 13:
                SoakGestures.DragAway(game.Host, game.PointOn(v), random);
                break;
            default:
                SoakGestures.CarryDuring(game.Host, game.PointOn(v), undo);
                break;
        }
    }
}
