using Marrowdeck.Platform;

namespace Marrowdeck.Desktop.Audio;

/// <summary>
/// The game's sound before the audio device is open, which the window opens once its first frame is
/// out (finding a device takes from milliseconds to much longer, and nothing can be heard before the
/// window is seen anyway). What the game asked of it meanwhile, the volume and any clips, is handed
/// on in order when the device comes; from then on every call goes straight through.
/// </summary>
public sealed class LateSound : ISound, IDisposable
{
    private readonly List<Action<ISound>> _waiting = [];
    private ISound? _device;
    private float _volume = 1f;

    public void Attach(ISound device)
    {
        foreach (var call in _waiting) call(device);
        _waiting.Clear();
        _device = device;
    }

    public float MasterVolume
    {
        get => _device?.MasterVolume ?? _volume;
        set
        {
            _volume = value;
            Forward(s => s.MasterVolume = value);
        }
    }

    public void Play(int clip) => Forward(s => s.Play(clip));

    public void PlayOneShot(int clip) => Forward(s => s.PlayOneShot(clip));

    public void PlayLoop(int clip) => Forward(s => s.PlayLoop(clip));

    public void Stop() => Forward(s => s.Stop());

    /// <summary>Once a frame, for a looping clip.</summary>
    public void Update() => (_device as RaylibSound)?.Update();

    private void Forward(Action<ISound> call)
    {
        if (_device != null) call(_device);
        else _waiting.Add(call);
    }

    public void Dispose() => (_device as IDisposable)?.Dispose();
}
