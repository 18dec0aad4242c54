namespace Marrowdeck.Platform;

/// <summary>
/// The running app's counter raised by every change that alters what is drawn, so the window can
/// skip drawing frames in which nothing changed.
/// </summary>
public static class Revision
{
    public static long Value => Engine.Current.Revision;

    public static void Bump() => Engine.Current.Revision++;
}
