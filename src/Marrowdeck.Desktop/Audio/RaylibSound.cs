using Marrowdeck.Platform;
using Raylib_cs;

namespace Marrowdeck.Desktop.Audio;

/// <summary>
/// The game's sound player on the audio device: one source that plays a clip (cutting off what it played)
/// or loops one, a few voices per clip for overlapping one-shots, and the master volume.
/// </summary>
public sealed class RaylibSound : ISound, IDisposable
{
    private const int VoicesPerClip = 4;

    private readonly Sound[] _clips;
    private readonly Sound[] _source;
    private readonly Sound[,] _voices;
    private readonly int[] _nextVoice;
    private int _sourceClip = -1;
    private bool _looping;
    private float _volume = 1f;

    private RaylibSound(Sound[] clips)
    {
        _clips = clips;
        _source = new Sound[clips.Length];
        _voices = new Sound[clips.Length, VoicesPerClip];
        _nextVoice = new int[clips.Length];
        for (int c = 0; c < clips.Length; c++)
        {
            _source[c] = Raylib.LoadSoundAlias(clips[c]);
            for (int v = 0; v < VoicesPerClip; v++) _voices[c, v] = Raylib.LoadSoundAlias(clips[c]);
        }
    }

    /// <summary>
    /// The player on the audio device with the clips being made, or a silent one (said once in the log)
    /// when there is none.
    /// </summary>
    public static ISound Open(Task<float[][]> made)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        QuietStderr.During(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warn("No audio device could be opened; the game runs without sound.");
            return new SilentSound();
        }
        var samples = made.GetAwaiter().GetResult();
        var clips = new Sound[samples.Length];
        for (int c = 0; c < clips.Length; c++) clips[c] = Load(samples[c]);
        return new RaylibSound(clips);
    }

    private static unsafe Sound Load(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)Math.Clamp((int)(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = ClipSynth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            // The sound keeps its own copy of the samples.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public float MasterVolume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            Raylib.SetMasterVolume(_volume);
        }
    }

    public void Play(int clip)
    {
        if (!Valid(clip)) return;
        StopSource();
        _looping = false;
        _sourceClip = clip;
        Raylib.PlaySound(_source[clip]);
    }

    public void PlayOneShot(int clip)
    {
        if (!Valid(clip)) return;
        int v = _nextVoice[clip];
        _nextVoice[clip] = (v + 1) % VoicesPerClip;
        Raylib.PlaySound(_voices[clip, v]);
    }

    public void PlayLoop(int clip)
    {
        Play(clip);
        _looping = _sourceClip == clip;
    }

    public void Stop()
    {
        _looping = false;
        StopSource();
        for (int c = 0; c < _clips.Length; c++)
            for (int v = 0; v < VoicesPerClip; v++) Raylib.StopSound(_voices[c, v]);
    }

    /// <summary>Once a frame: a looping clip starts again when it has run out.</summary>
    public void Update()
    {
        if (_looping && _sourceClip >= 0 && !Raylib.IsSoundPlaying(_source[_sourceClip])) Raylib.PlaySound(_source[_sourceClip]);
    }

    private void StopSource()
    {
        if (_sourceClip >= 0) Raylib.StopSound(_source[_sourceClip]);
        _sourceClip = -1;
    }

    private bool Valid(int clip) => clip >= 0 && clip < _clips.Length;

    public void Dispose()
    {
        Stop();
        for (int c = 0; c < _clips.Length; c++)
        {
            Raylib.UnloadSoundAlias(_source[c]);
            for (int v = 0; v < VoicesPerClip; v++) Raylib.UnloadSoundAlias(_voices[c, v]);
            Raylib.UnloadSound(_clips[c]);
        }
        Raylib.CloseAudioDevice();
    }
}
