namespace Marrowdeck.Desktop.Rendering;

/// <summary>
/// The smaller copies of a picture that filtering uses when it is drawn small, each half the size of the
/// last, averaged by alpha (the last channel: RGBA, or grey and alpha) so a transparent edge does not darken. Made on worker threads: the GPU
/// driver of a machine without a graphics card makes them far more slowly.
/// </summary>
public static class MipChain
{
    /// <summary>Every level from the full picture down to 1 × 1, one after another, and the number of levels.</summary>
    public static (byte[] Data, int Levels) Build(ReadOnlySpan<byte> top, int width, int height, int channels = 4)
    {
        int levels = 1, total = width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * channels;
        }
        var data = new byte[total];
        top.CopyTo(data);
        int src = 0, dst = width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(data, src, w, h, dst, nw, nh, channels);
            src = dst;
            dst += nw * nh * channels;
            w = nw;
            h = nh;
        }
        return (data, levels);
    }

    private static void Halve(byte[] d, int src, int w, int h, int dst, int nw, int nh, int n)
    {
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(h - 1, y * 2), y1 = Math.Min(h - 1, y * 2 + 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(w - 1, x * 2), x1 = Math.Min(w - 1, x * 2 + 1);
                int a = src + (y0 * w + x0) * n, b = src + (y0 * w + x1) * n, c = src + (y1 * w + x0) * n, e = src + (y1 * w + x1) * n;
                int wa = d[a + n - 1], wb = d[b + n - 1], wc = d[c + n - 1], we = d[e + n - 1];
                int sum = wa + wb + wc + we;
                int o = dst + (y * nw + x) * n;
                for (int k = 0; k < n - 1; k++)
                {
                    d[o + k] = sum == 0
                        ? (byte)((d[a + k] + d[b + k] + d[c + k] + d[e + k] + 2) / 4)
                        : (byte)((d[a + k] * wa + d[b + k] * wb + d[c + k] * wc + d[e + k] * we + sum / 2) / sum);
                }
                d[o + n - 1] = (byte)((sum + 2) / 4);
            }
        }
    }
}
