namespace Marrowdeck.Platform;

/// <summary>
/// The sound player: one source that plays a clip (cutting off what it played) or loops one,
/// one-shots mixed over it, and a master volume. Clips are numbered by the game.
/// </summary>
public interface ISound
{
    /// <summary>The source plays this clip, cutting off what it was playing.</summary>
    void Play(int clip);

    /// <summary>A one-shot mixed with whatever already sounds.</summary>
    void PlayOneShot(int clip);

    void PlayLoop(int clip);

    /// <summary>The source stops everything it plays.</summary>
    void Stop();

    /// <summary>0 mutes everything, 1 is full volume.</summary>
    float MasterVolume { get; set; }
}
