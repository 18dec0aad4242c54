using System.Numerics;

namespace Marrowdeck.Desktop.Art;

/// <summary>The table: green felt, lighter under the lamp in the middle, with a fine grain.</summary>
public static class FeltPainter
{
    public static PaintedPicture Make(float width, float height, float density)
    {
        var c = new Canvas(width, height, density);
        var centre = new Vector2(width / 2f, height * 0.42f);
        var light = Paint.Hex(0x2c8450);
        var dark = Paint.Hex(0x114526);
        float reach = new Vector2(width, height).Length() * 0.6f;
        c.Fill(_ => -1e6f, p =>
        {
            float t = Math.Clamp(Vector2.Distance(p, centre) / reach, 0f, 1f);
            var felt = Paint.Mix(light, dark, t * t);
            return felt.Scale(1f + 0.05f * (Grain(p) - 0.5f));
        });
        return new PaintedPicture(c);
    }

    /// <summary>A fixed pseudo-random value in 0–1 per felt fibre cell.</summary>
    private static float Grain(Vector2 p)
    {
        uint h = (uint)(int)MathF.Floor(p.X * 1.3f) * 374761393u + (uint)(int)MathF.Floor(p.Y * 1.3f) * 668265263u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xffff) / 65535f;
    }
}
