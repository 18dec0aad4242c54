namespace Marrowdeck.Platform;

/// <summary>An 8-bit colour with alpha, as tints and text colours use it.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);

    public Rgba WithAlpha(byte a) => new(R, G, B, a);
}
