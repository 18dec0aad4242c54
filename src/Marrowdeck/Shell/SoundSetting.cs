using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// The sound switch, one flag shared by the three games: "TRUE" under "IS_OFF_MUSIC" means sound off,
/// anything else (absent included) means on. A new scene rewrites it in that normal form.
/// </summary>
public sealed class SoundSetting
{
    public const string SoundOffKey = "IS_OFF_MUSIC";
    private const string Off = "TRUE";
    private const string On = "FALSE";

    /// <summary>The scene's switch, with the stored flag put in normal form.</summary>
    public static SoundSetting Create()
    {
        var setting = new SoundSetting();
        if (setting.IsOnAudio) setting.PlayBgMusic();
        else setting.PauseBgMusic();
        return setting;
    }

    private static IKeyValueStore Store => Engine.Store;

    public bool IsOnAudio => Store.GetString(SoundOffKey) != Off;

    public void OnOffSound()
    {
        if (IsOnAudio) PauseBgMusic();
        else PlayBgMusic();
    }

    // The game has no background track; these only keep the flag.
    public void PlayBgMusic() => Store.SetString(SoundOffKey, On);
    public void PauseBgMusic() => Store.SetString(SoundOffKey, Off);
}
