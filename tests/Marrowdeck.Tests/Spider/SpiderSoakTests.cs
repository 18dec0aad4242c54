using Marrowdeck.Platform;
using Marrowdeck.Spider;
using Marrowdeck.Tests.Soak;

namespace Marrowdeck.Tests.Spider;

/// <summary>
/// Random presses, drags, taps, stock deals, undos, hints, pauses, win animations and new games, many while
/// cards are still flying: every card always lies in exactly one place of the model, and once the table has
/// settled every piece lies where the model has it and the store holds that very game. The number of
/// actions per seed comes from MARROWDECK_SOAK_ACTIONS.
/// </summary>
public sealed class SpiderSoakTests
{
    private static int Actions => SceneSoak.ActionsPerScene(3000);

    [Theory]
    [InlineData(11, 1)]
    [InlineData(22, 2)]
    [InlineData(33, 4)]
    public void Random_play_keeps_the_pieces_the_model_and_the_store_in_agreement(int seed, int mode)
    {
        var game = new SpiderGameHarness(seed, mode);
        var random = new Random(seed);
        for (int step = 0; step < Actions; step++)
        {
            Act(game, random);
            game.Host.Advance(random.Next(0, 12) * HeadlessHost.FrameSeconds);
            game.AssertEachCardOnce();
            if (step % 20 == 19) Check(game);
        }
        Check(game);
    }

    private static void Check(SpiderGameHarness game)
    {
        game.Play.IsPaused = false;
        game.Settle();
        game.AssertSettled();
        // Once everything has landed the table takes input again, unless the game has been won.
        Assert.True(game.Table.IsIdle || game.Table.SuitsCollected == 8, "the table stays blocked");
        if (!game.Table.IsIdle) return;
        Assert.True(SavedGame.TryParse(game.Stored, out _));
        Assert.Equal(game.Table.WriteGame(), game.Stored);
    }

    /// <summary>A run held and carried while something else is asked for: a new game, an undo, the stock, a hint, the win frame.</summary>
    private static void InterruptedCarry(SpiderGameHarness game, int id, Random random)
    {
        int pick = random.Next(5);
        SoakGestures.CarryDuring(game.Host, game.PointOn(id), () =>
        {
            switch (pick)
            {
                case 0: game.Play.NewGame(); break;
                case 1: game.Table.Undo(); break;
                case 2: game.PressStockDirectly(); break;
                case 3: game.Table.ShowHint(); break;
                default: game.Table.ShowWin(); break;
            }
        });
    }

    /// <summary>A run that builds on its own suit when there is one, so that suits come together.</summary>
    private static int SameSuitFirst(SpiderGameHarness game, List<(int Id, int Collum, int Place, List<int> Destinations)> moves, Random random)
    {
        var building = moves.Where(m => m.Destinations.Count > 0 && game.Ids[m.Destinations[0]].Count > 0
            && Rules.Follows(game.Model.LastValues[m.Destinations[0]], game.Values[m.Collum][m.Place])).ToList();
        var pick = building.Count > 0 ? building : moves;
        return pick[random.Next(pick.Count)].Id;
    }

    private static void Act(SpiderGameHarness game, Random random)
    {
        if (game.Play.Wins > 0 && !game.Table.IsShowingWin && game.Table.SuitsCollected == 8)
        {
            game.Table.ShowWin();
            return;
        }
        var moves = game.LegalMoves();
        int id = random.Next(104);
        if (random.Next(250) == 0)
        {
            // A board one suit short of the win, resumed at any moment: suits fly, the game is won, the frame plays.
            game.Table.Resume(new SpiderBoard { WonSuits = 6, Deals = 5, Heads = false }.Column(0, SpiderBoard.Run(0)).Column(1, 0).Column(2, SpiderBoard.Run(1, 12, 0)).Build());
            // As at a scene start, the store holds the game just resumed.
            game.Host.Store.SetString(SavedGame.Key, game.Table.WriteGame());
            return;
        }
        switch (random.Next(24))
        {
            case < 5 when moves.Count > 0:
                game.Tap(SameSuitFirst(game, moves, random));
                break;
            case < 9 when moves.Count > 0:
                var (first, _, _, dest) = moves[random.Next(moves.Count)];
                game.DragTo(first, dest[random.Next(dest.Count)]);
                break;
            case < 11:
                game.Tap(id);
                break;
            case < 13:
                game.DragTo(id, random.Next(10));
                break;
            case 13:
                SoakGestures.DragAway(game.Host, game.PointOn(id), random);
                break;
            case < 16:
                game.PressStock();
                break;
            case < 18:
                game.PressUndo();
                break;
            case 18:
                game.Table.Undo();
                break;
            case 19:
                if (random.Next(2) == 0) game.PressHint();
                else game.Table.ShowHint();
                break;
            case 20:
                game.Play.IsPaused = !game.Play.IsPaused;
                break;
            case 21:
                game.Host.PressKey(Key.Down);
                break;
            case 22:
                if (random.Next(8) == 0) game.Play.NewGame();
                else if (random.Next(8) == 0) game.PressNewGame();
                break;
            default:
                if (random.Next(8) == 0) game.Table.ShowWin();
                else if (random.Next(3) == 0) InterruptedCarry(game, moves.Count > 0 ? moves[random.Next(moves.Count)].Id : id, random);
                else game.Tap(id);
                break;
        }
    }
}
