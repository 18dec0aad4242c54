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

    public static SoundSetting Instance { get; private set; } = new();

    /// <summary>Registers the scene's switch and puts the stored flag in normal form.</summary>
    public static SoundSetting Create()
    {
        Instance = new SoundSetting();
        if (Instance.IsOnAudio) Instance.PlayBgMusic();
        else Instance.PauseBgMusic();
        return Instance;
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
