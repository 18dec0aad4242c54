using Raylib_cs;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>Pictures in memory as PNG files, encoded by the drawing library (no window is needed for it).</summary>
public static class PngEncoding
{
    /// <summary>Hands the image's PNG bytes to <paramref name="use"/>; false when it could not be encoded.</summary>
    public static unsafe bool Encode(Image image, Action<ReadOnlySpan<byte>> use)
    {
        int size = 0;
        byte* png;
        fixed (byte* ext = ".png\0"u8) png = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)ext, &size);
        if (png == null || size <= 0) return false;
        try
        {
            use(new ReadOnlySpan<byte>(png, size));
            return true;
        }
        finally
        {
            Raylib.MemFree(png);
        }
    }

    /// <summary>Straight-alpha RGBA pixels, rows top to bottom, as PNG bytes handed to <paramref name="use"/>.</summary>
    public static unsafe bool Encode(byte[] rgba, int width, int height, Action<ReadOnlySpan<byte>> use)
    {
        fixed (byte* data = rgba)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Encode(image, use);
        }
    }
}
