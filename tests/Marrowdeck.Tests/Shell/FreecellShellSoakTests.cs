using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Tests.Soak;

namespace Marrowdeck.Tests.Shell;

/// <summary>
/// Random presses on every shell control of the FreeCell scene (HUD with its sound button, popups, home,
/// map, settings, back key and the developer keys), many while cards fly, among moves on the table: every
/// card keeps exactly one slot, exactly one screen is in view, and once things settle the pieces lie where
/// the model has them. MARROWDECK_SOAK_ACTIONS sets the number of actions per seed.
/// </summary>
public sealed class FreecellShellSoakTests
{
    private const int DefaultActions = 8000;

    private static int Actions => SceneSoak.ActionsPerScene(DefaultActions);

    [Theory]
    [InlineData(5)]
    [InlineData(55)]
    [InlineData(555)]
    public void Random_use_of_the_FreeCell_shell_keeps_the_scene_consistent(int seed)
    {
        Engine.DevMode = true;
        try
        {
            var scene = new FreecellSceneHarness(seed);
            scene.PastLoading();
            var random = new Random(seed);
            for (int step = 0; step < Actions; step++)
            {
                FreecellShellActions.Act(scene, random);
                scene.Host.Advance(random.Next(0, 30) / 60.0);
                scene.Board.AssertEachCardOnce();
                Assert.False(Engine.QuitRequested);
                if (step % 20 == 19)
                {
                    scene.Board.Settle();
                    FreecellShellActions.AssertOneScreen(scene);
                    Assert.False(scene.Table.IsShowingWin, "the ring has stopped without a new game");
                    scene.Board.AssertSettled();
                }
            }
        }
        finally
        {
            Engine.DevMode = false;
        }
    }
}
