using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Klondike;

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
                game.DragTo(v, random.Next(GameData.TOTAL_COLLUM));
                break;
            case 11:
                DragAway(game, v, random);
                break;
            case < 14:
                game.PressStock();
                break;
            default:
                UndoDuringCarry(game, v);
                break;
        }
    }

    /// <summary>A drag that ends anywhere on the table, often over no slot at all.</summary>
    private static void DragAway(KlondikeGameHarness game, int v, Random random)
    {
        var to = new Vector2((float)(random.NextDouble() * 10 - 5), (float)(random.NextDouble() * 16 - 8));
        game.Host.Drag(game.PointOn(v), to, random.Next(1, 5));
    }

    /// <summary>The undo shortcut pressed while a run is carried.</summary>
    private static void UndoDuringCarry(KlondikeGameHarness game, int v)
    {
        var from = game.PointOn(v);
        game.Host.Down(from);
        game.Host.Move(from + new Vector2(0.5f, -0.5f));
        if (game.Play.m_Undo.Button!.Interactable) game.Play.Undo();
        game.Host.Move(from + new Vector2(1f, -1f));
        game.Host.Up(from + new Vector2(1f, -1f));
    }
}
