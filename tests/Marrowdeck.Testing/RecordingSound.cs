using Marrowdeck.Platform;

namespace Marrowdeck.Testing;

/// <summary>A sound player for tests: it remembers every call in order.</summary>
public sealed class RecordingSound : ISound
{
    public List<string> Calls { get; } = [];
    public float MasterVolume { get; set; } = 1f;

    public void Play(int clip) => Calls.Add($"play {clip}");
    public void PlayOneShot(int clip) => Calls.Add($"oneshot {clip}");
    public void PlayLoop(int clip) => Calls.Add($"loop {clip}");
    public void Stop() => Calls.Add("stop");

    /// <summary>How many times clip was started, either way.</summary>
    public int CountOf(int clip) => Calls.Count(c => c == $"play {clip}" || c == $"oneshot {clip}");
}
