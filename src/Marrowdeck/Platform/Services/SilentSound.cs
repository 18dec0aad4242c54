namespace Marrowdeck.Platform;

/// <summary>Sound for a machine without an audio device: it keeps the volume and plays nothing.</summary>
public sealed class SilentSound : ISound
{
    public float MasterVolume { get; set; } = 1f;
    public void Play(int clip) { }
    public void PlayOneShot(int clip) { }
    public void PlayLoop(int clip) { }
    public void Stop() { }
}
