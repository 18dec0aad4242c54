using System.Globalization;
using Marrowdeck.Platform;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// Where the window stands and how large it is when neither maximised nor full screen, and whether it is
/// either: what is kept in the store between runs, each part under a key of its own.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Maximised, bool FullScreen)
{
    public const string XKey = "window.x";
    public const string YKey = "window.y";
    public const string WidthKey = "window.width";
    public const string HeightKey = "window.height";
    public const string MaximisedKey = "window.maximised";
    public const string FullScreenKey = "window.fullscreen";

    private static readonly string[] Keys = [XKey, YKey, WidthKey, HeightKey, MaximisedKey, FullScreenKey];

    /// <summary>The smallest side a window is given, as on the command line.</summary>
    public const int SmallestSide = 100;

    /// <summary>
    /// A first window that suits a screen of this size: on a landscape screen one of the screen's own shape,
    /// four fifths of its height; on a portrait one the phone's shape the game was drawn for.
    /// </summary>
    public static (int Width, int Height) FirstSize(int screenWidth, int screenHeight)
    {
        if (screenWidth <= screenHeight || screenHeight < SmallestSide) return (DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight);
        int height = (int)MathF.Round(screenHeight * 0.8f);
        return ((int)MathF.Round(height * (screenWidth / (float)screenHeight)), height);
    }

    /// <summary>
    /// The placement kept in <paramref name="store"/>, or null when none is kept. A damaged one (a part
    /// missing, not a number, or out of range) is said once in the log, set aside beside its keys and dropped.
    /// </summary>
    public static WindowPlacement? Recall(IKeyValueStore store)
    {
        int present = Keys.Count(store.HasKey);
        if (present == 0) return null;
        var values = new int[Keys.Length];
        bool whole = present == Keys.Length;
        for (int i = 0; i < Keys.Length && whole; i++)
        {
            values[i] = store.GetInt(Keys[i], int.MinValue);
            whole = values[i] != int.MinValue;
        }
        if (whole && Check(values) is { } placement) return placement;

        Log.Warn("The stored window size and place could not be read; the window opens at its first size.");
        foreach (var key in Keys)
        {
            if (!store.HasKey(key)) continue;
            string text = store.GetString(key, "");
            if (text.Length == 0) text = store.GetInt(key).ToString(CultureInfo.InvariantCulture);
            store.SetString(UnreadableKey.Free(store, key), text);
            store.DeleteKey(key);
        }
        return null;
    }

    /// <summary>Keeps this placement in <paramref name="store"/>.</summary>
    public void Keep(IKeyValueStore store)
    {
        store.SetInt(XKey, X);
        store.SetInt(YKey, Y);
        store.SetInt(WidthKey, Width);
        store.SetInt(HeightKey, Height);
        store.SetInt(MaximisedKey, Maximised ? 1 : 0);
        store.SetInt(FullScreenKey, FullScreen ? 1 : 0);
    }

    /// <summary>The same window moved and shrunk as little as it takes to lie wholly on a screen of this size.</summary>
    public WindowPlacement ClampOnto(int screenWidth, int screenHeight)
    {
        int width = Math.Clamp(Width, SmallestSide, Math.Max(SmallestSide, screenWidth));
        int height = Math.Clamp(Height, SmallestSide, Math.Max(SmallestSide, screenHeight));
        int x = Math.Clamp(X, 0, Math.Max(0, screenWidth - width));
        int y = Math.Clamp(Y, 0, Math.Max(0, screenHeight - height));
        return this with { X = x, Y = y, Width = width, Height = height };
    }

    private static WindowPlacement? Check(int[] v)
    {
        const int Far = 100_000;
        bool sizes = v[2] is >= SmallestSide and <= 10_000 && v[3] is >= SmallestSide and <= 10_000;
        bool places = Math.Abs(v[0]) <= Far && Math.Abs(v[1]) <= Far;
        bool flags = v[4] is 0 or 1 && v[5] is 0 or 1;
        return sizes && places && flags ? new WindowPlacement(v[0], v[1], v[2], v[3], v[4] == 1, v[5] == 1) : null;
    }
}
