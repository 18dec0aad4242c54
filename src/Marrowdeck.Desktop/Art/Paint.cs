/*
 * Builds and blends immutable colour values for the painters, without clamping any channel.
 */
namespace Marrowdeck.Desktop.Art;

/// <summary>A straight-alpha colour with float channels in 0–1, as the canvas mixes them.</summary>
public readonly record struct Paint(float R, float G, float B, float A = 1f)
{
    public static Paint Rgb(int r, int g, int b, float a = 1f) => new(r / 255f, g / 255f, b / 255f, a);

    public static Paint Hex(uint rgb, float a = 1f) => Rgb((int)(rgb >> 16) & 255, (int)(rgb >> 8) & 255, (int)rgb & 255, a);

    public Paint WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// Takes t as given: 0 returns a, 1 gives b up to rounding, and values outside 0–1 run past
    /// either colour.
    /// </summary>
    public static Paint Mix(Paint a, Paint b, float t) => new(
        a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public Paint Scale(float k) => new(R * k, G * k, B * k, A);
}
