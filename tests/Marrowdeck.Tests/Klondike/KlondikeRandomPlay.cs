using Marrowdeck.Cards;
using Marrowdeck.Klondike;
using Marrowdeck.Tests.Soak;

namespace Marrowdeck.Tests.Klondike;

/// <summary>Random card play on a dealt Klondike table: legal and refused moves, drags into nowhere, the stock, an undo while a run is carried.</summary>
public static class KlondikeRandomPlay
{
    public static void CardAction(KlondikeGameHarness game, Random random)
    {
        int v = random.Next(CardValue.Count);
        var open = game.LegalMoves();
        switch (random.Next(15))
        {
            case < 4 when open.Count > 0:
                game.Tap(open[random.Next(open.Count)].Value);
                break;
            case < 7 when open.Count > 0:
                var (card, _, _, dest) = open[random.Next(open.Count)];
                game.DragTo(card, dest[random.Next(dest.Count)]);
                break;
            case < 9:
                game.Tap(v);
                break;
            case < 11:
                game.DragTo(v, random.Next(Piles.BoardSlots));
                break;
            case 11:
                SoakGestures.DragAway(game.Host, game.PointOn(v), random);
                break;
            case < 14:
                game.PressStock();
                break;
            default:
                // The undo shortcut pressed while a run is carried.
                SoakGestures.CarryDuring(game.Host, game.PointOn(v), () =>
                {
                    if (game.Play.UndoButton.Button!.Interactable) game.Play.Undo();
                });
                break;
        }
    }
}
