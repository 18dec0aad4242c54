using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// The sound switch, one flag shared by the three games: "TRUE" under "IS_OFF_MUSIC" means sound off,
/// anything else (absent included) means on. A new scene rewrites it in that normal form.
/// </summary>
public sealed class SoundManager
{
    public const string IS_OFF_MUSIC = "IS_OFF_MUSIC";
    private const string Off = "TRUE";
    private const string On = "FALSE";

    public static SoundManager instance { get; private set; } = new();

    /// <summary>Registers the scene's switch and puts the stored flag in normal form.</summary>
    public static SoundManager Create()
    {
        instance = new SoundManager();
        if (instance.IsOnAudio) instance.PlayBgMusic();
        else instance.PauseBgMusic();
        return instance;
    }

    private static IKeyValueStore Store => Engine.Store;

    public bool IsOnAudio => Store.GetString(IS_OFF_MUSIC) != Off;

    public void OnOffSound()
    {
        if (IsOnAudio) PauseBgMusic();
        else PlayBgMusic();
    }

    // The game has no background track; these only keep the flag.
    public void PlayBgMusic() => Store.SetString(IS_OFF_MUSIC, On);
    public void PauseBgMusic() => Store.SetString(IS_OFF_MUSIC, Off);
}
