using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>What every sound button does with the shared sound switch: show it on its picture, mute to match, toggle it.</summary>
public static class SoundSwitch
{
    /// <summary>The button shows the stored state and the player is muted or unmuted to match.</summary>
    public static void CheckSound(ScreenManagerBase manager, Image button, string soundOn, string soundOff)
    {
        bool on = manager.SoundSetting.IsOnAudio;
        button.Picture = on ? soundOn : soundOff;
        manager.Sound.Mute(!on);
    }

    /// <summary>A press: the button sound, the switch turned over, and the new state applied at once.</summary>
    public static void OnSoundClick(ScreenManagerBase manager, Image button, string soundOn, string soundOff)
    {
        manager.Sound.PlayButton(true);
        manager.SoundSetting.OnOffSound();
        CheckSound(manager, button, soundOn, soundOff);
    }
}
