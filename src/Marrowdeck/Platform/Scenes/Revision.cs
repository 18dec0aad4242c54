namespace Marrowdeck.Platform;

/// <summary>
/// A counter raised by every change that alters what is drawn, so the window can
/// skip drawing frames in which nothing changed.
/// </summary>
public static class Revision
{
    public static long Value { get; private set; }

    public static void Bump() => Value++;
}
