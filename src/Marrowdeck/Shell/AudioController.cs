using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Shell;

/// <summary>
/// Plays the game's seven clips on the scene's one source. The card-sort clip cuts off what the source
/// plays; the others are one-shots mixed over it, and switching one off stops the source.
/// </summary>
public sealed class AudioController : ITableSound
{
    public const int SortCard = 0;
    public const int Wrong = 1;
    public const int Win = 2;
    public const int Lose = 3;
    public const int ButtonClip = 4;
    public const int AutoWin = 5;
    public const int ShowHint = 6;

    public static AudioController instance { get; private set; } = new();

    public bool isMute { get; private set; }

    /// <summary>Registers a fresh player for a new scene.</summary>
    public static AudioController Create() => instance = new AudioController();

    private static ISound Source => Engine.Sound;

    public void PlaySoundSortCard() => Source.Play(SortCard);
    public void PlaySoundWrong() => Source.PlayOneShot(Wrong);
    public void PlayWinGame(bool on) => OneShotOrStop(Win, on);
    public void PlayLoseGame(bool on) => OneShotOrStop(Lose, on);
    public void PlayButton(bool on) => OneShotOrStop(ButtonClip, on);
    public void PlayAutoWin(bool on) => OneShotOrStop(AutoWin, on);
    public void PlayShowHint(bool on) => OneShotOrStop(ShowHint, on);

    void ITableSound.CardPlaced() => PlaySoundSortCard();
    void ITableSound.WrongMove() => PlaySoundWrong();
    void ITableSound.HintShown() => PlayShowHint(true);

    public void Mute(bool b)
    {
        isMute = b;
        Source.MasterVolume = b ? 0f : 1f;
    }

    private static void OneShotOrStop(int clip, bool on)
    {
        if (on) Source.PlayOneShot(clip);
        else Source.Stop();
    }
}
