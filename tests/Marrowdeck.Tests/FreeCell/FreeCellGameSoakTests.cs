using Marrowdeck.Cards;
using Marrowdeck.FreeCell;
using Marrowdeck.Tests.Soak;

namespace Marrowdeck.Tests.FreeCell;

/// <summary>
/// Random presses, drags, taps, undos, hints, automatic finishes, wins and new games, many of them while
/// cards are still flying: every card always lies in exactly one slot of the model, and once the table has
/// settled every piece lies where the model has it and a stored game reads back. The number of actions
/// comes from MARROWDECK_SOAK_ACTIONS.
/// </summary>
public sealed class FreeCellGameSoakTests
{
    private const int DefaultActions = 5000;

    private static int Actions => SceneSoak.ActionsPerScene(DefaultActions);

    [Theory]
    [InlineData(101)]
    [InlineData(202)]
    [InlineData(303)]
    public void Random_play_keeps_the_pieces_and_the_model_in_agreement(int seed)
    {
        var game = new FreeCellGameHarness(seed);
        var random = new Random(seed);
        for (int step = 0; step < Actions; step++)
        {
            Act(game, random);
            game.Host.Advance(random.Next(0, 12) * (1 / 60.0));
            game.AssertEachCardOnce();
            if (step % 20 == 19) CheckSettled(game);
        }
        CheckSettled(game);
    }

    private static void CheckSettled(FreeCellGameHarness game)
    {
        game.Settle();
        game.AssertSettled();
        if (game.Host.Store.HasKey(SavedGame.Key))
            Assert.True(SavedGame.TryParse(game.Host.Store.GetString(SavedGame.Key), out _));
    }

    private static void Act(FreeCellGameHarness game, Random random)
    {
        var play = game.Play;
        if (play.OfferShown)
        {
            if (random.Next(2) == 0) play.AcceptAutoWin();
            else play.DeclineAutoWin();
            return;
        }
        if (play.ResultShown && random.Next(3) > 0)
        {
            // The result popup's button lets the cards fly through the ring.
            play.ResultShown = false;
            game.Table.ShowWin();
            return;
        }
        switch (random.Next(20))
        {
            case < 15:
                FreeCellRandomPlay.CardAction(game, random, () =>
                {
                    if (play.HintButtonsOn) game.Table.Undo();
                });
                break;
            case < 17:
                if (play.ButtonsOn && play.HintButtonsOn) game.Table.Undo();
                break;
            case 17:
                if (play.HintButtonsOn) game.Table.ShowHint();
                break;
            case 18 when random.Next(3) == 0:
                LayEndgame(game, random);
                break;
            case 18:
                Resume(game);
                break;
            default:
                if (random.Next(4) == 0 || play.ResultShown) play.NewGame();
                else game.Tap(random.Next(CardValue.Count));
                break;
        }
    }

    /// <summary>
    /// A game near its end, as a resumed one would be laid out: each suit home up to some rank, and the few
    /// cards left lying alone in the columns and free cells, so the automatic finish is offered at once.
    /// </summary>
    private static void LayEndgame(FreeCellGameHarness game, Random random)
    {
        int left = random.Next(1, Piles.ColumnsAndCells + 1);
        int[] height = [13, 13, 13, 13];
        for (int n = 0; n < left;)
        {
            int suit = random.Next(4);
            if (height[suit] == 0) continue;
            height[suit]--;
            n++;
        }
        var slots = new int[Piles.Slots][];
        for (int s = 0; s < slots.Length; s++) slots[s] = [];
        var rest = new List<int>();
        for (int suit = 0; suit < 4; suit++)
        {
            slots[Piles.FirstFoundation + suit] = [.. Enumerable.Range(0, height[suit]).Select(r => CardValue.Of(r, suit))];
            rest.AddRange(Enumerable.Range(height[suit], 13 - height[suit]).Select(r => CardValue.Of(r, suit)));
        }
        var free = Enumerable.Range(0, Piles.ColumnsAndCells).OrderBy(_ => random.Next()).ToList();
        for (int k = 0; k < rest.Count; k++) slots[free[k]] = [rest[k]];
        game.Lay(slots);
    }

    /// <summary>The stored game read back and resumed, as the next start of the scene would.</summary>
    private static void Resume(FreeCellGameHarness game)
    {
        if (!SavedGame.TryParse(game.Host.Store.GetString(SavedGame.Key), out var saved)) return;
        game.Table.Load(saved);
    }
}
