namespace Marrowdeck.Desktop.Hosting;

/// <summary>One raw event of the pointer, in the order the X server sent them.</summary>
public enum RawPointerEvent
{
    Press,
    Release,
    Motion,
}
