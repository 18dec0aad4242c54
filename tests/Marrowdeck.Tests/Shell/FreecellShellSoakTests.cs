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
[Collection(SceneCollection.Name)]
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
                Act(scene, random);
                scene.Host.Advance(random.Next(0, 30) / 60.0);
                scene.Board.AssertEachCardOnce();
                Assert.False(Engine.QuitRequested);
                if (step % 20 == 19)
                {
                    scene.Board.Settle();
                    AssertOneScreen(scene);
                    if (!scene.Table.isShowAnimation) scene.Board.AssertSettled();
                }
            }
        }
        finally
        {
            Engine.DevMode = false;
        }
    }

    private static void AssertOneScreen(FreecellSceneHarness scene)
    {
        var m = scene.Manager;
        bool[] screens = [m.PlayGameController!.IsVisible, m.MapController!.IsVisible, m.HomeController!.IsVisible,
            m.SettingController!.IsVisible, m.CardPackController!.IsVisible];
        Assert.Equal(1, screens.Count(s => s));
        if (scene.Popup.IsVisible) Assert.True(m.PlayGameController.IsVisible);
    }

    private static void Act(FreecellSceneHarness scene, Random random)
    {
        var host = scene.Host;
        var m = scene.Manager;
        var play = scene.Play;
        var popup = scene.Popup;
        var rate = m.PopUpRateController!;
        if (rate.IsVisible) { host.Click(rate.Node.Find(random.Next(2) == 0 ? "Not now" : "Rate")!); if (random.Next(2) == 0) return; }
        if (m.HomeController!.IsVisible)
        {
            host.Click(random.Next(3) switch { 0 => scene.Home.m_Classis!, 1 => scene.Home.m_Arcade!, _ => scene.Home.Node.Find("SettingsButton")! });
            return;
        }
        if (m.SettingController!.IsVisible || m.CardPackController!.IsVisible)
        {
            var settings = (SettingControllerF)m.SettingController;
            switch (random.Next(4))
            {
                case 0: settings.SettingMode(random.Next(2) == 0); break;
                case 1: if (settings.IsVisible) settings.OnSoundClick(); break;
                default: host.PressKey(Key.Escape); break;
            }
            return;
        }
        if (m.MapController!.IsVisible)
        {
            SoakMapPresses.Press(host, m.MapController, random);
            return;
        }
        if (popup.IsVisible && random.Next(3) > 0)
        {
            host.Click(popup.Retry.Active && random.Next(2) == 0 ? popup.Retry : popup.Next);
            return;
        }
        if (play.LosePopUp.Active) { host.Click(play.LosePopUp.Find("New Game")!); return; }
        if (play.AutoWinPopUp.Active) { host.Click(play.AutoWinPopUp.Find(random.Next(2) == 0 ? "Finish" : "Play on")!); return; }
        switch (random.Next(14))
        {
            case 0: host.PressKey(Key.Space); break;
            case 1: host.PressKey(Key.C); break;
            case 2: host.Click(play.m_NewGame); break;
            case 3: host.Click(play.m_Hint); break;
            case 4: host.Click(play.m_Undo); break;
            case 5: host.PressKey(Key.Escape); break;
            case 6: host.Click(play.m_Setting); break;
            case 7: host.Click(play.m_Back); break;
            case 8: host.Click(play.Node.Find("SoundButton")!); break;
            default:
                var moves = scene.Board.LegalMoves();
                if (moves.Count == 0) break;
                var (value, _, _, destinations) = moves[random.Next(moves.Count)];
                if (random.Next(2) == 0) scene.Board.Tap(value);
                else scene.Board.DragTo(value, destinations[random.Next(destinations.Count)]);
                break;
        }
    }
}
