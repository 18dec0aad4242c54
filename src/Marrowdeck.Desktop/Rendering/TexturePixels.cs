namespace Marrowdeck.Desktop.Rendering;

/// <summary>
/// A picture as it goes into a texture: straight-alpha RGBA levels from the full size down to 1 × 1, one
/// after another (a single level when it is never drawn much smaller), and how it is drawn. The levels
/// fill the start of <see cref="Data"/>, which may be longer (a buffer read into again and again).
/// </summary>
public sealed record TexturePixels(byte[] Data, int Width, int Height, int Levels, float Density, float SliceBorder)
{
    /// <summary>Bytes that <paramref name="levels"/> levels from <paramref name="width"/> × <paramref name="height"/> down take.</summary>
    public static long SizeOf(int width, int height, int levels)
    {
        long total = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += (long)w * h * 4;
        return total;
    }
}
