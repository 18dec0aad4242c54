using Marrowdeck.Desktop.Art;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// The app's icon written as PNG files in the layout of an icon theme, DIR/NxN/apps/marrowdeck.png for each
/// size, as an install puts them under hicolor. Each file is written whole and renamed into place.
/// </summary>
public static class IconFiles
{
    public const string Name = "marrowdeck";

    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>Writes every size into <paramref name="folder"/>; the problem, or null when all were written.</summary>
    public static string? Write(string folder)
    {
        try
        {
            foreach (int size in Sizes)
            {
                string apps = Path.Combine(folder, $"{size}x{size}", "apps");
                Directory.CreateDirectory(apps);
                var icon = IconPainter.Make(size);
                string path = Path.Combine(apps, $"{Name}.png");
                if (!PngEncoding.Encode(icon.Rgba, icon.Canvas.PixelWidth, icon.Canvas.PixelHeight, png => ScreenshotFile.Write(path, png)))
                    return $"the {size} x {size} icon could not be encoded as PNG";
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the icon cannot be written to '{folder}': {e.Message}";
        }
    }
}
