namespace Marrowdeck.Desktop.Audio;

/// <summary>
/// The game's seven sound clips, synthesised: 0 card sort, 1 wrong move, 2 win, 3 lose, 4 button,
/// 5 automatic-finish offer, 6 hint. Soft attacks and decays keep them short and easy on the ear.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 44100;
    public const int ClipCount = 7;

    /// <summary>All the clips, made on worker threads: the win fanfare alone takes tens of milliseconds.</summary>
    public static Task<float[][]> StartMaking() => Task.Run(() =>
    {
        var clips = new float[ClipCount][];
        Parallel.For(0, ClipCount, c => clips[c] = Make(c));
        return clips;
    });

    public static float[] Make(int clip) => clip switch
    {
        0 => CardSort(),
        1 => Wrong(),
        2 => Win(),
        3 => Lose(),
        4 => Button(),
        5 => AutoFinish(),
        6 => Hint(),
        _ => throw new ArgumentOutOfRangeException(nameof(clip)),
    };

    /// <summary>A card slapped down: a short burst of softened noise over a low thump.</summary>
    private static float[] CardSort()
    {
        var s = new float[Samples(0.09)];
        var rng = new Random(7);
        float low = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)SampleRate;
            float noise = (float)(rng.NextDouble() * 2 - 1);
            low += 0.35f * (noise - low);
            float body = (float)Math.Sin(2 * Math.PI * 150 * t) * (float)Math.Exp(-t * 60);
            s[i] = (low * 0.9f + body * 0.5f) * (float)Math.Exp(-t * 45);
        }
        return Finish(s, 0.55f);
    }

    /// <summary>Two low, falling, muted notes.</summary>
    private static float[] Wrong()
    {
        var s = new float[Samples(0.32)];
        Note(s, 0.0, 0.15, 311.1, 0.9, warm: true);
        Note(s, 0.13, 0.19, 233.1, 0.9, warm: true);
        return Finish(s, 0.45f);
    }

    /// <summary>A rising major arpeggio with a bell-like ring, ending on a chord.</summary>
    private static float[] Win()
    {
        var s = new float[Samples(1.5)];
        double[] notes = [523.25, 659.25, 783.99, 1046.5];
        for (int i = 0; i < notes.Length; i++) Bell(s, i * 0.12, 1.1, notes[i], 0.8);
        Bell(s, 0.5, 1.0, 1318.5, 0.35);
        return Finish(s, 0.5f);
    }

    /// <summary>A slow falling minor line.</summary>
    private static float[] Lose()
    {
        var s = new float[Samples(1.2)];
        double[] notes = [392.0, 349.23, 311.13, 261.63];
        for (int i = 0; i < notes.Length; i++) Note(s, i * 0.22, i == 3 ? 0.55 : 0.24, notes[i], 0.8, warm: true);
        return Finish(s, 0.45f);
    }

    /// <summary>A soft round click.</summary>
    private static float[] Button()
    {
        var s = new float[Samples(0.07)];
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)SampleRate;
            double f = 1100 - 400 * t / 0.07;
            s[i] = (float)(Math.Sin(2 * Math.PI * f * t) * Math.Exp(-t * 70));
        }
        return Finish(s, 0.4f);
    }

    /// <summary>Two bright rising chimes: an invitation.</summary>
    private static float[] AutoFinish()
    {
        var s = new float[Samples(0.7)];
        Bell(s, 0.0, 0.5, 659.25, 0.8);
        Bell(s, 0.14, 0.55, 987.77, 0.8);
        return Finish(s, 0.45f);
    }

    /// <summary>A quick upward shimmer.</summary>
    private static float[] Hint()
    {
        var s = new float[Samples(0.4)];
        for (int k = 0; k < 3; k++) Bell(s, k * 0.06, 0.3, 1174.7 * Math.Pow(2, k * 4 / 12.0), 0.5);
        return Finish(s, 0.35f);
    }

    private static int Samples(double seconds) => (int)(seconds * SampleRate);

    /// <summary>A tone with a quick attack and a smooth release; "warm" adds the octave and fifth softly.</summary>
    private static void Note(float[] s, double start, double length, double freq, double level, bool warm)
    {
        int a = (int)(start * SampleRate), n = Samples(length);
        for (int i = 0; i < n && a + i < s.Length; i++)
        {
            double t = i / (double)SampleRate;
            double env = Math.Min(1, t / 0.01) * Math.Pow(1 - i / (double)n, 1.5);
            double v = Math.Sin(2 * Math.PI * freq * t);
            if (warm) v += 0.3 * Math.Sin(2 * Math.PI * freq * 2 * t) + 0.12 * Math.Sin(2 * Math.PI * freq * 3 * t);
            s[a + i] += (float)(v * env * level);
        }
    }

    /// <summary>A struck tone: inharmonic partials fading at different rates.</summary>
    private static void Bell(float[] s, double start, double length, double freq, double level)
    {
        int a = (int)(start * SampleRate), n = Samples(length);
        for (int i = 0; i < n && a + i < s.Length; i++)
        {
            double t = i / (double)SampleRate;
            double attack = Math.Min(1, t / 0.004);
            double fade = 1 - i / (double)n;
            double v = Math.Sin(2 * Math.PI * freq * t) * Math.Exp(-t * 4)
                + 0.4 * Math.Sin(2 * Math.PI * freq * 2.01 * t) * Math.Exp(-t * 7)
                + 0.15 * Math.Sin(2 * Math.PI * freq * 3.02 * t) * Math.Exp(-t * 12);
            s[a + i] += (float)(v * attack * fade * level);
        }
    }

    /// <summary>Scales the clip to a peak and fades its last milliseconds so it never ends in a click.</summary>
    private static float[] Finish(float[] s, float peak)
    {
        float max = 0f;
        foreach (var v in s) max = Math.Max(max, Math.Abs(v));
        float k = max > 0 ? peak / max : 0;
        int tail = Math.Min(s.Length, SampleRate / 200);
        for (int i = 0; i < s.Length; i++)
        {
            float fade = i >= s.Length - tail ? (s.Length - i) / (float)tail : 1f;
            s[i] *= k * fade;
        }
        return s;
    }
}
