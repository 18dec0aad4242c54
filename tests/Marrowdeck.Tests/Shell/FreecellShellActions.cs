using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Tests.FreeCell;
using PlayScreen = Marrowdeck.Shell.FreeCell.PlayScreen;
using SettingsPanel = Marrowdeck.Shell.FreeCell.SettingsPanel;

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
        var rate = m.RatePrompt!;
        if (rate.IsVisible) { host.Click(rate.Node.Find(random.Next(2) == 0 ? "Not now" : "Rate")!); if (random.Next(2) == 0) return; }
        if (m.Home!.IsVisible)
        {
            host.Click(random.Next(3) switch { 0 => scene.Home.FreePlayButton!, 1 => scene.Home.LevelsButton!, _ => scene.Home.Node.Find("SettingsButton")! });
            return;
        }
        if (m.Settings!.IsVisible || m.CardBacks!.IsVisible)
        {
            var settings = (SettingsPanel)m.Settings;
            switch (random.Next(4))
            {
                case 0: settings.SettingMode(random.Next(2) == 0); break;
                case 1: if (settings.IsVisible) settings.OnSoundClick(); break;
                default: host.PressKey(Key.Escape); break;
            }
            return;
        }
        if (m.Map!.IsVisible)
        {
            SoakMapPresses.Press(host, m.Map, random);
            return;
        }
        if (popup.IsVisible && random.Next(3) > 0)
        {
            host.Click(popup.Retry.Active && random.Next(2) == 0 ? popup.Retry : popup.Next);
            return;
        }
        if (play.LosePopup.Active) { host.Click(play.LosePopup.Find("New Game")!); return; }
        if (play.AutoFinishOffer.Active) { host.Click(play.AutoFinishOffer.Find(random.Next(2) == 0 ? "Finish" : "Play on")!); return; }
        switch (random.Next(14))
        {
            case 0: host.PressKey(Key.Space); break;
            case 1: host.PressKey(Key.C); break;
            case 2: host.Click(play.NewGameButton); break;
            case 3: host.Click(play.HintButton); break;
            case 4: host.Click(play.UndoButton); break;
            case 5: host.PressKey(Key.Escape); break;
            case 6: host.Click(play.SettingsButton); break;
            case 7: host.Click(play.BackButton); break;
            case 8: host.Click(play.Node.Find("SoundButton")!); break;
            default: FreeCellRandomPlay.CardAction(scene.Board, random, () => UndoShortcut(play)); break;
        }
    }

    /// <summary>Ctrl+Z presses the undo button when it takes presses.</summary>
    private static void UndoShortcut(PlayScreen play)
    {
        if (play.UndoButton.Button!.Interactable) play.UndoButton.Button.PerformClick();
    }

    /// <summary>Exactly one screen is in view, and the result popup only over the play screen.</summary>
    public static void AssertOneScreen(FreecellSceneHarness scene)
    {
        ShellScreens.AssertOneInView(scene.Manager, scene.Play, scene.Popup.IsVisible);
    }
}
