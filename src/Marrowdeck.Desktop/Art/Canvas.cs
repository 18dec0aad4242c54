using System.Numerics;

namespace Marrowdeck.Desktop.Art;

/// <summary>
/// A picture being painted in memory: premultiplied float pixels, with shapes given in the picture's
/// natural pixels and painted at <see cref="Density"/> texels per natural pixel, edges anti-aliased
/// from their signed distance.
/// </summary>
public sealed class Canvas
{
    private readonly float[] _px;

    public Canvas(float width, float height, float density)
    {
        Width = width;
        Height = height;
        Density = density;
        PixelWidth = Math.Max(1, (int)MathF.Round(width * density));
        PixelHeight = Math.Max(1, (int)MathF.Round(height * density));
        _px = new float[PixelWidth * PixelHeight * 4];
    }

    /// <summary>Natural size, in the units shapes are given in.</summary>
    public float Width { get; }
    public float Height { get; }
    public float Density { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }

    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => new(Width / 2f, Height / 2f);

    /// <summary>Colour of fully transparent texels, so filtering at an edge does not darken it.</summary>
    public Paint Matte { get; set; } = new(1, 1, 1, 0);

    public void Fill(Shape shape, Paint paint) => Fill(shape, _ => paint, 0f, 0f, Width, Height);

    public void Fill(Shape shape, Paint paint, float x0, float y0, float x1, float y1) => Fill(shape, _ => paint, x0, y0, x1, y1);

    public void Fill(Shape shape, Func<Vector2, Paint> paint) => Fill(shape, paint, 0f, 0f, Width, Height);

    /// <summary>Paints the shape within the box (x0, y0)–(x1, y1) with a colour that may vary over it.</summary>
    public void Fill(Shape shape, Func<Vector2, Paint> paint, float x0, float y0, float x1, float y1) =>
        Cover(shape, paint, x0, y0, x1, y1, soft: 0f);

    /// <summary>A shape with an edge blurred over <paramref name="soft"/> natural pixels (shadows, glows).</summary>
    public void FillSoft(Shape shape, Paint paint, float soft) => Cover(shape, _ => paint, 0f, 0f, Width, Height, soft);

    /// <summary>
    /// Where the shapes given from now on land: scaled by <see cref="Zoom"/> about the origin, then moved by
    /// <see cref="Shift"/>, so one painter can draw its figure smaller inside a card.
    /// </summary>
    public Vector2 Shift { get; set; }

    public float Zoom { get; set; } = 1f;

    private void Cover(Shape shape, Func<Vector2, Paint> paint, float x0, float y0, float x1, float y1, float soft)
    {
        if (Zoom != 1f || Shift != Vector2.Zero)
        {
            var (given, givenPaint, shift, zoom) = (shape, paint, Shift, Zoom);
            shape = p => given((p - shift) / zoom) * zoom;
            paint = p => givenPaint((p - shift) / zoom);
            (x0, y0, x1, y1) = (x0 * zoom + shift.X, y0 * zoom + shift.Y, x1 * zoom + shift.X, y1 * zoom + shift.Y);
            soft *= zoom;
        }
        int px0 = Math.Max(0, (int)MathF.Floor(x0 * Density)), py0 = Math.Max(0, (int)MathF.Floor(y0 * Density));
        int px1 = Math.Min(PixelWidth, (int)MathF.Ceiling(x1 * Density)), py1 = Math.Min(PixelHeight, (int)MathF.Ceiling(y1 * Density));
        float inv = 1f / Density;
        float softPx = soft * Density;
        // Tiles far enough outside the shape are skipped whole, and tiles deep inside are covered without
        // asking the shape per texel: a distance at the tile's middle bounds every texel of it.
        float reach = (Tile * 0.7072f + 1f + softPx) * inv;
        for (int ty = py0; ty < py1; ty += Tile)
        {
            for (int tx = px0; tx < px1; tx += Tile)
            {
                int ex = Math.Min(tx + Tile, px1), ey = Math.Min(ty + Tile, py1);
                float d = shape(new Vector2((tx + ex) * 0.5f * inv, (ty + ey) * 0.5f * inv));
                if (d > reach) continue;
                bool inside = d < -reach;
                for (int y = ty; y < ey; y++)
                {
                    for (int x = tx; x < ex; x++)
                    {
                        var p = new Vector2((x + 0.5f) * inv, (y + 0.5f) * inv);
                        float cov = 1f;
                        if (!inside)
                        {
                            float dp = shape(p) * Density;
                            cov = softPx > 0f ? 1f - SmoothStep(-softPx, softPx, dp) : Math.Clamp(0.5f - dp, 0f, 1f);
                            if (cov <= 0f) continue;
                        }
                        Blend((y * PixelWidth + x) * 4, paint(p), cov);
                    }
                }
            }
        }
    }

    private const int Tile = 8;

    private void Blend(int i, Paint c, float cov)
    {
        float a = c.A * cov;
        float k = 1f - a;
        _px[i] = c.R * a + _px[i] * k;
        _px[i + 1] = c.G * a + _px[i + 1] * k;
        _px[i + 2] = c.B * a + _px[i + 2] * k;
        _px[i + 3] = a + _px[i + 3] * k;
    }

    /// <summary>Copies the upper half of the box onto its lower half, turned half round (court cards).</summary>
    public void MirrorLowerHalf(float x0, float y0, float x1, float y1)
    {
        (x0, y0, x1, y1) = (x0 * Zoom + Shift.X, y0 * Zoom + Shift.Y, x1 * Zoom + Shift.X, y1 * Zoom + Shift.Y);
        int px0 = (int)MathF.Round(x0 * Density), py0 = (int)MathF.Round(y0 * Density);
        int px1 = (int)MathF.Round(x1 * Density), py1 = (int)MathF.Round(y1 * Density);
        int mid = (py0 + py1) / 2;
        for (int y = mid; y < py1; y++)
        {
            int sy = py0 + py1 - 1 - y;
            for (int x = px0; x < px1; x++)
            {
                int sx = px0 + px1 - 1 - x;
                int d = (y * PixelWidth + x) * 4, s = (sy * PixelWidth + sx) * 4;
                for (int c = 0; c < 4; c++) _px[d + c] = _px[s + c];
            }
        }
    }

    /// <summary>The pixels as straight-alpha RGBA bytes, rows top to bottom.</summary>
    public void CopyRgba8(Span<byte> target)
    {
        byte mr = ToByte(Matte.R), mg = ToByte(Matte.G), mb = ToByte(Matte.B);
        for (int i = 0; i < _px.Length; i += 4)
        {
            float a = _px[i + 3];
            if (a < 1f / 512f)
            {
                target[i] = mr; target[i + 1] = mg; target[i + 2] = mb; target[i + 3] = 0;
                continue;
            }
            target[i] = ToByte(_px[i] / a);
            target[i + 1] = ToByte(_px[i + 1] / a);
            target[i + 2] = ToByte(_px[i + 2] / a);
            target[i + 3] = ToByte(a);
        }
    }

    public static float SmoothStep(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
