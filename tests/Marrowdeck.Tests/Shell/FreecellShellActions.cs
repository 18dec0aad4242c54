using Marrowdeck.Platform;
using Marrowdeck.Shell;
using PlayGameController = Marrowdeck.Shell.FreeCell.PlayGameController;
using SettingController = Marrowdeck.Shell.FreeCell.SettingController;
using Marrowdeck.Tests.FreeCell;

namespace Marrowdeck.Tests.Shell;

/// <summary>
/// Random use of the FreeCell scene: whatever popup or screen is up takes the press (rating, home, map,
/// settings and card packs, the result, the loss and the automatic-finish offer); on the play screen the
/// developer keys, the back key, every control of the HUD, or card play.
/// </summary>
public static class FreecellShellActions
{
    public static void Act(FreecellSceneHarness scene, Random random)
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
            var settings = (SettingController)m.SettingController;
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
            default: FreeCellRandomPlay.CardAction(scene.Board, random, () => UndoShortcut(play)); break;
        }
    }

    /// <summary>Ctrl+Z presses the undo button when it takes presses.</summary>
    private static void UndoShortcut(PlayGameController play)
    {
        if (play.m_Undo.Button!.Interactable) play.m_Undo.Button.PerformClick();
    }

    /// <summary>Exactly one screen is in view, and the result popup only over the play screen.</summary>
    public static void AssertOneScreen(FreecellSceneHarness scene)
    {
        ShellScreens.AssertOneInView(scene.Manager, scene.Play, scene.Popup.IsVisible);
    }
}
