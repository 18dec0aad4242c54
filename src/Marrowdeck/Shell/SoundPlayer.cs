using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Shell;

/// <summary>
/// Plays the game's seven clips on the scene's one source. The card-sort clip cuts off what the source
/// plays; the others are one-shots mixed over it, and switching one off stops the source.
/// </summary>
public sealed class SoundPlayer : ITableSound
{
    public const int CardPlacedClip = 0;
    public const int WrongMoveClip = 1;
    public const int WinClip = 2;
    public const int LoseClip = 3;
    public const int ButtonClip = 4;
    public const int AutoWinClip = 5;
    public const int HintClip = 6;

    public bool IsMuted { get; private set; }

    private static ISound Source => Engine.Sound;

    public void PlayCardPlaced() => Source.Play(CardPlacedClip);
    public void PlayWrongMove() => Source.PlayOneShot(WrongMoveClip);
    public void PlayWin(bool on) => OneShotOrStop(WinClip, on);
    public void PlayLose(bool on) => OneShotOrStop(LoseClip, on);
    public void PlayButton(bool on) => OneShotOrStop(ButtonClip, on);
    public void PlayAutoWin(bool on) => OneShotOrStop(AutoWinClip, on);
    public void PlayShowHint(bool on) => OneShotOrStop(HintClip, on);

    void ITableSound.CardPlaced() => PlayCardPlaced();
    void ITableSound.WrongMove() => PlayWrongMove();
    void ITableSound.HintShown() => PlayShowHint(true);

    public void Mute(bool b)
    {
        IsMuted = b;
        Source.MasterVolume = b ? 0f : 1f;
    }

    private static void OneShotOrStop(int clip, bool on)
    {
        if (on) Source.PlayOneShot(clip);
        else Source.Stop();
    }
}
