using System.Numerics;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>A press (<paramref name="Down"/>) or release of the left button, and where in the window the pointer was at it, when that is known.</summary>
public readonly record struct RawButtonChange(bool Down, Vector2? At);
